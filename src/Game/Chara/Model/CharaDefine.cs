namespace Greenvine.Game;

[Unbuilt]
public static class CharaDefine
{
    public static string GetVictoryDirectionPath(int df) => $"Direction/Others/Victory_{df:D4}";
    public static string GetBattleAnimPath(int df) => $"Game/Chara/BattleAnim/ba_ch{df:D4}";
}
