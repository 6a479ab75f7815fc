namespace Greenvine.Game;

[Unbuilt]
public static class Game_Animal_Manager
{
    public static void BattleUpdate() { }
}
