namespace Greenvine.LocalWorld;

/// <summary>How a world is started.</summary>
/// <param name="DataFolder">Where the world keeps its database; created if absent.</param>
/// <param name="ContentFolder">The built content: the folder that holds "server", and "world" with the world's own tables.</param>
public sealed record WorldOptions(string DataFolder, string ContentFolder)
{
    /// <summary>One or more addresses separated by semicolons; port 0 takes any free one.</summary>
    public string Address { get; init; } = "http://127.0.0.1:0";

    /// <summary>
    /// The addresses of the reverse proxies in front of the world, if it sits behind any: a request from one of them comes from the caller
    /// that the proxy names (<see cref="Proxies"/>), and never from this machine. None by default, when every loopback caller is this machine.
    /// </summary>
    public IReadOnlyList<string> Proxies { get; init; } = [];

    /// <summary>Makes the world's dice repeatable; secrets never come from them.</summary>
    public int? Seed { get; init; }

    // The one place that makes the world's real clock: every rule reads this one, which tests replace.
#pragma warning disable RS0030
    public TimeProvider Clock { get; init; } = TimeProvider.System;
#pragma warning restore RS0030

    /// <summary>Who may change and call what in the relay's rooms: the game's own rules, which tests of the relay's workings extend.</summary>
    public Rooms.RoomRules RoomRules { get; init; } = Game.RoomProperties.Rules;

    public TestSwitches Switches { get; init; } = new();

    /// <summary>How many connections the world holds open, and how long an idle one stays.</summary>
    public ConnectionLimits Connections { get; init; } = ConnectionLimits.Standard;

    /// <summary>What all players together may hold of the world and its relay; tests set small ones.</summary>
    public WorldBounds Bounds { get; init; } = WorldBounds.Standard;

    /// <summary>What the world serves as it stands (content files, pages) to one address, at once and over time.</summary>
    public ServedLimits Served { get; init; } = ServedLimits.Standard;

    /// <summary>Told of an action that failed by a fault of the world's own; the client gets a refusal.</summary>
    public Action<Exception> OnFault { get; init; } = Console.Error.WriteLine;

    /// <summary>Told, in one line, of a request that the world turned away although nothing in it failed, such as an unknown path.</summary>
    public Action<string> OnNotice { get; init; } = Console.Error.WriteLine;

    /// <summary>
    /// How a notice of a request refused for where it was sent from begins: the player was not where the action is sent from, or an item
    /// that it named did not lie where the action takes it from, which the game's own screens never ask.
    /// </summary>
    public const string MisplacedNotice = "Refused a request sent from the wrong place:";

    /// <summary>
    /// How a notice of a request refused for a feature that is not open to the player yet begins: the lesson, quest or level that opens it
    /// on the game's screens is not behind the player, and those screens never ask it before.
    /// </summary>
    public const string ShutNotice = "Refused a request of a feature not open yet:";
}
