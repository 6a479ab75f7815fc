namespace Greenvine.Widgets;

/// <summary>One texture that holds many named sprites.</summary>
public sealed class Atlas : Asset
{
    public Texture? Texture;
    public List<AtlasSprite> Sprites = [];

    /// <summary>The pages that hold again what one place draws, for sprites whose <see cref="AtlasSprite.Page"/> names one.</summary>
    public List<AtlasPage> Pages = [];

    /// <summary>
    /// The place being shown, by the name of its scene: a sprite that a page of this place holds is drawn from the page, so that the
    /// device copies only the page, and the whole texture only for what the page lacks.
    /// </summary>
    public static string Place { get; set; } = "";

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
