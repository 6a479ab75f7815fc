/*
 * Holds the ways to open the window, each for a different source: an owned item, a recipe, a
 * sample, an expected result or an enemy. The item entries call Arrange, which resets the window
 * and picks and places the view, then fill that view, and finally call Open to animate it and
 * store the callbacks. A list beside the item is filled before Open. The result shown inside a
 * caller's screen and the enemy skip Open and set the events themselves.
 */
namespace Greenvine.Game;

public partial class ItemDetailWindow
{
    public void Init(InventoryInfo item, CloseEvent? callback, bool alter)
    {
        Arrange(item.DF).Init(item, exist: true);
        // Must follow Arrange, which hides this button.
        m_sAlterButton.Owner.SetActive(alter);
        Open(callback);
    }

    /// <summary>Shows an item beside the recipes that use it, if there are any.</summary>
    public void InitAlterList(InventoryInfo inv, CloseEvent? callback)
    {
        // Searches the whole item list for recipes with this item among their materials.
        var recipes = MasterData.Item.List.FindAll(master => master.RSP.Exists(slot => slot.DF == inv.DF));
        if (recipes.Count > 0)
            InitAlterList(inv, recipes, callback);
        else
            Init(inv, callback, false);
    }

    public void InitAlterList(InventoryInfo inv, List<MasterItem> list, CloseEvent? callback)
    {
        Arrange(inv.DF, beside: m_sAlterList).Init(inv, exist: true);
        m_sAlterList.Init(list);
        Open(callback);
    }

    /// <summary>Shows an item beside the ways of getting it.</summary>
    public void InitHowto(int df, FairyItemInfo? item, CloseEvent? callback)
    {
        // The player need not own the item, so it is shown as a sample of level 1 and quality 50
        // without a trait.
        Arrange(df, beside: m_sHowto).Init(df, 1, ItemDetailBase.SampleQuality, 0, exist: false);
        m_sHowto.Init(df, item);
        Open(callback);
    }

    public void InitRecipe(int recipeID)
    {
        Arrange(recipeID).InitRecipe(recipeID);
        Open();
    }

    public void Init(int df) => Init(df, 1, ItemDetailBase.SampleQuality, 0);

    public void Init(int df, int lv, int quality, int trt)
    {
        Arrange(df).Init(df, lv, quality, trt, exist: false);
        Open();
    }

    public void InitSample(int itemDF) => InitSample(new InventoryInfo { DF = itemDF, QTY = ItemDetailBase.SampleQuality });

    /// <summary>Shows an item that need not be the player's.</summary>
    public void InitSample(InventoryInfo item)
    {
        Arrange(item.DF).Init(item, exist: false);
        Open();
    }

    /// <summary>Shows the view alone, at once, as a part of the caller's screen.</summary>
    public void InitAlterResult(InventoryInfo item)
    {
        var view = Arrange(item.DF);
        view.Init(item, exist: false);
        view.EnableCloseButton = false;
        m_goShade.SetActive(false);
        // Takes the place of Open, so there is no animation, no sound and nobody to report to.
        InitEvent(null, null);
    }

    public void Init(AlchemyConfirm.Item expectation)
    {
        // Shows the first expected trait, or 0 for none when the list is null or empty.
        Init(expectation.DF, 1, expectation.QTY, expectation.TRC?.FirstOrDefault()?.DF ?? 0);
        // With two or more traits the outcome is open, so the first is covered by the undecided
        // mark. A single one stays visible. This comes after Init, which hides that mark.
        if (expectation.TRC?.Length > 1)
            m_sActiveWindow.SetPendingSkill();
    }

    public void Init(EnemyInfo enemy, SimpleCloseEvent? onClose)
    {
        Activate(beside: null);
        GetEnemyWindow().Init(enemy);
        // The view may have lost its close button to an earlier use, and Arrange, which sets it
        // for items, is not called here.
        m_sEnemyInfo.EnableCloseButton = true;
        InitEvent(null, onClose);
    }

    ItemDetailBase Arrange(int df, Component? beside = null)
    {
        Activate(beside);
        m_sAlterButton.Owner.SetActive(false);
        var view = GetWindow(MasterData.Item.Load(df)!);
        // Place 0 is the centre and place 1 leaves room for a list.
        view.Owner.SetParent(m_atrItemRoot[beside == null ? 0 : 1]);
        // A list has a close button in its own frame, so the view beside it shows none.
        view.EnableCloseButton = beside == null;
        return view;
    }

    void Activate(Component? beside)
    {
        Owner.SetActive(true);
        m_goShade.SetActive(true);
        // Null matches neither list, so both are hidden when the view stands alone.
        m_sHowto.Owner.SetActive(beside == m_sHowto);
        m_sAlterList.Owner.SetActive(beside == m_sAlterList);
    }

    void Open(CloseEvent? callback = null)
    {
        Bringin();
        InitEvent(callback, null);
    }

    /// <summary>
    /// Starts a fresh report: both callbacks are replaced, no recipe is chosen and the gained items
    /// are emptied. OnExit passes these on.
    /// </summary>
    void InitEvent(CloseEvent? onClose, SimpleCloseEvent? onSimpleClose) =>
        (m_sOnCloseEvent, m_sOnSimpleClose, m_iGotoAlter, m_sInventoryList) = (onClose, onSimpleClose, 0, new InventoryList());
}
