/*
 * Describes the gachas as fixed data, each with its category, prices and prizes, and most with a
 * showcase. Common and Rare are prize lists that the entries of All build their pools from, so a
 * change to either reaches each gacha that uses it. Static fields are set in the order they are
 * written, so both must stay above All: moved below it, they would still be null when All is
 * built.
 */
namespace Greenvine.LocalWorld;

/// <summary>The gachas of the academy, by category: the equipment gachas, and the everyday ones.</summary>
static class Gachas
{
    public const int Equipment = 1;
    public const int Everyday = 2;

    public const int Forest = 11;
    public const int Steps = 12;
    public const int Sprout = 13;
    public const int Daily = 14;
    public const int Ticket = 15;

    const int MithrilSword = 20010002;
    const int MoonRod = 20050002;
    const int IvyMace = 20090002;
    const int Gun = 20110001;
    const int DragonShield = 20120002;
    const int KnightHelm = 30010003;
    const int WitchHat = 30010002;
    const int IronLeaf = 30020002;
    const int MoonDress = 30020003;
    const int Wings = 40020002;
    const int Glasses = 40010001;
    const int VineMace = 20090001;
    const int Bow = 20040001;
    const int Beret = 30010001;
    const int Coat = 30020001;
    const int Basket = 40020001;
    /// <summary>
    /// Character numbers, not item ids: they go to Gacha.Prize.Character and to a showcase's CHR.
    /// </summary>
    const int Elise = 10;
    const int Finn = 9;
    /// <summary>
    /// Trait numbers, used as the last argument of a prize and as the TRT of a showcase item.
    /// </summary>
    const int Sharp = 5013;
    const int Clever = 5022;

    public static readonly int[] Categories = [Equipment, Everyday];

    /// <summary>
    /// A prize reads weight, item, lowest and highest quality, then an optional trait. These
    /// weights sum to 78, so in the daily gacha, which uses this list alone, VineMace comes at
    /// 14/78, about 18%; beside Rare the sum is 101 and it falls to about 14%.
    /// </summary>
    static readonly Gacha.Prize[] Common =
    [
        Gacha.Prize.Of(14, VineMace, 40, 70), Gacha.Prize.Of(14, Bow, 40, 70), Gacha.Prize.Of(14, Beret, 40, 70),
        Gacha.Prize.Of(14, Coat, 40, 70), Gacha.Prize.Of(12, Basket, 40, 70), Gacha.Prize.Of(10, Glasses, 60, 85),
    ];

    /// <summary>
    /// The weights sum to 23, so with Common alone beside them a draw gives one of these at 23/101,
    /// about 23%, and Elise at 1.5/101, about 1.5%. Adding a prize lowers the chance of the others,
    /// as the pick is made against the pool's sum.
    /// </summary>
    static readonly Gacha.Prize[] Rare =
    [
        Gacha.Prize.Of(4, MithrilSword, 80, 96, Sharp), Gacha.Prize.Of(4, KnightHelm, 80, 96), Gacha.Prize.Of(4, IronLeaf, 80, 96),
        Gacha.Prize.Of(3, DragonShield, 85, 100), Gacha.Prize.Of(3, Wings, 85, 100), Gacha.Prize.Of(2, MoonRod, 90, 100, Clever),
        Gacha.Prize.Character(1.5f, Elise), Gacha.Prize.Character(1.5f, Finn),
    ];

    /// <summary>
    /// A price reads id, group, currency, amount and draws, then optional limits. Forest's two
    /// groups are separate buttons, while the three prices of Steps share group 1 and are allowed
    /// once each, so they follow one another: 150, 300, then 450. Its bonuses fall due as the
    /// group's draws reach 10 and 30, with the first and third step; they are sorted by count when
    /// sent, so their order here is free.
    /// </summary>
    public static readonly Gacha[] All =
    [
        new(Forest, Equipment, "翠綠森林轉蛋", "gacha_forest", [
            new(111, 1, EWealthKind.eCALL, 500, 10),
            new(112, 2, EWealthKind.eCALL, 50, 1),
        ], [.. Common, .. Rare])
        {
            // Keep the leading zero: compared as text, "10" comes after "02" but before "2".
            Order = "01", Featured = true,
            Showcase = new()
            {
                CRD = [new() { GEN = 1, HD = KnightHelm, BD = IronLeaf, WR = MithrilSword, WL = DragonShield }],
                ITM = [new() { DF = MithrilSword, QTY = 96, TRT = [Sharp], LV = 60 }, new() { DF = KnightHelm, QTY = 96, LV = 60 },
                    new() { DF = IronLeaf, QTY = 96, LV = 60 }, new() { DF = DragonShield, QTY = 100, LV = 60 }],
                CHR = [new() { DF = Elise }],
            },
        },
        new(Steps, Equipment, "月光階梯轉蛋", "gacha_steps", [
            new(121, 1, EWealthKind.eCALL, 150, 10, Whole: 1),
            new(122, 1, EWealthKind.eCALL, 300, 10, Whole: 1),
            new(123, 1, EWealthKind.eCALL, 450, 10, Whole: 1),
        ], [.. Common, .. Rare, Gacha.Prize.Of(3, MoonDress, 85, 100), Gacha.Prize.Of(3, WitchHat, 80, 95)])
        {
            Order = "02",
            Showcase = new()
            {
                CRD = [new() { GEN = 2, HD = WitchHat, BD = MoonDress, WR = MoonRod }],
                ITM = [new() { DF = MoonRod, QTY = 100, TRT = [Clever], LV = 60 }, new() { DF = WitchHat, QTY = 95, LV = 60 },
                    new() { DF = MoonDress, QTY = 100, LV = 60 }],
            },
            Bonuses = [new(1, 30, "階梯轉蛋的特典", Reward.Wealth(EWealthKind.eTICKET, 3)), new(1, 10, "階梯轉蛋的特典", Reward.Ether(3000))],
        },
        new(Sprout, Everyday, "新芽單抽轉蛋", "gacha_sprout", [
            new(131, 1, EWealthKind.eCALL, 50, 1),
            new(132, 2, EWealthKind.eCALL, 30, 1, Daily: 1) { PaidOnly = true },
        ], [.. Common, .. Rare])
        {
            // A showcase only feeds the detail page; draws pick from the prizes, so an edit here
            // changes no chance.
            Showcase = new() { ITM = [new() { DF = IvyMace, QTY = 90, LV = 60 }, new() { DF = Gun, QTY = 90, LV = 60 }] },
        },
        new(Daily, Everyday, "每日轉蛋", "gacha_daily", [new(141, 1, EWealthKind.eCALL, 0, 1, Daily: 1)], Common),
        new(Ticket, Everyday, "轉蛋券轉蛋", "gacha_ticket", [new(151, 1, EWealthKind.eTICKET, 1, 1)], [.. Common, .. Rare]),
    ];

    public static Gacha? Find(int id) => Array.Find(All, gacha => gacha.Id == id);
}
