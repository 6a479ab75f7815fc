using Greenvine.Game.CharaMotion;

namespace Greenvine.Game;

/// <summary>The named facial expressions, and the paths of a character's battle clips and victory direction.</summary>
public static class CharaDefine
{
    public const string csTEXTURE_ROOT = "Game/Chara/Texture/";

    /// <summary>By <see cref="eFaceKind"/>.</summary>
    public static readonly string[] saFADCIAL_NAME = ["normal", "angry1", "smile1", "close1", "wink", "damage"];

    /// <summary>By <see cref="eFaceKind"/>; whoever plays one writes its length first.</summary>
    public static readonly FaceMotionData[][] saFACIAL_DATA =
    [
        [new(0, eExpKind_Eye.Open, eExpKind_Mouth.Close)],
        [new(0, eExpKind_Eye.Angry, eExpKind_Mouth.Angry)],
        [new(0, eExpKind_Eye.Open, eExpKind_Mouth.Open)],
        [new(0, eExpKind_Eye.Close, eExpKind_Mouth.Close)],
        [new(0, eExpKind_Eye.Wink, eExpKind_Mouth.Wink)],
        [new(0, eExpKind_Eye.Damage, eExpKind_Mouth.Damage)],
    ];

    public static string GetVictoryDirectionPath(int df) => $"Direction/Others/Victory_{df:D4}";

    public static string GetBattleAnimPath(int df) => $"Game/Chara/BattleAnim/ba_ch{df:D4}";
}
