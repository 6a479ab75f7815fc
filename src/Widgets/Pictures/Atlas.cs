namespace Greenvine.Widgets;

/// <summary>One texture that holds many named sprites.</summary>
public sealed class Atlas : Asset
{
    public Texture? Texture;
    public List<AtlasSprite> Sprites = [];

    /// <summary>Texels to a layout unit.</summary>
    public float Density = 1;

    [Transient] Dictionary<string, AtlasSprite>? byName;
    [Transient] int indexed;

    public AtlasSprite? Find(string? name)
    {
        if (byName is null || indexed != Sprites.Count)
            Index();
        return name is null ? null : byName!.GetValueOrDefault(name);
    }

    /// <summary>Changes whenever the sprites are indexed again, so that a widget may keep what it found by name until then.</summary>
    internal int Indexing
    {
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        get
        {
            if (byName is null || indexed != Sprites.Count)
                Index();
            return indexing;
        }
    }

    [Transient] int indexing;

    void Index() => (byName, indexed, indexing) = (Sprites.DistinctBy(sprite => sprite.Name).ToDictionary(sprite => sprite.Name), Sprites.Count, indexing + 1);
}
