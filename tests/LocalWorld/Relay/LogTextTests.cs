using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>What a player wrote, where the relay's and the world's log lines repeat it.</summary>
public sealed partial class LogTextTests
{
    const string Forged = "Closed the oldest socket of user 1.";

    [Theory]
    [InlineData("plain 名字", "\"plain 名字\"")]
    [InlineData("x\n" + Forged, "\"x\\n" + Forged + "\"")]
    [InlineData("a\r\u2028b\u2029c\u0085d", "\"a\\r\\u2028b\\u2029c\\u0085d\"")]
    [InlineData("turn\u202Eback\u200B", "\"turn\\u202Eback\\u200B\"")]
    [InlineData("\" then \\ ", "\"\\\" then \\\\ \"")]
    [InlineData("tag\U000E0020\U0001F600", "\"tag\\U000E0020\U0001F600\"")]
    public void A_players_text_is_quoted_with_every_break_control_and_quote_escaped(string text, string shown)
    {
        Assert.Equal(shown, LogText.Quoted(text));
        Assert.Equal(shown[..^1] + "\\uD800\"", LogText.Quoted(text + '\uD800'));
    }

    [Fact]
    public void A_long_text_is_cut_short_and_says_how_long_it_was() =>
        Assert.Equal($"\"{new string('蔓', LogText.LongestShown)}… (5000 characters)\"", LogText.Quoted(new string('蔓', 5000)));

    /// <summary>
    /// Every line of the relay that repeats a player's key or room name, with a line break and a quote in them. The game's word check
    /// refuses a room's name with a line break before any line repeats it; this relay checks no words, so that its lines are tried with
    /// such a name whatever the check lets by.
    /// </summary>
    [Fact]
    public void No_line_of_the_relay_starts_a_line_of_the_players_making()
    {
        var lines = new List<string>();
        var service = new RoomService(new FakeTimeProvider(), lines.Add, RoomProperties.Rules with { IsFitText = _ => true });
        var hostile = "r\"\n" + Forged;
        var (maker, writer) = (service.Open(1, _ => { }), service.Open(2, _ => { }));
        service.Receive(maker, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(hostile, "", new RoomOptions { PlayerTtl = 60_000 })]));
        service.Receive(writer, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(hostile, "", null)]));

        // A key that no rule names, and one that only its owner may change.
        service.Receive(writer, Packet.Encode<IRequest>([new PublishProperties(new() { [hostile] = 1 })]));
        // A dropped place that keeps more notices than it may, in a room of that name.
        service.Close(writer);
        service.Receive(maker, Packet.Encode(Enumerable.Range(0, RoomLimits.MaxMissedNotices + 1)
            .Select(IRequest (_) => new SendCall(0, "Receive_AlchemyData", [1], CallTarget.Others, 0)).ToArray()));
        // A room given up when the service is full, named so.
        for (var room = 0; lines.Count < 3; room++)
        {
            var session = service.Open(10 + room / RoomLimits.MaxRoomsPerPlayer, _ => { });
            service.Receive(session, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom($"{hostile}{room}", "", new RoomOptions { PlayerTtl = 60_000 })]));
            service.Close(session);
            Assert.True(room <= RoomLimits.MaxRooms, "No room was given up");
        }

        Assert.Equal(3, lines.Count);
        Assert.All(lines, line => Assert.False(line.IndexOfAny(['\n', '\r', '\u2028', '\u2029']) >= 0, line));
        Assert.All(lines, line => Assert.Contains("\"r\\\"\\n" + Forged, line));
    }

    /// <summary>
    /// The relay and the world put a player's text between quotes only through <see cref="LogText.Quoted"/>: a quote written around an
    /// interpolation by hand is how a player's words got into a line unescaped.
    /// </summary>
    [Fact]
    public void The_relay_and_the_world_quote_no_text_by_hand()
    {
        var root = Root();
        var quotedByHand = new[] { "src/Rooms", "src/LocalWorld" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !file.EndsWith("LogText.cs"))
            .SelectMany(file => File.ReadLines(file).Select((line, i) => (File: Path.GetRelativePath(root, file), Line: i + 1, Text: line)))
            .Where(line => ByHand().IsMatch(line.Text))
            .Select(line => $"{line.File}:{line.Line}");

        Assert.Empty(quotedByHand);
    }

    static string Root([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));

    [GeneratedRegex(@"\\""\{|\}\\""")]
    private static partial Regex ByHand();
}
