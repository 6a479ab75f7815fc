namespace Greenvine.Game;

[Unbuilt]
public class ExqRoom_SendArgParam
{
    public int RoomPlanDF, RoomMemNumDF, QuestDF;
    public string RoomComment = "";
    public bool ReadyFlg;
    public long ForceKickUserID, TransferOwnerID;
}
