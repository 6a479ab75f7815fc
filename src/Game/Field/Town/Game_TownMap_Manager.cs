namespace Greenvine.Game;

[Unbuilt]
public class Game_TownMap_Manager : Component
{
    public static int GetTownId() => -1;
}
