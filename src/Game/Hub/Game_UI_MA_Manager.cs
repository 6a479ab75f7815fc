namespace Greenvine.Game;

[Unbuilt]
public class Game_UI_MA_Manager : Component
{
    public static bool IsAutoPick() => false;

    public static void AutoPickUseBomb(bool bUse) { }
    public static Game_UI_MA_Manager? GetInst() => null;
    public BattleJoinDialog battleJoinDialog;
}
