namespace Greenvine.Game;

[Unbuilt]
public class DungeonFloorMoveDialog : Component
{
    public enum eButton { Yes, No, Player, WayPoint, EnumMax }

    public void InitEnter(int dungeonId, int floor, Action<eButton, int> callback) => callback(eButton.No, 0);
    public void Init(int dungeonId, int floor, Action<eButton, int> callback, bool wayPoint) => callback(eButton.No, 0);
    public void SetText(string redText, string blackText) { }
}
