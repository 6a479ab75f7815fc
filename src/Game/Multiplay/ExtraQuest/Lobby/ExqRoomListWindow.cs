/*
 * Runs the room list screen and ends it with one result: a mode and a room name. Every way out
 * goes through CloseWith, which stores the result and starts the closing; OnCloseEnd then hands it
 * to the request given to Init. Entering, automatic entry and creation first ask through the one
 * confirm window, while going back does not. Updating rebuilds the list behind a short guard
 * against repeated taps.
 */
namespace Greenvine.Game;

/// <summary>The first screen of the extra-quest lobby: the open rooms; it hands one request to the room scene when it closes.</summary>
public partial class ExqRoomListWindow : QuestWindowBase
{
    public const string TemplatePath = "UI/UI_Quest/UI_ExqRoomList";
    const float QuickTapSeconds = 5;

    [Transient] ExqRoomRequest? m_sRequest;
    [Transient] Action<string, RoomPlan, RoomMemberNum, bool>? m_saSetOption;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "The room list stores the exit callback that Init is given and does not call it itself.")]
    [Transient] Action? m_sOnExit;
    EExqRoomMode m_eNext;
    string m_sEnterRoomName = "";
    [Transient] List<RoomInfo> m_vOrderList = [];
    /// <summary>
    /// Write it through isQuickTapGuard, which also switches the update button; a direct write
    /// would leave the two out of step.
    /// </summary>
    bool m_isQuickTapGuard;

    public Button m_uiUpdateButton;
    public SceneObject m_goListRoot;
    public ExqRoomListView m_sNormalList;
    public ExqRoomConfirmWindow m_sConfirmWindow;
    public ExqRoomFilterWindow m_filterWindow;
    public ExqRoomCreateRoomWindow m_roomCreateWindow;

    bool isQuickTapGuard
    {
        get => m_isQuickTapGuard;
        set
        {
            m_isQuickTapGuard = value;
            m_uiUpdateButton.IsEnabled = !value;
        }
    }

    public void Init(ExqRoomRequest request, Action<string, RoomPlan, RoomMemberNum, bool> setOption, Action onExit)
    {
        Bringin();
        (m_sRequest, m_saSetOption, m_sOnExit) = (request, setOption, onExit);
        // Makes the update button usable at each opening, whatever state the last visit left.
        isQuickTapGuard = false;
        InitList();
        // The greeting voice needs a finished tutorial and a first party member; if the party is
        // missing or empty, nothing is played.
        if (TutorialManager.Instance.IsEnd() && GameStateManager.Instance.sParty?.FRM?.FirstOrDefault() is { } leader)
            Sound_Manager.GetInst().PlayVoice(leader.DF, ESystemVoiceID.eQUESTBOARD);
    }

    void InitList()
    {
        m_goListRoot.SetActive(true);
        m_sNormalList.Owner.SetActive(true);
        m_sNormalList.Init([], null, OnEnterRoomConfirmWindow);
    }

    public void UpdateList()
    {
        if (isQuickTapGuard)
            return;

        // Set before the rebuild, so a further tap returns early until ReleaseGuard lifts the
        // guard five seconds later.
        isQuickTapGuard = true;
        InitList();
        Run(ReleaseGuard());
    }

    Steps ReleaseGuard()
    {
        yield return Wait.Seconds(QuickTapSeconds);
        isQuickTapGuard = false;
    }

    public void OnBack() => CloseWith(EExqRoomMode.eNONE, "");

    /// <summary>
    /// The decided values are kept in the master tables, where the filter window reads them when it
    /// next opens.
    /// </summary>
    public void OnFilterWindow() => m_filterWindow.Init((plan, member) =>
    {
        MasterData.RoomPlan.filterSelected = plan;
        MasterData.RoomMemberNum.filterSelected = member;
    });

    public void OnAutoJoinWindow() =>
        m_sConfirmWindow.Init("自動入室", "空いているルームに自動で入室します。\nよろしいですか？", AutoJoin);

    void AutoJoin()
    {
        // Asks for the rooms afresh instead of using the shown bars, so the sort and filter dialog
        // has no effect on the draw.
        m_vOrderList = RealtimeManager.Instance.GetExqRoomList(null, null, isExqUserFilter: true, isExcludeMySelf: true, isIgnoreProgress: false);
        // Leaves the screen open, and keeps the draw below from running on an empty list.
        if (m_vOrderList.Count == 0)
        {
            DialogCommon.CreateOKDialog("空いているルームがありませんでした");
            return;
        }

        var room = m_vOrderList[Dice.Range(0, m_vOrderList.Count)];
        Log.Info("自動入室 : オーナー[" + room.ownerUserName + "]");
        CloseWith(EExqRoomMode.eROOM_PARTY, room.Name);
    }

    public void OnEnterRoomConfirmWindow() => m_sConfirmWindow.Init("入室確認", "このルームに入室します。\nよろしいですか？", () =>
    {
        Log.Info("Room Party Screen IN !!!");
        // The name is read here, before closing, because the list loses its selection once it is
        // disabled.
        CloseWith(EExqRoomMode.eROOM_PARTY, m_sNormalList.SelectRoomInfo?.Name ?? "");
    });

    public void OnCreateRoomWindow() => m_roomCreateWindow.Init((comment, plan, member, friendOnly) =>
        m_sConfirmWindow.Init("ルーム作成確認", "この設定でルームを作成します。\nよろしいですか？", () =>
        {
            // The settings window stays open during the question, so answering no returns to it
            // with the input intact. On yes, the options are handed over before CloseWith, so they
            // are set by the time OnCloseEnd sends the request.
            m_roomCreateWindow.OnClose();
            m_saSetOption?.Invoke(comment, plan, member, friendOnly);
            CloseWith(EExqRoomMode.eROOM_PARTY, "");
        }));

    /// <summary>
    /// The result must be stored before OnClose, as OnCloseEnd reads both fields.
    /// </summary>
    void CloseWith(EExqRoomMode next, string roomName)
    {
        (m_eNext, m_sEnterRoomName) = (next, roomName);
        OnClose();
    }

    protected override void OnCloseEnd()
    {
        Log.Info("OnCloseEnd");
        m_sRequest?.Invoke(m_eNext, m_sEnterRoomName);
        Owner.SetActive(false);
    }
}
