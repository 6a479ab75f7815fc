namespace Greenvine.Game;

[Unbuilt]
public class ExtraQuestManager : Component
{
    public static ExtraQuestManager? Instance => null;

    public static void Enter_ExtraQuestMenu(Action? onClose, string roomName) { }

    public bool IsExtraQuestMode() => false;

    public void ResetOrderQuest(EQuestGroup group, Action? callback) => callback?.Invoke();

    public void ConfirmNotExistsOwner() { }
    public string m_returnRoomName = "";
    public bool IsClear() => false;
    public void ReceiveExtraQuest(int questId) { }
    public void ExecForceExitRoom() { }
    public void CancelQuestBackyard(int questId, Action? callback) => callback?.Invoke();
    public void ExecClear(int keyCharaNum) { }
    public void ExecRetire() { }
    public bool IsAlreadyRetire() => false;
    public void RegistRetireUserID(string targetUserId) { }
    public void QuestStartInitialize() { }
    public void CheckQuestClear(List<int> killedEnemies) { }
    public void NoticeQusetClearInRealtime() { }
}
