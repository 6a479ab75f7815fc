using MessagePack;

namespace Greenvine.Rooms;

/// <summary>The description of the current room or of a listed one. Two are equal when their names are.</summary>
[MessagePackObject(true)]
public sealed class RoomInfo
{
    public string Name { get; set; } = "";
    public int PlayerCount { get; set; }
    public int MaxPlayers { get; set; }
    public bool IsOpen { get; set; }
    public bool IsVisible { get; set; }

    /// <summary>Texts and 32- or 64-bit integers. A write stays local until <see cref="RoomClient.PublishProperties"/>.</summary>
    public Dictionary<string, object> Properties { get; set; } = [];

    public override bool Equals(object? other) => other is RoomInfo room && room.Name == Name;
    public override int GetHashCode() => Name.GetHashCode();
    public override string ToString() => $"{Name} ({PlayerCount}/{MaxPlayers})";
}
