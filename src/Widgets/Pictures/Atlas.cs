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

    void Index() => (byName, indexed) = (Sprites.DistinctBy(sprite => sprite.Name).ToDictionary(sprite => sprite.Name), Sprites.Count);
}
