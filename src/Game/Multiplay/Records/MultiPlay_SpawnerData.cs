namespace Greenvine.Game;

/// <summary>A spawn-list row with its index.</summary>
public sealed class MultiPlay_SpawnerData
{
    public int Index;
    public SpawnerData? SpawnerData;
}
