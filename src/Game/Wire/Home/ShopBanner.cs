namespace Greenvine.Game;

/// <summary>A banner of the hub, the gate map, an event, a commodity or a gacha.</summary>
[WireRecord]
public class ShopBanner
{
    public string? IMG; // An image address or a texture name.
    public string? URL;
    public Attribute[]? ATTRS;

    [WireRecord]
    public class Attribute
    {
        public BannerAttributeType TYPE;
        public int ID;
    }
}
