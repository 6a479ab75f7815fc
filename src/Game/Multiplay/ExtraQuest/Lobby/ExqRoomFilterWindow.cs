/*
 * Lets the player pick a plan and a capacity, and returns both through the callback given to Init.
 * The window works on its own copy of the choice, read from filterSelected in the master tables at
 * opening. Only OnDecide passes that copy on; the window itself never writes filterSelected, which
 * is left to the callback.
 */
namespace Greenvine.Game;

/// <summary>Chooses the room plan and capacity by which the room list is narrowed; the first of each means any.</summary>
public class ExqRoomFilterWindow : Component
{
    public Label m_lSelectedRoomPlan;
    public Label m_lSelectedRoomMemberNum;
    public ExqRoomSelectListWindow m_sSelectWindow;
    public UITweenReset m_sAnim;
    [Transient] RoomPlan m_nowRoomPlan = new();
    [Transient] RoomMemberNum m_nowRoomMemberNum = new();
    [Transient] Action<RoomPlan, RoomMemberNum>? m_saCallback;

    public void Init(Action<RoomPlan, RoomMemberNum> callback)
    {
        Owner.SetActive(true);
        m_saCallback = callback;
        (m_nowRoomPlan, m_nowRoomMemberNum) = (MasterData.RoomPlan.filterSelected, MasterData.RoomMemberNum.filterSelected);
        ShowChoices();
        ExqRoomWindows.Open(Owner, m_sAnim);
    }

    public void OnChangeIntention()
    {
        UISound.Play(eSoundID.UI_Decide);
        // Unlike the window for a new room, this keeps the first plan in the list, because any
        // plan is a valid filter.
        var items = MasterData.RoomPlan.List.ToDictionary(plan => plan.iDf, plan => plan.sTitle);
        // The present id goes along so that the select window knows the current choice; the answer
        // changes only the plan, as null is passed for the capacity.
        m_sSelectWindow.Init("ルーム方針", items, key => Choose(MasterData.RoomPlan.Find(key), null), m_nowRoomPlan.iDf);
    }

    public void OnChangeMemberCapacity()
    {
        UISound.Play(eSoundID.UI_Decide);
        var items = MasterData.RoomMemberNum.List.ToDictionary(member => member.iDf, member => member.sTitle);
        m_sSelectWindow.Init("定員方針", items, key => Choose(null, MasterData.RoomMemberNum.Find(key)), m_nowRoomMemberNum.iDf);
    }

    /// <summary>
    /// A null argument means keep the present value. That covers both the half that was not asked
    /// about and an id that the table lookup does not find.
    /// </summary>
    void Choose(RoomPlan? plan, RoomMemberNum? member)
    {
        (m_nowRoomPlan, m_nowRoomMemberNum) = (plan ?? m_nowRoomPlan, member ?? m_nowRoomMemberNum);
        ShowChoices();
    }

    void ShowChoices() => (m_lSelectedRoomPlan.Text, m_lSelectedRoomMemberNum.Text) = (m_nowRoomPlan.sTitle, m_nowRoomMemberNum.sTitle);

    public void OnDecide()
    {
        UISound.Play(eSoundID.UI_Decide);
        // The callback receives both records, even if only one was changed, and runs before the
        // window starts to close.
        m_saCallback?.Invoke(m_nowRoomPlan, m_nowRoomMemberNum);
        OnClose();
    }

    /// <summary>
    /// Closing without the callback is all that a cancel needs, since the picked values live only
    /// in this window until then.
    /// </summary>
    public void OnCancel() => OnClose();

    public void OnClose() => ExqRoomWindows.Close(Owner, m_sAnim, OnCloseEnd);

    public void OnCloseEnd() => Owner.SetActive(false);

    public static void Build(Layout<ExqRoomFilterWindow> ui, ExqRoomFilterWindow window)
    {
        window.m_sAnim = ui.Dialog(760, 400, title: "絞り込み", body: body =>
        {
            body.Gap(14);
            window.m_lSelectedRoomPlan = ExqRoomCreateRoomWindow.ChoiceRow(body, "ルーム方針", window.OnChangeIntention, "Plan");
            window.m_lSelectedRoomMemberNum = ExqRoomCreateRoomWindow.ChoiceRow(body, "定員", window.OnChangeMemberCapacity, "Capacity");
            body.Footer(row =>
            {
                row.Button("キャンセル", Style.Neutral, window.OnCancel).AsBackKey();
                row.Button("決定", Style.Decide, window.OnDecide).Named("Decide");
            });
        });
        window.m_sSelectWindow = ui.Child<ExqRoomSelectListWindow>(ExqRoomSelectListWindow.Build).Cover().Hidden();
    }
}
