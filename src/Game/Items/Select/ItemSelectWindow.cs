/*
 * Holds the picker's state and reacts to taps. An entry point sets the candidates, limits,
 * selection and callbacks; taps then edit the selection and the counter. Closing runs in two
 * stages: Dismiss starts the closing animation, and OnClose, called by name when that ends, passes
 * the result to the callback and hides the window. Whatever changes the result must therefore do
 * so before OnClose runs.
 */
namespace Greenvine.Game;

/// <summary>The picker with which other screens let the player choose items, or kinds of item. Its caller owns the decide button.</summary>
public partial class ItemSelectWindow : Component
{
    public enum EState { eINVENTORY, eKIND }

    public AnimationController m_sAnim;
    public SceneObject m_goPagePrefab;
    public SceneObject m_trPageRoot;
    public WrapList m_sWrapContent;
    public ScrollView m_sScrollView;
    public SceneObject[] m_agoArrow;
    public UIWrapScrollBar m_sScrollBar;
    public SceneObject m_goNoneText;
    public Label m_sNeedNum;
    public Label m_sHaveNum;
    public Label m_sItemName;
    public Sprite m_sItemNamePlate;
    public Button m_sBackButton;
    public SceneObject m_trItemDetailRoot;

    List<int> m_viKind = [];
    bool m_bDesc;
    bool m_bInventoryOnly;
    int m_iMinNum;
    int m_iMaxNum;
    bool m_bSelectKindOnly;
    List<int> m_viSelectKind = [];
    [Transient] List<InventoryInfo>? m_vSelectItemList;
    /// <summary>
    /// What the close button puts back; null if the caller gave no selection, and the callback then
    /// receives null.
    /// </summary>
    [Transient] List<InventoryInfo>? m_vPrevSelectItemList;
    [Transient] List<InventoryInfo> m_vInventoryList = [];
    [Transient] Action<List<InventoryInfo>?>? m_sExitCallback;
    [Transient] Action<List<int>>? m_sKindExitCallback;
    ItemBar? m_sDetailTarget;

    public SceneObject DetailRoot
    {
        set => m_trItemDetailRoot = value;
    }

    /// <summary>
    /// Neither taps nor Dismiss check this minimum, so a caller that needs it compares it with the
    /// selection itself.
    /// </summary>
    public int NeedNum => m_iMinNum;

    /// <summary>The chosen items, oldest first.</summary>
    public List<InventoryInfo> Selection => m_vSelectItemList ?? [];

    public MasterItem? MasterItem => Selection is [var first, ..] ? MasterData.Item.Load(first.DF) : null;

    public void Bringin()
    {
        Owner.SetActive(true);
        m_sAnim.PlayInAnimation();
        UISound.Play(eSoundID.system_005);
    }

    /// <summary>Closes with the present selection.</summary>
    public void Dismiss()
    {
        // Keeps further taps out while the animation plays; OnClose enables the buttons again for
        // the next opening.
        Util.SetEnableButton(Owner, false);
        m_sAnim.SetOnEndMethod(Owner, nameof(OnClose));
        m_sAnim.PlayOutAnimation();
        UISound.Play(eSoundID.system_003);
    }

    public void OnCloseButton()
    {
        m_vSelectItemList = m_vPrevSelectItemList;
        Dismiss();
    }

    public void OnBackButton() => CreateKind();

    public void OnClose()
    {
        // The item callback takes precedence, which is why InitKind opens with a null one: its
        // kind callback is then the one to run.
        if (m_sExitCallback != null)
            m_sExitCallback(m_vSelectItemList);
        else
            m_sKindExitCallback?.Invoke(m_viSelectKind);
        Util.SetEnableButton(Owner, true);
        Owner.SetActive(false);
    }

    public void OnSelectInventory(ItemBar item)
    {
        // This is the live list, not a copy, so the edits below change what OnClose hands over.
        var selection = Selection;
        // RemoveAll returns how many it took out: 1 means the item was chosen and is now dropped,
        // 0 means it is to be added.
        item.Select = selection.RemoveAll(chosen => chosen.ID == item.Info!.ID) == 0;
        if (item.Select)
            selection.Add(item.Info!);
        UISound.PlayChoice(item.Select);

        // The oldest choice gives way to the newest: with a maximum of 3, A, B and C followed by D
        // become B, C and D. Every page is updated because the dropped item may be on another one
        // than the tapped bar.
        if (selection.Count > m_iMaxNum)
        {
            selection.RemoveAt(0);
            m_vPageList.ForEach(page => page.UpdateSelect(selection));
        }

        // Keeps the kinds in step with the items, so that the kind view marks the right cells
        // after the back button.
        m_viSelectKind = KindsOf(selection);
        WriteCounter(selection.Count);
    }

    public void OnSelectKind(ItemSelectPageKindItem item)
    {
        // When only kinds are wanted the tap is the choice itself; otherwise it opens the items of
        // that kind.
        if (m_bSelectKindOnly)
            ToggleKind(item);
        else
            CreateInventory(item.Master.DF);
        UISound.Play(eSoundID.system_000);
    }

    public void OnDetailItem(ItemBar item)
    {
        m_sDetailTarget = item;
        ItemDetailWindow.Create(m_trItemDetailRoot).Init(item.Info!, OnCloseDetail, false);
    }

    public void OnDetailItemKind(ItemSelectPageKindItem target) => ItemDetailWindow.Create(m_trItemDetailRoot).InitSample(target.Master.DF);

    public void OnCloseDetail(InventoryList addInventory, int updateFav, int gotoAlter)
    {
        if (m_sDetailTarget != null)
            m_sDetailTarget.UpdateFav();
    }

    /// <summary>Has no effect: the picker lists whatever it is given, wherever that lies.</summary>
    public void SetStrageKind(int kind) { }

    static List<int> KindsOf(IEnumerable<InventoryInfo> items) => [.. items.Select(item => item.DF).Distinct()];

    void ToggleKind(ItemSelectPageKindItem item)
    {
        // Remove returns true if the kind was chosen, so its negation is the new state. With a
        // maximum of 1, picking another kind replaces the first.
        item.Select = !m_viSelectKind.Remove(item.Master.DF);
        if (item.Select)
            m_viSelectKind.Add(item.Master.DF);
        UISound.PlayChoice(item.Select);

        if (m_viSelectKind.Count > m_iMaxNum)
        {
            m_viSelectKind.RemoveAt(0);
            m_vPageList.ForEach(page => page.UpdateSelectKind(m_viSelectKind));
        }

        WriteCounter(m_viSelectKind.Count);
    }

    void WriteCounter(int count) => m_sNeedNum.Text = $"{count}/{m_iMaxNum}";
}
