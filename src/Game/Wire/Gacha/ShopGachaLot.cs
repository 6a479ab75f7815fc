namespace Greenvine.Game;

/// <summary>The result of a draw.</summary>
[WireRecord]
public class ShopGachaLot
{
    public PriceInfo[]? PRC;
    public List<LotResult> LOT;
    public List<BeneInfo>? BEN;

    /// <summary>One drawn item or character.</summary>
    [WireRecord]
    public class LotResult
    {
        public int NO;
        public int DF;
        public int NEW;
        public int GRD;
        public int WTH; // The candy given in place of a character that the player has already.
        public long ID; // The item's inventory id, 0 for a character.
        public int QTY;
        public int TRT;
        public int LV;
        public List<LotGetItem>? MAT; // What disassembly gives, absent when it is not possible.

        public bool IsChara() => ID == 0;

        public bool IsLimitbreak() => IsChara() && WTH != 0;

        public bool IsNew() => NEW > 0;
    }

    [WireRecord]
    public class LotGetItem
    {
        public int DF;
        public int TRT;
    }

    /// <summary>A bonus for the number of draws made.</summary>
    [WireRecord]
    public class BeneInfo
    {
        public int SELLGRPID;
        public int GACHACNT;
        public List<long> REWARDLIST; // Ids of presents in the same answer.
    }
}

[WireRecord]
public sealed class ShopGachaLotResponse : ResponseData<ShopGachaLot>;
