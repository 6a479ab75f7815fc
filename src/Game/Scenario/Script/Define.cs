namespace Greenvine.Game.ADV;

/// <summary>Fixed values of the scenario player.</summary>
public static class Define
{
    /// <summary>Kept for the talk window's template; the reveal speed is the typewriter's.</summary>
    public const float cfTEXT_WAIT_TIME = 0.05f;

    /// <summary>The choice list never has fewer buttons than this.</summary>
    public const int ciSELECT_MAX = 3;

    public const string csVOICE_DIR_PATH = "Sound/Vo/ADV/";
}
