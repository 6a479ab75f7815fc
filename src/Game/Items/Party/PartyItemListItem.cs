/*
 * Shows one slot of a battle item set, with its item, the owned count and the state of its recipe.
 * InitManual and InitAuto store the slot's number and data, switch to the numbered or the category
 * heading, and then both pass through Init for the common part. The row decides nothing itself:
 * counts and recipe state come from the caller, and the item bar reports back through the given
 * event.
 */
namespace Greenvine.Game;

/// <summary>One slot of a battle item set: a numbered manual slot or the slot of an automatic kind.</summary>
public class PartyItemListItem : Component
{
    public enum EAlterState { eNONE, eENABLE, eDISABLE }

    public const string ManualTutorialButton = "ManualItem_Btn";

    public SceneObject m_goNone;
    public SceneObject m_trItemBarRoot;
    public Label m_sHaveCount;
    public Button m_sAlterButton;
    public Button m_sSelectButton;
    public SceneObject m_goEnableAlterMark;
    public SceneObject m_trManualInfoRoot;
    public Label m_sIndex;
    public SceneObject m_trAutoInfoRoot;
    public Sprite m_sCategoryIcon;
    public Label m_sCategoryName;
    [Transient] ItemBar? m_sDetail;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "A party item row keeps the owned count passed at its last fill.")]
    int m_iLimit;
    [Transient] PartyItemData? m_sData;
    int m_iNO;
    int m_iItemID;

    public int NO => m_iNO;

    /// <summary>
    /// Reads the count stored in the set entry, which can differ from the haveNum printed on the
    /// row; an empty slot gives 0.
    /// </summary>
    public int Count => m_sData?.CNT ?? 0;

    public int ItemID => m_iItemID;

    public PartyItemData? Data => m_sData;

    /// <summary>
    /// The icon number is not the kind number: kind 1 gives "icon_item_category2_0002", kind 2 ends
    /// in 0001 and kind 3 in 0003. Other kinds give an empty name, and InitAuto then hides the
    /// icon.
    /// </summary>
    public static string GetCategoryIcon(int kind) => kind is >= 1 and <= 3 ? $"icon_item_category2_{IconOf(kind):D4}" : "";

    public static string GetCategoryName(int kind) => kind switch { 1 => "攻擊", 2 => "恢復", 3 => "輔助", _ => "" };

    public void InitManual(int no, PartyItemData? data, int haveNum, EAlterState enableAlter, ItemBarEvent onDetail)
    {
        // The tutorial finds its target by this name, so just the first manual slot gets it, and
        // only until the lesson's flag is set. GetOrAdd keeps a refill from stacking a second
        // component.
        if (no == 1 && !TutorialManager.Instance.GetFlag(eTutorial.Main13_ManualItem))
            m_sSelectButton.Owner.GetOrAdd<TutorialButton>().DummyName = ManualTutorialButton;
        (m_iNO, m_sData, m_iLimit) = (no, data, haveNum);
        m_trAutoInfoRoot.SetActive(false);
        m_trManualInfoRoot.SetActive(true);
        m_sIndex.Text = no.ToString();
        Init(data, haveNum, enableAlter, onDetail);
    }

    public void InitAuto(int kind, PartyItemData? data, int haveNum, EAlterState enableAlter, ItemBarEvent onDetail)
    {
        (m_iNO, m_sData, m_iLimit) = (kind, data, haveNum);
        m_trAutoInfoRoot.SetActive(true);
        m_trManualInfoRoot.SetActive(false);
        m_sCategoryIcon.SpriteName = GetCategoryIcon(kind);
        m_sCategoryIcon.Owner.SetActive(kind is >= 1 and <= 3);
        m_sCategoryName.Text = GetCategoryName(kind);
        Init(data, haveNum, enableAlter, onDetail);
    }

    public void Init(PartyItemData? data, int haveNum, EAlterState enableAlter, ItemBarEvent onDetail)
    {
        // The bar is created on the first fill and reused when the row is filled again.
        if (m_sDetail == null)
            m_sDetail = ItemBar.Create(m_trItemBarRoot);

        // A slot is empty in two ways, with no entry or with an entry whose DF is 0; both show the
        // "none" picture and leave the bar hidden. When this is true, data is not null, which the
        // bar's Init below relies on.
        var shown = data is { DF: not 0 };
        m_iItemID = data?.DF ?? 0;
        m_sAlterButton.Owner.SetActive(shown && enableAlter != EAlterState.eNONE);
        m_sAlterButton.IsEnabled = enableAlter == EAlterState.eENABLE;
        m_goEnableAlterMark.SetActive(data != null && enableAlter == EAlterState.eDISABLE);
        m_sDetail.Owner.SetActive(shown);
        m_goNone.SetActive(!shown);
        if (shown)
            m_sDetail.Init(data!.DF, 0);

        m_sHaveCount.Text = haveNum.ToString();
        m_sDetail.SetEnableLongTap(true);
        m_sDetail.InitDetailEvent(onDetail);

        // The rows never offer the crafting shortcut.
        m_sAlterButton.Owner.SetActive(false);
    }

    /// <summary>
    /// Swaps 1 and 2 and leaves 3 as it is; GetCategoryIcon admits only 1 to 3, so the fallback
    /// stands for 3.
    /// </summary>
    static int IconOf(int kind) => kind switch { 1 => 2, 2 => 1, _ => 3 };
}
