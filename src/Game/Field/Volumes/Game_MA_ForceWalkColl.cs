namespace Greenvine.Game;

[Unbuilt]
public class Game_MA_ForceWalkColl : Component
{
    public static bool s_bMapChangeNow;
}
