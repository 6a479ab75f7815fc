namespace Greenvine.Game;

/// <summary>The clips of one weapon kind; kind 0 stands for every weapon.</summary>
public class Base_Anime_Dictionary(int key, Clip?[] value) : AnimeKeyAndValue<int, Clip?[]>(key, value)
{
    public Base_Anime_Dictionary()
        : this(0, [])
    {
    }

    /// <summary>Gives a player the clips for every weapon and then, so that they win, those of one kind.</summary>
    public static void Install(IEnumerable<Base_Anime_Dictionary> table, ClipPlayer player, int weaponKind)
    {
        table.FirstOrDefault(entry => entry.Key == 0)?.AddTo(player);
        table.FirstOrDefault(entry => entry.Key == weaponKind)?.AddTo(player);
    }

    public void AddTo(ClipPlayer player)
    {
        foreach (var clip in Value.OfType<Clip>())
            player.Add(clip);
    }
}
