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

    /// <summary>
    /// Listed keys by which a room that stands already is as good as this one: where the room of this name is not there, the newcomer
    /// joins the first made of the visible rooms that let it in and list each of these keys as these properties give it (or, as they do,
    /// not at all), in place of making another. Two who look at the lobby at once, find nothing and make a room each thus meet in one.
    /// </summary>
    public string[] JoinsAlike { get; set; } = [];
}
