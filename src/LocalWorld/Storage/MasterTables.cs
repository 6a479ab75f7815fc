using System.Collections.Concurrent;

namespace Greenvine.LocalWorld;

/// <summary>
/// The game's design tables and other content, read from the bundles that the content server offers, and the world's own tables,
/// which lie beside them. Never change them.
/// </summary>
/// <remarks>A few methods of the rows ask the client's <see cref="MasterData"/>, which is empty here; avoid those.</remarks>
public sealed class MasterTables(string contentFolder)
{
    // Keeps the world's tables apart from bundles of the same path.
    const string WorldKey = "world:";
    const string ShippedKey = "builtin:";

    readonly ConcurrentDictionary<string, object?> loaded = [];

    public MasterItemList Items => Get<MasterItemList>();
    public MasterCharaList Characters => Get<MasterCharaList>();
    public MasterWealthList Wealth => Get<MasterWealthList>();
    public MasterSkill Skills => Get<MasterSkill>();
    public MasterEnemy Enemies => Get<MasterEnemy>();
    public MasterQuest Quests => Get<MasterQuest>();
    public GoodsTable Goods => World<GoodsTable>();
    public GachaTable Gachas => World<GachaTable>();
    public GiftCodeTable GiftCodes => World<GiftCodeTable>();
    public DungeonTable Dungeons => World<DungeonTable>();
    public SeedTable Seeds => World<SeedTable>();
    public RankingRewardTable RankingRewards => World<RankingRewardTable>();
    public EnhancementTable Enhancement => World<EnhancementTable>();
    public HuntTable Hunts => World<HuntTable>();
    public EnemyDropTable EnemyDrops => World<EnemyDropTable>();
    public MissionList Missions => World<MissionList>();
    public LoginBonusTable LoginBonus => World<LoginBonusTable>();
    public EconomyTable Economy => World<EconomyTable>();

    static readonly IReadOnlyList<MasterTableSlot> WorldSlots = MasterTableSlot.In(typeof(WorldData));

    /// <summary>Any table of <see cref="MasterData"/>, by its type.</summary>
    public T Get<T>() where T : Asset
    {
        var path = MasterTableSlot.All.First(slot => slot.TableType == typeof(T)).Path;
        return Load<T>(path) ?? throw new FileNotFoundException($"The content in {contentFolder} has no table {path}.");
    }

    /// <summary>One of the world's own tables of <see cref="WorldData"/>, by its type.</summary>
    public T World<T>() where T : Asset => (T)WorldTable(WorldSlots.First(slot => slot.TableType == typeof(T)));

    /// <summary>Reads every one of the world's own tables, so that content that lacks one is found at once.</summary>
    public void ReadWorldTables()
    {
        foreach (var slot in WorldSlots)
            WorldTable(slot);
    }

    object WorldTable(MasterTableSlot slot)
    {
        var table = loaded.GetOrAdd(WorldKey + slot.Path, _ => Read(Path.Combine(contentFolder, "world"), slot.Path));
        return slot.TableType.IsInstanceOfType(table) ? table!
            : throw new FileNotFoundException($"The content in {contentFolder} has no world table {slot.Path}.");
    }

    /// <summary>The first item of any bundle, by the path the client loads it with; null when there is none.</summary>
    public T? Load<T>(string bundlePath) where T : class =>
        loaded.GetOrAdd(bundlePath, path => Read(Path.Combine(contentFolder, "server", "Android"), path)) as T;

    /// <summary>A text that ships with the client, by the path the client loads it with; null when there is none.</summary>
    public string? ShippedText(string path) =>
        loaded.GetOrAdd(ShippedKey + path, _ => Read(Path.Combine(contentFolder, "builtin"), path.ToLowerInvariant())) is TextAsset text ? text.Text : null;

    /// <summary>The first item of a bundle, read afresh and not kept: for what is read once to make something smaller of it.</summary>
    public T? Peek<T>(string bundlePath) where T : class =>
        loaded.TryGetValue(bundlePath, out var kept) ? kept as T : Read(Path.Combine(contentFolder, "server", "Android"), bundlePath) as T;

    // What is made from a folder's content alone, for every world of this process that reads that folder: content never changes.
    static readonly ConcurrentDictionary<(string Folder, string Name), Lazy<object>> Derived = [];

    /// <summary>What is made from the content alone, under a name of its own: made once for the content's folder, and kept.</summary>
    public T Derive<T>(string name, Func<MasterTables, T> make) where T : class =>
        (T)Derived.GetOrAdd((Path.GetFullPath(contentFolder), name), _ => new Lazy<object>(() => make(this), LazyThreadSafetyMode.PublicationOnly)).Value;

    static object? Read(string root, string bundlePath)
    {
        var folder = Path.Combine(root, Path.GetDirectoryName(bundlePath) ?? "");
        var file = Path.Combine(folder, Path.GetFileName(bundlePath).ToLowerInvariant() + ".dat");
        var item = File.Exists(file) ? Bundle.Decode(File.ReadAllBytes(file)).Main : null;
        (item as IKeyedTable)?.MakeMap();
        return item;
    }
}
