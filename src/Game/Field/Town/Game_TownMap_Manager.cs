namespace Greenvine.Game;

[Unbuilt]
public class Game_TownMap_Manager : Component
{
    public static int GetTownId() => -1;
    public static Game_TownMap_Manager? GetInst() => null;
    public static void SetTownId(int id) { }
    public void Init() { }
    public bool IsFadeInOK() => true;
}
