using System.Diagnostics;
using Greenvine.Rooms;
using static Greenvine.Game.ERealtimeHashKey;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Headings 1 and 4: the one word check's work on texts of the longest length that the relay takes (a room's comment, 8,192
/// characters) in shapes of near misses of the forbidden words, against plain text of that length; then the slowest shape published
/// as a room's comment, timed to its receipt, beside an honest member's publication of a short comment.
/// </summary>
public sealed class WordCost65uAttack : WorldTest
{
    const int Length = 8192;

    static string Repeated(string unit) => string.Concat(Enumerable.Repeat(unit, Length / unit.Length + 1))[..Length];

    static readonly (string Name, string Text)[] Shapes =
    [
        ("plain Chinese", Repeated("今天天氣很好我們一起去採集吧")),
        ("plain Latin words", Repeated("lets go gather herbs today ")),
        ("one Latin letter", Repeated("a")),
        ("Latin and 十", Repeated("s十")),
        ("Latin and 十口工", Repeated("s十口工")),
        ("idio near miss", Repeated("idio")),
        ("stup near miss", Repeated("stup")),
        ("stupi then space", Repeated("stupi ")),
        ("drawn-over u", "st" + new string('u', Length - 2)),
        ("drawn-over o with d", "id" + new string('o', Length - 2)),
        ("punctuation between letters", Repeated("s*t*u*p*")),
        ("digits for letters", Repeated("1d1")),
        ("dollar and digits", Repeated("$7u")),
        ("pinyin near miss", Repeated("benbendaben")),
        ("pinyin with tones", Repeated("ben4bai2qu4")),
        ("Bopomofo and tones", Repeated("ㄅㄣˋㄅㄞˊㄑㄩˋ")),
        ("笨 with a letter after", Repeated("笨X")),
        ("笨 with kana after", Repeated("笨の")),
        ("笨 and 去", Repeated("笨去白混")),
        ("白知道 near miss", Repeated("白知道")),
        ("han then stroke", Repeated("笨丶")),
        ("bars and rings", Repeated("|o|0")),
        ("turned letters", Repeated("ʇoıpı")),
        ("regional indicators", Repeated("🇮🇩")),
        ("circled letters", Repeated("ⓢⓣⓤⓟ")),
        ("fullwidth near miss", Repeated("ｓｔｕｐ")),
        ("mixed scripts", Repeated("stцpiᵻdαβ")),
        ("modifier tone marks", Repeated("笨ˋ")),
        ("spaces between letters", Repeated("s t u p ")),
        ("picture emoji", Repeated("笨🥚去")),
    ];

    static double Microseconds(string text, int times)
    {
        WordRules.IsFit(text);
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < times; i++) WordRules.IsFit(text);
        return watch.Elapsed.TotalMilliseconds * 1000 / times;
    }

    [Fact(Explicit = true)]
    public void LongTextShapes()
    {
        var plain = Microseconds(Shapes[0].Text, 20);
        var (worst, worstName) = (0.0, "");
        foreach (var (name, text) in Shapes)
        {
            var cost = Microseconds(text, 20);
            if (cost > worst) (worst, worstName) = (cost, name);
            Probes65u.Print($"WordCost65u: {name} ({text.Length} chars, fit {WordRules.IsFit(text)}): {cost:F0} µs, {cost / plain:F1} × plain Chinese");
        }

        Probes65u.Print($"WordCost65u: worst shape {worstName}: {worst:F0} µs, {worst / plain:F1} × plain");

        // The worst shape as a room's comment in the relay, against an honest short comment.
        var owner = Play(Save.Early, "owner65w");
        var socket = RelaySocket(owner);
        var key = GameDefine.GetRealtimeHashKey(eRoomComment);
        var options = new RoomOptions
            { MaxPlayers = 4, PlayerTtl = 1000, Properties = new() { [GameDefine.GetRealtimeHashKey(eExqOwnerUserID)] = owner.UserId.ToString(), [key] = "" } };
        Relay(socket, [new Hello("1"), new JoinRoom("attack65u-words", "", options)]);
        var slowest = Shapes.First(shape => shape.Name == worstName).Text;
        foreach (var (name, comment) in new[] { ("short honest comment", "一起來採集"), ("plain Chinese 8,192", Shapes[0].Text), ($"worst shape {worstName} 8,192", slowest) })
        {
            var times = new List<double>();
            for (var i = 0; i < 5; i++)
            {
                var watch = Stopwatch.StartNew();
                Relay(socket, [new PublishProperties(new() { [key] = i % 2 == 0 ? comment : comment[..^1] })]);
                times.Add(watch.Elapsed.TotalMilliseconds);
            }

            Probes65u.Print($"WordCost65u: relay publish of {name}: median {times.Order().ElementAt(2):F1} ms to its receipt");
        }
    }
}
