/*
 * Holds the content's ambient sounds against the game's own table of sound ids, then makes each
 * clip and checks its length, its loudness and that its samples match no earlier clip's. The table
 * of kinds is fetched by reflection, so a renamed type or field fails only when the test runs.
 */
namespace Greenvine.ContentBuilder.Tests;

/// <summary>The sounds that the field's emitters name by kind: one for each kind, each heard and each unlike the others.</summary>
public class AmbientSoundTests
{
    static readonly (string File, Func<SoundClip> Make, eSoundID Id)[] Kinds = (((string, Func<SoundClip>, eSoundID)[])typeof(Checker).Assembly
        .GetType("Greenvine.Content.AmbientSounds", throwOnError: true)!.GetField("Kinds")!.GetValue(null)!);

    [Fact]
    public void Every_kind_of_field_sound_has_a_sound_of_its_own_that_is_heard()
    {
        // Both sides are sorted, so their order is free, but a missing, extra or doubled id fails.
        Assert.Equal(Game_MA_EnvSound_Base.m_soundIdExchangeTable.Order(), Kinds.Select(kind => kind.Id).Order());
        Assert.Equal(Kinds.Length, Kinds.Select(kind => kind.File).Distinct().Count());

        List<float[]> heard = [];
        foreach (var (file, make, _) in Kinds)
        {
            var clip = make();
            var samples = Enumerable.Range(0, clip.FrameCount).Select(frame => clip[frame].X).ToArray();
            var loudness = MathF.Sqrt(samples.Average(sample => sample * sample));
            Assert.True(clip.Length > 0.05f && loudness > 0.01f, $"{file} is {clip.Length:0.00} s long, at a loudness of {loudness:0.000}.");
            Assert.DoesNotContain(heard, other => other.AsSpan().SequenceEqual(samples));
            heard.Add(samples);
        }
    }
}
