/*
 * Checks that a clip can drive members of a component by name, and that a bad name is refused
 * early. Each row of Members gives a path, a key, a reader that turns the member into a Vector4,
 * and the two results expected of it. The theory uses a row on two fresh gauges: one sampled
 * directly, one played through a ClipPlayer at half weight. The expected halves follow from the
 * defaults in GaugeBase, Gauge and Needle, so those values and the table change together.
 */
namespace Greenvine.Engine.Tests;

/// <summary>What a clip keys on a component: a field or property, of its own or of its base, and parts of values and of objects it holds.</summary>
public sealed class AnimatedMemberTests : EngineTest
{
    public static TheoryData<string, ClipKey, Func<Gauge, Vector4>, Vector4, Vector4> Members => new()
    {
        { "hidden", (0, 6f), gauge => new(gauge.Hidden), new(6), new(4) },
        { "Count", (0, 8f), gauge => new(gauge.Count), new(8), new(5) },
        { "Lit", (0, true), gauge => new(gauge.Lit ? 1 : 0), new(1), new(1) },
        { "Size", (0, 8, 6, 0), gauge => new(gauge.Size, 0, 0), new(8, 6, 0, 0), new(6, 5, 0, 0) },
        { "Offset", (0, new Vector3(3, 4, 5)), gauge => new(gauge.Offset, 0), new(3, 4, 5, 0), new(2, 3, 4, 0) },
        { "Offset.Y", (0, 6f), gauge => new(gauge.Offset, 0), new(1, 6, 3, 0), new(1, 4, 3, 0) },
        { "Tint", (0, new Color(0, 0, 0, 0)), gauge => Pack(gauge.Tint), new(0), new(0.5f) },
        { "Tint.A", (0, 0f), gauge => Pack(gauge.Tint), new(1, 1, 1, 0), new(1, 1, 1, 0.5f) },
        { "Needle.Angle", (0, 20f), gauge => new(gauge.Needle.Angle), new(20), new(15) },
        { "Needle.Glow.G", (0, 1f), gauge => Pack(gauge.Needle.Glow), new(0, 1, 0, 1), new(0, 0.5f, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void A_member_is_written_whole_and_mixed_with_the_value_it_had(string member, ClipKey key, Func<Gauge, Vector4> read, Vector4 keyed,
        Vector4 half)
    {
        var gauge = new SceneObject().Add<Gauge>();
        ((Clip)new ClipBuilder("full").Value<Gauge>(member, key)).Sample(gauge.Owner, 0);
        Assert.Equal(keyed, read(gauge));

        var mixed = new SceneObject().Add<Gauge>();
        var player = mixed.Add<ClipPlayer>();
        player.Add(new ClipBuilder("half").Value<Gauge>(member, key).Loop());
        player.Blend("half", 0.5f);
        // After two frames the mix must still start from the value before the clip: hidden gives
        // (2 + 6) / 2 = 4, where mixing its own result again would give 5.
        Frames(2);
        Assert.Equal(half, read(mixed));
    }

    /// <summary>
    /// Neither clip is sampled, so the error has to come from Value itself: one path ends in a
    /// misspelt member, the other names a string.
    /// </summary>
    [Fact]
    public void A_member_that_is_missing_or_holds_no_number_fails_where_the_clip_is_written()
    {
        Assert.Throws<MissingMemberException>(() => new ClipBuilder("typo").Value<Gauge>("Needle.Angel", (0, 1f)));
        Assert.Throws<NotSupportedException>(() => new ClipBuilder("text").Value<Gauge>("Label", (0, 1f)));
    }

    static Vector4 Pack(Color color) => new(color.R, color.G, color.B, color.A);

    public class GaugeBase : Component
    {
        /// <summary>
        /// Reflection on Gauge does not return a private field of its base, so finding this one
        /// takes a look at the base type too.
        /// </summary>
        float hidden = 2;

        public float Hidden => hidden;
    }

    public sealed class Gauge : GaugeBase
    {
        public int Count = 2;
        public bool Lit;
        public Vector3 Offset = new(1, 2, 3);
        public Needle Needle = new();
        public string Label = "";

        public Vector2 Size { get; set; } = new(4, 4);

        public Color Tint { get; set; } = Color.White;
    }

    public sealed class Needle
    {
        public float Angle = 10;

        public Color Glow { get; set; } = Color.Black;
    }
}
