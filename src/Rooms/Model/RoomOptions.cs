using MessagePack;

namespace Greenvine.Rooms;

/// <summary>How a room is set up when it is created.</summary>
[MessagePackObject(true)]
public sealed class RoomOptions
{
    public bool IsVisible { get; set; } = true;
    public bool IsOpen { get; set; } = true;
    public int MaxPlayers { get; set; } = 4;

    /// <summary>How long the place of a dropped player is kept, in milliseconds.</summary>
    public int PlayerTtl { get; set; }
    public Dictionary<string, object> Properties { get; set; } = [];

    /// <summary>The properties that the lobby shows.</summary>
    public string[] ListedKeys { get; set; } = [];
}
