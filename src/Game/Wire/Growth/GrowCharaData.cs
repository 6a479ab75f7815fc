namespace Greenvine.Game;

/// <summary>A character as the training screen shows it.</summary>
[WireRecord]
public class GrowCharaData
{
    public CharaDetail CH;
    public Info INFO;
    public Formula EXP_COEF;
    public LevelLimit LV_LIMIT;

    [WireRecord]
    public class Info
    {
        public PowerupInfo EXC;
    }

    [WireRecord]
    public class PowerupInfo
    {
        public int DF; // The currency spent on this character's limit break.
    }

    /// <summary>The range of limit-break grades.</summary>
    [WireRecord]
    public class LevelLimit
    {
        public int MIN_LV;
        public int MAX_LV;
    }
}

[WireRecord]
public sealed class GrowCharaShowResponse : ResponseData<GrowCharaData>;
