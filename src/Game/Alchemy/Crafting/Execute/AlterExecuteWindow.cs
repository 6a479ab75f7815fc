/*
 * Runs the page for one recipe, from opening to closing, and holds the state that slots, costs and
 * prediction share. Init resets that state and fills the slots, which ends in CalcResult; each
 * later change of materials comes back there. CalcResult decides in m_bExecute whether the craft
 * can be made and, if so, has Confirm ask the server for the prediction. OnCancel plays the page
 * out and leaves its buttons disabled until the next Init.
 */
namespace Greenvine.Game;

/// <summary>The page on which one recipe is crafted: its materials, the extra ingredient, the costs and the predicted result.</summary>
public partial class AlterExecuteWindow : Component
{
    /// <summary>
    /// Index of the extra ingredient's slot, and so also the number of slots for recipe materials,
    /// 0 to 3.
    /// </summary>
    const int ExtraSlot = 4;

    static readonly Color Short = Color.FromBytes(255, 105, 105);

    public AnimationController m_sAnimation;

    readonly List<InventoryInfo> m_vIngredients = [];
    Label m_sExecuteTitle;
    SpawnPrefabData m_sResult;
    Label m_sAlterLevel;
    Label m_sEXP;
    Label m_sMana;
    Label m_sSpoon;
    SceneObject[] m_atrMaterialRoot;
    Label m_sSort;
    SpawnPrefabData m_sSkillSearchWindow;
    SceneObject m_trDetailRoot;
    AlterExecuteResultIcon m_sExecuteIcon;
    AlterExecuteEffect m_sExecuteEffect;
    AlterExecuteButton m_sExecuteButton;
    AlterExecuteResultInfo m_sExpectationWindow;
    UIWindowBase m_sHelpWindow;
    Game_UI_AlchemyInfo m_AlchemyInfo;
    MasterItem m_sItemMaster;
    ItemDetailWindow? m_sDetailWindow;
    bool m_bDescentRarityOrder = true;
    bool m_bExecute;
    InventoryInfo? m_sExtraIngredient;
    /// <summary>
    /// The list passed to Init, not a copy: crafting and newly gained materials change it for the
    /// caller too.
    /// </summary>
    List<InventoryInfo> m_vInventoryList = [];
    List<InventoryInfo>? m_vIgnoreInventory;
    EQuality m_eExpectationQuarity;
    AlchemyConfirm.Item? m_sExpectation;
    /// <summary>
    /// Set as soon as a craft is requested, before the answer, and cleared by Init.
    /// </summary>
    bool m_bAlter;
    /// <summary>
    /// Makes the page close by itself after a craft, once OnUpdateStatus finds no lesson left to
    /// start.
    /// </summary>
    bool m_bOnceQuit;
    AlterResultManager? m_sResultWindow;
    /// <summary>
    /// Null until fetched; an empty list means that the server had nothing to offer.
    /// </summary>
    List<InventoryInfo>? m_vTraitList;
    List<InventoryInfo> m_vCreateList = [];
    List<InventoryInfo> m_vUseList = [];

    public MasterItem TargetItem => m_sItemMaster;

    public AlterExecuteButton ExecuteButton => m_sExecuteButton;
    public bool IsAlter => m_bAlter;
    /// <summary>
    /// Init puts new lists in place instead of clearing them, so lists read after one visit survive
    /// the next.
    /// </summary>
    public List<InventoryInfo> CreateList => m_vCreateList;
    public List<InventoryInfo> UseList => m_vUseList;

    long[] IngredientIDs => [.. m_vIngredients.Select(item => item.ID)];
    /// <summary>
    /// The server is sent 0 when there is no extra ingredient.
    /// </summary>
    long ExtraID => m_sExtraIngredient?.ID ?? 0;

    public void Init(int recipeID, List<InventoryInfo> inventory, List<InventoryInfo>? ignoreInventory, bool once)
    {
        Util.SetEnableButton(Owner, true);
        (m_vCreateList, m_vUseList, m_bAlter, m_sExpectation, m_bOnceQuit) = ([], [], false, null, once);

        m_sItemMaster = MasterData.Item.Find(recipeID)!;
        m_sExecuteTitle.Text = GameUtil.IsEquip((ECategory)m_sItemMaster.CATEG) ? "鍊金" : "調合";
        m_sAlterLevel.Text = m_sItemMaster.ALT.LV.ToString();
        m_sEXP.Text = m_sItemMaster.ALT.EXP.ToString("N0");
        // Slots and recipe entries are paired by position, so the order by NO has to stand before
        // InitIngredients runs.
        m_sItemMaster.RSP.Sort((a, b) => a.NO.CompareTo(b.NO));

        (m_vInventoryList, m_vIgnoreInventory, m_vTraitList, m_sExtraIngredient) = (inventory, ignoreInventory, null, null);
        InitIngredients();
        Owner.SetActive(true);
        m_sAnimation.PlayInAnimation(true);
        m_sExecuteEffect.Init();
    }

    public void AllClose()
    {
        if (m_sResultWindow != null && m_sResultWindow.Owner.IsActiveInHierarchy) m_sResultWindow.OnClose();
        if (Owner.IsActiveInHierarchy) OnCancel();
    }

    /// <summary>
    /// To be asked after AllClose, which merely starts the closing: true once neither the result
    /// nor the page is still animating.
    /// </summary>
    public bool IsAllClose() => (m_sResultWindow == null || !m_sResultWindow.IsAnim) && m_sAnimation.IsAnimationEnd();

    public void OnCancel()
    {
        Util.SetEnableButton(Owner, false);
        m_sAnimation.PlayOutAnimation();
        UISound.Play(eSoundID.system_003);
    }

    public void OnDispHelpQuarity() => m_sHelpWindow.Bringin();

    public void OnResultDetail()
    {
        // A prediction is worth showing just when the craft can be made; otherwise the product is
        // shown from its recipe.
        if (m_bExecute) DetailWindow().Init(m_sExpectation!);
        else DetailWindow().InitRecipe(m_sItemMaster.DF);
        UISound.Play(eSoundID.system_000);
    }

    public void OnMaterialDetail(InventoryInfo material)
    {
        DetailWindow().Init(material, null, false);
        UISound.Play(eSoundID.system_000);
    }

    public void OnMaterialDetailFromID(long inventoryID)
    {
        if (m_vInventoryList.Find(item => item.ID == inventoryID) is { } material) OnMaterialDetail(material);
    }

    protected override void OnDisable() => m_sSkillSearchWindow.ReleaseInstance();

    /// <summary>
    /// Writes and colours the label as well as giving the answer, so CalcResult calls it for both
    /// costs before combining the results; joined by &amp;&amp; the second label could be skipped.
    /// </summary>
    static bool ShowCost(Label label, string text, bool canPay)
    {
        (label.Text, label.Color) = (text, canPay ? Color.White : Short);
        return canPay;
    }

    ItemDetailWindow DetailWindow() => m_sDetailWindow != null ? m_sDetailWindow : m_sDetailWindow = ItemDetailWindow.Create(m_trDetailRoot);

    void CalcResult()
    {
        var (ether, spoons) = (m_sItemMaster.ALT.CST, m_sExtraIngredient != null ? SkillSearchWindow.SpoonCostOf(m_sExtraIngredient) : 0);
        var hasSpoons = ShowCost(m_sSpoon, spoons.ToString(), GameStateManager.Instance.Spoon >= spoons);
        var hasEther = ShowCost(m_sMana, ether.ToString("N0"), GameStateManager.Instance.Mana >= ether);
        // All is true for an empty sequence, so a recipe without materials counts as filled.
        var hasMaterials = RecipeSlots.All(slot => slot.IsFilled);
        m_sSpoon.Owner.Parent!.SetActive(m_sExtraIngredient != null);

        m_bExecute = hasMaterials && hasEther && hasSpoons;
        // The product held, counted as the recipe list counts it, whatever the candidates for the slots hold.
        var held = RecipeRules.Held(m_sItemMaster.DF);
        m_sExecuteButton.Init(m_sItemMaster, held, m_eExpectationQuarity, m_bExecute, hasEther, hasSpoons, hasMaterials);

        // Holds on the first pass after Init, when nothing is predicted yet. Later the last
        // prediction stays on show until Confirm brings a new one.
        if (m_sExpectation == null)
        {
            (m_sExpectation, m_eExpectationQuarity) = (new() { DF = m_sItemMaster.DF }, EQuality.eNONE);
            m_sExpectationWindow.InitNone(m_sItemMaster);
        }

        if (m_bExecute) Confirm();
    }

    void Confirm() => NetworkManager.AlchemyConfirm(m_sItemMaster.DF, IngredientIDs, ExtraID, answer =>
    {
        // A refused prediction closes the page, as a failed craft does.
        if (answer.ERR != 0)
        {
            OnCancel();
            return;
        }

        m_sExpectation = answer.API.GET;
        m_eExpectationQuarity = GameUtil.GetQualityRank(m_sExpectation.QTY);
        m_sExpectationWindow.Init(m_sExpectation);
        if (m_sExpectation.TRC is [_, ..]) TutorialManager.Instance.ExecTutorial(eTutorial.First_TakeSKill, null, false);
    });
}
