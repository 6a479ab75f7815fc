namespace Greenvine.Game;

/// <summary>The featured line-up of one gacha.</summary>
[WireRecord]
public class ShopGachaShow
{
    public PickupInfo PKU;
    public List<Benefit>? BENEINFO;

    [WireRecord]
    public class PickupInfo
    {
        public List<Coordinate> CRD = [];
        public List<Chara> CHR = [];
        public List<Item> ITM = [];
    }

    /// <summary>An outfit on a mannequin, as item ids and in another order than <see cref="EquipData"/>.</summary>
    [WireRecord]
    public class Coordinate
    {
        public int GEN;
        public int HD;
        public int BD;
        public int WR;
        public int WL;
        public List<Accessory>? AC;

        [WireRecord]
        public class Accessory
        {
            public int NO;
            public int DF;
        }
    }

    [WireRecord]
    public class Chara
    {
        public int DF;
    }

    [WireRecord]
    public class Item
    {
        public int DF;
        public int QTY;
        public int[]? TRT; // The traits that it can come with.
        public int LV;
    }

    [WireRecord]
    public class Benefit
    {
        public PurchaseBenefit BENE;
        public RewardInfoExt[] INFO;
    }
}

[WireRecord]
public sealed class ShopGachaShowResponse : ResponseData<ShopGachaShow>;
