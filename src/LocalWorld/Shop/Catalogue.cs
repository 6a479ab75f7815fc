/*
 * Keeps the shop's stock as fixed data: All describes each commodity by id, shelf, name, contents
 * and prices, Shelves gives the shelf numbers in order, and Find looks one commodity up. The
 * private constants let an entry's contents and its icon share one number, so that changing a
 * constant changes both. Nothing here counts or charges: prices and limits are only stated, for
 * other code to apply.
 */
namespace Greenvine.LocalWorld;

/// <summary>What the academy's shop sells, by shelf. A shelf's number is its category in the shop's category table.</summary>
static class Catalogue
{
    public const int Equipment = 1;
    public const int Packs = 2;
    public const int Growth = 3;
    public const int Sundries = 4;
    public const int Exchange = 5;
    public const int Limited = 6;
    public const int Materials = 7;

    const int Tonic = 10490001;
    const int Solvent = 10390001;
    const int Burr = 10200001;
    const int Berry = 10220001;
    const int Mushroom = 10140001;
    const int Carrot = 10230001;
    const int BigBomb = 10420002;
    /// <summary>
    /// A currency number, unlike the item ids around it: it is given with Reward.Wealth, and
    /// passing it to Reward.Item would ask for an item 6 instead.
    /// </summary>
    const int HeroCandy = 6;
    const int BerryTart = 10360001;
    const int TraineeSword = 20010001;
    const int RoundShield = 20120001;
    const int KnightHelm = 30010003;
    const int IronLeaf = 30020002;
    const int Hood = 30010005;
    const int Basket = 40020001;

    /// <summary>
    /// Growth is listed although no entry of All stands on it, so a reader of this list must expect
    /// an empty shelf.
    /// </summary>
    public static readonly int[] Shelves = [Equipment, Packs, Growth, Sundries, Exchange, Limited, Materials];

    /// <summary>
    /// A price is written as id, group, currency, amount, limit kind and number allowed: 1011 asks
    /// 300 eETHER and may be bought 5 times a day, 1051 costs 0 once a day. Price ids are the
    /// commodity's id with one digit added, as 5011 and 5012 under 501. They must differ over the
    /// whole list, because purchases are counted by price id alone and a repeated one would share
    /// its count.
    /// </summary>
    public static readonly Goods[] All =
    [
        new(11, Equipment, "見習騎士套組", "みならいきしせっと",
            Reward.Item(TraineeSword, 1, 70) + Reward.Item(RoundShield, 1, 70) + Reward.Item(KnightHelm, 1, 70) + Reward.Item(IronLeaf, 1, 70),
            [new(111, 1, EWealthKind.eETHER, 8000, EShopLimitKind.eONCE, 1)]) { Icon = KnightHelm, Featured = true },
        new(12, Equipment, "旅人兜帽", "たびびとのふーど", Reward.Item(Hood, 1, 60), [new(121, 1, EWealthKind.eETHER, 1500)]) { Icon = Hood },
        new(13, Equipment, "採集背籃", "さいしゅうかご", Reward.Item(Basket, 1, 60), [new(131, 1, EWealthKind.eCALL, 80)]) { Icon = Basket },
        new(101, Sundries, "莓果傷藥", "ばいかしょうやく", Reward.Item(Tonic, 3), [new(1011, 1, EWealthKind.eETHER, 300, EShopLimitKind.eDAILY, 5)]) { Icon = Tonic },
        new(102, Sundries, "轉蛋券", "てんだんけん", Reward.Wealth(EWealthKind.eTICKET, 1), [new(1021, 1, EWealthKind.eCALL, 150, EShopLimitKind.eMONTHLY, 10)])
        {
            Icon = (int)EWealthKind.eTICKET,
        },
        new(103, Sundries, "復活券", "ふっかつけん", Reward.Wealth(EWealthKind.eREVIVETICKET, 1), [new(1031, 1, EWealthKind.eCALL, 100)])
        {
            Icon = (int)EWealthKind.eREVIVETICKET,
        },
        new(104, Sundries, "銀湯匙×10", "ぎんさじ", Reward.Wealth(EWealthKind.eSPOON, 10), [new(1041, 1, EWealthKind.eCALL, 50) { PaidOnly = true }])
        {
            // An icon is either an item id or, as here, the number of a currency that the
            // commodity gives, hence the cast.
            Icon = (int)EWealthKind.eSPOON,
        },
        new(105, Sundries, "每日的調和液", "ちょうわえき", Reward.Item(Solvent, 1), [new(1051, 1, EWealthKind.eETHER, 0, EShopLimitKind.eDAILY, 1)])
        {
            Icon = Solvent, Featured = true,
        },
        new(201, Packs, "見習生禮包", "みならいぱっく", Reward.Ether(5000) + Reward.Item(Tonic, 3) + Reward.Wealth(EWealthKind.eTICKET, 1),
            [new(2011, 1, EWealthKind.eCALL, 300, EShopLimitKind.eONCE, 1)]) { Icon = (int)EWealthKind.eTICKET, Featured = true },
        new(501, Exchange, "新生的糖果", "しんせいのきゃんでぃ", Reward.Wealth(HeroCandy, 1),
            [new(5011, 1, EWealthKind.eCALL, 20, EShopLimitKind.eMONTHLY, 5), new(5012, 2, EWealthKind.eETHER, 5000, EShopLimitKind.eMONTHLY, 5)])
        {
            Icon = HeroCandy,
        },
        new(601, Limited, "巨大萌芽炸彈", "きょだいほうがばくだん", Reward.Item(BigBomb, 1), [new(6011, 1, EWealthKind.eETHER, 500, EShopLimitKind.eDAILY, 3)])
        {
            Icon = BigBomb, OnSale = true, SaleLasts = TimeSpan.FromDays(3),
        },
        new(701, Materials, "刺刺果×5", "いがいがのみ", Reward.Item(Burr, 5), [new(7011, 1, EWealthKind.eETHER, 100)]) { Icon = Burr },
        new(702, Materials, "紅莓×5", "あかいべりー", Reward.Item(Berry, 5), [new(7021, 1, EWealthKind.eETHER, 200)]) { Icon = Berry },
        new(703, Materials, "蘑菇×5", "きのこ", Reward.Item(Mushroom, 5), [new(7031, 1, EWealthKind.eETHER, 150)]) { Icon = Mushroom },
        new(704, Materials, "野胡蘿蔔×5", "のにんじん", Reward.Item(Carrot, 5), [new(7041, 1, EWealthKind.eETHER, 120)]) { Icon = Carrot },
        new(705, Materials, "莓果塔", "べりーたると", Reward.Item(BerryTart, 1, quality: 60), [new(7051, 1, EWealthKind.eETHER, 450)])
        {
            Icon = BerryTart,
        },
    ];

    /// <summary>
    /// Searches from the top, so the first of two entries with one id would win; an unknown id
    /// gives null, which the caller must handle.
    /// </summary>
    public static Goods? Find(int id) => Array.Find(All, goods => goods.Id == id);
}
