using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>A room object that notes the calls that it receives.</summary>
public sealed class Probe : Component
{
    public const string Path = "Tests/RoomProbe";

    public readonly List<string> Heard = [];

    [RoomCall]
    public void Hear(byte[] payload, RoomPlayer sender) => Heard.Add($"{sender.ID}:{payload[0]}");

    public void Unmarked(byte[] payload) => Heard.Add("unmarked");

    [Template(Path)]
    static void Build(RoomView view, Probe probe)
    {
    }
}
