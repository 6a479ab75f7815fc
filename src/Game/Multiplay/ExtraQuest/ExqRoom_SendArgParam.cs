namespace Greenvine.Game;

/// <summary>The settings of the current room as one room-info message sends them; a sender changes only what it means to change.</summary>
public class ExqRoom_SendArgParam
{
    public int RoomPlanDF;
    public int RoomMemNumDF;
    public string RoomComment = "";
    public bool ReadyFlg;
    public int QuestDF;
    public long ForceKickUserID;
    public long TransferOwnerID;

    /// <summary>A copy of the room's settings: it hands nothing over and kicks nobody until a field is changed.</summary>
    public ExqRoom_SendArgParam()
    {
        if (RealtimeView_MultiPlay.Room is not { } room)
            return;

        RoomPlanDF = room.roomPlan?.iDf ?? 0;
        RoomMemNumDF = room.roomMemberNum?.iDf ?? 0;
        RoomComment = room.comment;
        QuestDF = room.questId;
        TransferOwnerID = room.ownerUserId;
    }
}
