namespace Greenvine.LocalWorld;

/// <summary>
/// The tables that are the world's own, written under <c>content/tables</c> like the client's. The content builder fills these
/// fields; the world reads its copies through <see cref="MasterTables"/>, and a client learns of them only from the world's answers.
/// </summary>
public static class WorldData
{
    [WorldTable("Shop/goods")]
    public static GoodsTable Goods = null!;

    [WorldTable("Shop/gachas")]
    public static GachaTable Gachas = null!;

    [WorldTable("Social/giftcodes")]
    public static GiftCodeTable GiftCodes = null!;

    [WorldTable("Dungeons/dwellers")]
    public static DungeonTable Dungeons = null!;

    [WorldTable("Saves/seeds")]
    public static SeedTable Seeds = null!;

    [WorldTable("Social/rankingrewards")]
    public static RankingRewardTable RankingRewards = null!;

    [WorldTable("Growth/enhancement")]
    public static EnhancementTable Enhancement = null!;

    [WorldTable("Treasure/hunts")]
    public static HuntTable Hunts = null!;

    [WorldTable("Battles/enemydrops")]
    public static EnemyDropTable EnemyDrops = null!;

    [WorldTable("Missions/missions")]
    public static MissionList Missions = null!;

    [WorldTable("LoginBonus/plans")]
    public static LoginBonusTable LoginBonus = null!;

    [WorldTable("Core/economy")]
    public static EconomyTable Economy = null!;
}
