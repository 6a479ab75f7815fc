/*
 * Pairs a cost formula with a grade range, as GrowCharaData does, but declares its own separate
 * LevelLimit type.
 */
namespace Greenvine.Game;

/// <summary>What a character's limit breaks cost.</summary>
[WireRecord]
public class ExceedPrice
{
    public Formula EXP_COEF;
    public LevelLimit LV_LIMIT;

    [WireRecord]
    public class LevelLimit
    {
        public int MIN_LV;
        public int MAX_LV;
    }
}

[WireRecord]
public sealed class ExceedInfoResponse : ResponseData<ExceedPrice>;
