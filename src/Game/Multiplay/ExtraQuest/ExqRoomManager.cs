namespace Greenvine.Game;

[Unbuilt]
public class ExqRoomManager : Component
{
    public bool isExtraQuestMode;
    public static ExqRoomManager? GetInst() => null;
}
