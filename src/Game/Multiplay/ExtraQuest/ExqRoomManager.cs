namespace Greenvine.Game;

[Unbuilt]
public class ExqRoomManager : Component
{
    public bool isExtraQuestMode;
    public static ExqRoomManager? GetInst() => null;
    public Dictionary<string, object> TakeOverFixRoomOption = [];
    public int DepartureMemberNum;
}
