namespace Greenvine.Game;

/// <summary>What a banner points at.</summary>
public enum BannerAttributeType
{
    NONE,
    EVENT,
    ITEM,
    MAP,
}
