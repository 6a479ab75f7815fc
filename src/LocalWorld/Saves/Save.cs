namespace Greenvine.LocalWorld;

/// <summary>How far along a seeded player is.</summary>
public enum Save
{
    /// <summary>Nothing: the game starts with the making of the character.</summary>
    New,

    /// <summary>The guided start is done.</summary>
    Early,

    /// <summary>Everything is unlocked and stocked.</summary>
    Late,
}
