/*
 * Runs the choice of a target for one party, from opening the list to reporting how it ended. Init
 * sorts and shows the targets, OnSelect hands the tapped one to the preparation screen, and
 * OnPreparationClosed decides whether the list stays, closes with its animation or closes at once.
 * Both ways of closing end in OnCloseEnd, which passes m_eResult to the callback given to Init.
 */
namespace Greenvine.Game;

/// <summary>The targets offered to one idle party: available ones first, events before the rest.</summary>
public partial class TreasureTargetList : UIListViewBase<TreasureTargetItem>
{
    public UITweenReset m_sAnim;
    public TreasurePreparation m_sPreparation;
    public TreasureFeatureList m_sFeatureList;
    [Transient] public List<HuntInfo> m_vList = [];
    public int m_iFormID;
    [Transient] Action<eHuntReturnType>? m_sOnCloseEvent;
    public eHuntReturnType m_eResult = eHuntReturnType.None;
    [Transient] SceneObject? m_goCollision;

    public void Init(List<HuntInfo> targets, int formId, Action<eHuntReturnType>? onClose)
    {
        m_sAnim.ResetOnFinish();
        // Cleared on opening, so closing the list without going through a preparation reports
        // None.
        m_eResult = eHuntReturnType.None;
        (m_iFormID, m_sOnCloseEvent) = (formId, onClose);
        m_vList = targets;
        // Sorts the caller's own list in place. An available target of event 7 comes before one of
        // event 3, then available ones without a mark, and only then a running one, even of event
        // 9.
        Sort(m_vList);

        Owner.SetActive(true);
        Clear();
        foreach (var target in m_vList)
            GetObject().Init(target);
        Reposition();
        m_sScroll.ResetPosition();
        m_sAnim.ResetTweenForward();
        UISound.Play(eSoundID.system_005);
    }

    /// <summary>Available before running; then event targets, the higher event first; then by id.</summary>
    public static void Sort(List<HuntInfo> targets) => targets.Sort((a, b) =>
        a.STS != b.STS ? a.STS.CompareTo(b.STS)
        : (a.MRK == null) != (b.MRK == null) ? (a.MRK == null).CompareTo(b.MRK == null)
        : (a.MRK?.EVE ?? 0) != (b.MRK?.EVE ?? 0) ? (b.MRK?.EVE ?? 0).CompareTo(a.MRK?.EVE ?? 0)
        : a.HUNTID.CompareTo(b.HUNTID));

    public void OnSelect(TreasureTargetItem item)
    {
        if (item.Info == null)
            return;
        UISound.Play(eSoundID.system_000);
        m_sPreparation.Init(m_iFormID, item.Info, OnPreparationClosed);
    }

    public void OnPreparationClosed(eHuntReturnType result)
    {
        m_eResult = result;
        // None means the preparation was left without a result to pass on, so the list stays open
        // for another choice.
        if (result == eHuntReturnType.None)
            return;
        if (result == eHuntReturnType.Immediate)
            OnCloseEnd();
        else
            OnClose();
    }

    public void OnFeatureList(TreasureTargetItem item) => m_sFeatureList.Init(item.Info?.RWD?.TRS);

    public void OnClose()
    {
        UISound.Play(eSoundID.system_003);
        m_sAnim.SetOnFinish(OnCloseEnd);
        m_sAnim.ResetTweenReverse();
        // Blocks touches while the closing animation plays; OnCloseEnd removes it.
        m_goCollision = GameUtil.CreateTouchBlockCollision();
    }

    public void OnCloseEnd()
    {
        m_sAnim.ResetOnFinish();
        // The callback runs while the list is still active; hiding comes last.
        m_sOnCloseEvent?.Invoke(m_eResult);
        if (m_goCollision != null)
            m_goCollision.Destroy();
        Owner.SetActive(false);
    }
}
