namespace Greenvine.Game.KRN;

[Unbuilt]
public class DungeonManager : Component
{
    public static DungeonManager? SharedInstance => null;
    public Vector3 RestartPos => Vector3.Zero;
    public void EnterDungeon(int areaId, int stageId, int spawnId, int dungeonId, int floor) { }
    public void ExitDungeon(int areaId, int stageId, int spawnId, bool skipConfirm) { }
    public void ExitDungeon() { }
    public void GoNextFloor() { }
}
