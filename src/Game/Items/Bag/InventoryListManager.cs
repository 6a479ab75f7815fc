/*
 * Runs the bag screen as a set of modes over one inventory. Init stores the inventory, decides
 * between selling and discarding, and calls SetMode, which switches the side panel, passes the tap
 * handlers to the list and rebuilds it. Taps come back through OnSelect and OnDetail. The
 * selection itself lives in m_sList, and UpdateInfo derives the count, the total price and the
 * state of the button from it, so it has to follow each change of the selection.
 */
namespace Greenvine.Game;

/// <summary>The bag screen, in which the player looks at, sells and discards items. It edits the inventory that it is given.</summary>
public partial class InventoryListManager : Component
{
    /// <summary>What a tap on an item is for; disposing is selling and dropping is discarding.</summary>
    public enum EInventoryEditKind { eLIST, eDISPOSE, eDROP, eRESTORE, eBRING }

    public AnimationController[] m_sAnim;
    public InventoryListView m_sList;
    public Label m_sTitle;
    public InventoryMainTab[] m_asMainTabList;
    public Button m_sBackButton;
    public SceneObject m_goListButton;
    public SceneObject m_goDisposeDropButton;
    public SceneObject m_goRestoreButton;
    public SceneObject m_trItemDetailRoot;
    public Label[] m_asSelectNum;
    public Label[] m_asDisposeValue;
    public Label[] m_asDisposeText;
    public Label m_sDisposeInfoText;
    public Button m_sDisposeButton;
    public InventoryListRestoreList m_sRestoreList;
    EInventoryMainTabKind m_eTabKind;
    /// <summary>
    /// The mode that Init was given; OnClose returns to it before it will close the screen.
    /// </summary>
    EInventoryEditKind m_eStartEditKind;
    EInventoryEditKind m_eEditKind;
    /// <summary>
    /// Either eDISPOSE or eDROP, chosen in Init and kept apart from the present mode, because the
    /// browsing panel's button already needs its name.
    /// </summary>
    EInventoryEditKind m_eDropKind;
    [Transient] InventoryList m_sInventories;
    /// <summary>
    /// Created on the first look at an item and then reused.
    /// </summary>
    ItemDetailWindow? m_sItemDetailWindow;
    ItemBar m_sDetailTarget;
    bool m_bEnableBack;

    public bool IsActive => Owner.IsActive;

    /// <summary>
    /// Needs the inventory and its INFO, so nothing that reads this may run before Init has stored
    /// them.
    /// </summary>
    InventoryList.Have Bag => m_sInventories.INFO!.RCK;

    public bool IsEnd() => !IsActive;

    /// <summary>Without <paramref name="enableBack"/> the player can leave only once the bag is within its capacity.</summary>
    public void Init(InventoryList inventory, EInventoryEditKind mode, bool enableBack)
    {
        Owner.SetActive(true);
        Util.SetEnableButton(Owner, true);
        ShowChat(false);
        (m_eTabKind, m_eStartEditKind, m_bEnableBack) = (EInventoryMainTabKind.eALL, mode, enableBack);
        // In a map area items can only be discarded; elsewhere they are sold.
        m_eDropKind = System_MenuManager.IsMapArea() ? EInventoryEditKind.eDROP : EInventoryEditKind.eDISPOSE;
        // Stored before ShowBackButton and SetMode, which both read it.
        m_sInventories = inventory;
        inventory.Init();
        ShowBackButton(enableBack);
        foreach (var tab in m_asMainTabList)
            tab.Init(true, tab.Kind == m_eTabKind);

        // This first build still uses the tab and limit that the list held before. The Init after
        // it sets both and builds again, by then with the handlers that SetMode supplied.
        SetMode(mode);
        m_sList.Init(mode, m_eTabKind, Bag.SZ, inventory.All);
        Array.ForEach(m_sAnim, anim => anim.PlayInAnimation());
        UISound.Play(eSoundID.system_005);
    }

    public void SetMode(EInventoryEditKind mode)
    {
        m_eEditKind = mode;
        m_goListButton.SetActive(mode == EInventoryEditKind.eLIST);
        m_goDisposeDropButton.SetActive(mode is EInventoryEditKind.eDISPOSE or EInventoryEditKind.eDROP);
        m_goRestoreButton.SetActive(mode == EInventoryEditKind.eRESTORE);
        // The mode and handlers go in before UpdateInventory, whose rebuild passes them on to the
        // rows. UpdateInventory also empties the selection, so UpdateInfo below starts again from
        // zero.
        m_sList.SetMode(mode);
        m_sList.InitEvent(OnSelect, OnDetail);
        m_sList.UpdateInventory(m_sInventories.All);

        Array.ForEach(m_asDisposeValue, value => value.Owner.Parent!.SetActive(IsSelling));
        Array.ForEach(m_asDisposeText, caption => caption.Text = NameOf(m_eDropKind));
        m_sDisposeInfoText.Text = IsSelling ? "請點擊出售道具" : "請點擊丟棄道具";
        m_sTitle.Text = NameOf(mode);
        UpdateInfo();
        UISound.Play(eSoundID.system_000);
    }

    public void UpdateInfo()
    {
        var selection = m_sList.SelectList;
        Array.ForEach(m_asSelectNum, count => count.Text = selection.Count.ToString());
        // Each chosen entry adds its price once: prices of 1200 and 300 show as 1,500 where the
        // culture groups digits with commas.
        Array.ForEach(m_asDisposeValue, value => value.Text = selection.Sum(PriceOf).ToString("N0"));
        m_sDisposeButton.IsEnabled = selection.Count > 0;
        LockedNote.On(m_sDisposeButton, "請先選擇道具");
    }

    /// <summary>The entries that the present mode can act on.</summary>
    public List<InventoryInfo> GetInventoryList() => m_sInventories.All.FindAll(item => m_eEditKind switch
    {
        EInventoryEditKind.eRESTORE => item.EC == 0 && MasterData.Item.Load(item.DF)?.RST?.ITEM is { Length: > 0 },
        EInventoryEditKind.eDISPOSE => item.EC == 0 && PriceOf(item) > 0,
        _ => true,
    });

    public void OnChangeTab(EInventoryMainTabKind tab)
    {
        m_eTabKind = tab;
        UISound.Play(eSoundID.system_001);
        // Only the tab changes, so items chosen on other tabs stay selected and still count in the
        // totals.
        m_sList.Init(tab);
        UpdateInfo();
    }

    public void OnSelect(ItemBar cell)
    {
        // While browsing there is no selection, so a tap opens the details instead.
        if (m_eEditKind == EInventoryEditKind.eLIST)
        {
            OnDetail(cell);
            return;
        }

        // The mark has to flip first, because the list's Select reads it to decide between adding
        // and removing.
        cell.Select = !cell.Select;
        m_sList.Select(cell);
        UpdateInfo();
        UISound.PlayChoice(cell.Select);
    }

    /// <summary>What the select-all button says when the list shows no material that it could choose, and none is chosen to clear.</summary>
    public const string NothingToSelect = "這裡沒有能一次選取的材料。\n已上鎖、帶有特性或有角色裝備中的不會被選取。";

    public void OnSelectAll()
    {
        // SelectAll gives false both when it clears entries and when it finds nothing to do, and
        // the count tells these apart. Going from 3 to 0 means a clearing and needs no note;
        // staying at 0 brings up the note.
        var before = m_sList.SelectList.Count;
        var selected = m_sList.SelectAll();
        UISound.PlayChoice(selected);
        UpdateInfo();
        if (!selected && m_sList.SelectList.Count == before)
            LockedNote.Tell(NothingToSelect);
    }

    public void OnDetail(ItemBar cell)
    {
        m_sDetailTarget = cell;
        if (m_sItemDetailWindow == null)
            m_sItemDetailWindow = ItemDetailWindow.Create(m_trItemDetailRoot);

        if (m_eEditKind == EInventoryEditKind.eLIST)
            m_sItemDetailWindow.InitAlterList(cell.Info!, OnCloseDetail);
        else
            m_sItemDetailWindow.Init(cell.Info!, OnCloseDetail, false);
        UISound.Play(eSoundID.system_000);
    }

    /// <summary>Goes back to the mode that the screen was opened in, and from there closes it.</summary>
    public void OnClose()
    {
        // Opened for browsing and now selling, the first call goes back to browsing and the second
        // closes the screen.
        if (m_eEditKind != m_eStartEditKind)
        {
            SetMode(m_eStartEditKind);
            return;
        }

        // Only the first animation gets the handler, so OnCloseEnd runs once however many
        // animations play. The buttons stay disabled until then, which keeps taps from acting on a
        // closing screen.
        m_sAnim[0].SetOnEndMethod(Owner, nameof(OnCloseEnd));
        Array.ForEach(m_sAnim, anim => anim.PlayOutAnimation());
        Util.SetEnableButton(Owner, false);
        UISound.Play(eSoundID.system_003);
    }

    public void OnCloseEnd()
    {
        ShowChat(true);
        Util.SetEnableButton(Owner, true);
        Owner.SetActive(false);
    }

    static string NameOf(EInventoryEditKind mode) => mode switch
    {
        EInventoryEditKind.eDROP => "丟棄",
        EInventoryEditKind.eDISPOSE => "出售",
        _ => "道具",
    };

    /// <summary>
    /// An item without master data or without a sale entry has price 0, which the sale mode treats
    /// as not for sale.
    /// </summary>
    internal static int PriceOf(InventoryInfo item) => MasterData.Item.Load(item.DF)?.RST?.MN ?? 0;

    static void ShowChat(bool shown)
    {
        var chat = Game_UI_Chat_Manager.GetInst();
        if (chat != null)
            chat.SetActive(shown, Game_UI_Chat_Manager.eActiveOrder.UI);
    }

    // Only the bag counts: nothing on this screen could relieve an over-full storage.
    void ShowBackButton(bool always) => m_sBackButton.Owner.SetActive(always || Bag.CNT <= Bag.SZ);

    void OnCloseDetail(InventoryList added, int updateFav, int gotoAlter)
    {
        m_sDetailTarget.Refill(sell: m_eEditKind == EInventoryEditKind.eDISPOSE);
        // A value of 0 or less just closes the details; a positive one opens the alter screen for
        // it.
        if (gotoAlter > 0)
            Game_UI_Common.Alter.Disp(gotoAlter, OnAlterEnd, false);
    }

    void OnAlterEnd(bool executed, List<InventoryInfo>? created, List<InventoryInfo>? used)
    {
        if (executed)
            m_sList.UpdateInventory(GameStateManager.Instance.Inventory.All);
    }
}
