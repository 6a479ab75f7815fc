namespace Greenvine.LocalWorld;

/// <summary>The gachas, their categories in the order the menu shows them, and the pools that several gachas share.</summary>
public sealed class GachaTable : Asset, IKeyedTable
{
    public List<Gacha> List = [];
    public List<Category> Categories = [];
    public List<SharedPool> Pools = [];

    public Gacha? Find(int id) => List.Find(gacha => gacha.Id == id);

    /// <summary>Makes each gacha's whole pool; a pool that is not named here adds nothing (the content's checks refuse it).</summary>
    public void MakeMap()
    {
        foreach (var gacha in List)
        {
            var shared = gacha.Pools.SelectMany(name => Pools.Find(pool => pool.Name == name)?.Prizes ?? []);
            gacha.Pool = [.. shared, .. gacha.Prizes];
        }
    }

    public sealed class Category
    {
        public int Id;
        public string Name = "";
    }

    /// <summary>Prizes that several gachas give alike.</summary>
    public sealed class SharedPool
    {
        public string Name = "";
        public List<Gacha.Prize> Prizes = [];
    }
}
