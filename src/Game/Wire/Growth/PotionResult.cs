namespace Greenvine.Game;

/// <summary>A character after taking potions.</summary>
[WireRecord]
public class PotionResult
{
    public Data INFO;
    public CharaDetail CH;

    [WireRecord]
    public class Data
    {
        public int EXP;
        public Param BF;
        public Param AF;
    }

    /// <summary>The thresholds come in the opposite order to those of <see cref="BattleResultExp"/>.</summary>
    [WireRecord]
    public class Param
    {
        public int LV;
        public int EXP;
        public int LVCAP;
        public int THR_L;
        public int THR_H;
    }
}

[WireRecord]
public sealed class PotionResultResponse : ResponseData<PotionResult>;
