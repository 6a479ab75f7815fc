namespace Greenvine.Content;

/// <summary>Mono samples onto which tones and noise are mixed. On a looping tape, what runs past the end comes round to the start.</summary>
sealed class Tape(float seconds, bool loops = false)
{
    public const int Rate = 22050;

    // Every sound fades in and out over this long, so that none clicks.
    const float Edge = 0.004f;

    readonly float[] samples = new float[(int)(seconds * Rate)];
    readonly Random chance = new(1);

    /// <summary>The frequency of a note number; 69 is the A above middle C.</summary>
    public static float Hertz(float note) => 440 * MathF.Pow(2, (note - 69) / 12);

    /// <param name="glide">Semitones by which the pitch has moved at the end.</param>
    public Tape Tone(Timbre timbre, float note, float at, float length, float gain = 1, float glide = 0)
    {
        var (phase, total) = (0.0, length + timbre.Release);
        Span<float> levels = stackalloc float[timbre.Partials.Length];
        Span<float> decays = stackalloc float[levels.Length];
        for (var k = 0; k < levels.Length; k++)
        {
            var (ratio, level) = timbre.Partials[k];
            levels[k] = Hertz(note + MathF.Max(glide, 0)) * ratio < Rate * 0.45f ? level : 0;
            decays[k] = MathF.Exp(-timbre.Decay * MathF.Sqrt(ratio) / Rate);
        }

        for (var i = 0; i < total * Rate; i++)
        {
            var time = (float)i / Rate;
            phase += Hertz(note + glide * time / total + timbre.Vibrato * MathF.Min(time * 3, 1) * MathF.Sin(time * 34)) * Math.Tau / Rate;
            var value = 0f;
            for (var k = 0; k < levels.Length; k++) value += (float)Math.Sin(phase * timbre.Partials[k].Ratio) * (levels[k] *= decays[k]);
            Mix(at, i, value * gain * Ramp(time / timbre.Attack) * Ramp((total - time) / timbre.Release));
        }

        return this;
    }

    /// <summary>Notes one after the other.</summary>
    public Tape Run(Timbre timbre, float step, ReadOnlySpan<int> notes, float at = 0, float gain = 1)
    {
        for (var i = 0; i < notes.Length; i++) Tone(timbre, notes[i], at + i * step, i == notes.Length - 1 ? step * 3 : step, gain);
        return this;
    }

    /// <summary>Noise through a band that sweeps between two frequencies. It swells for a share of its length and then dies away.</summary>
    public Tape Noise(float fromHertz, float toHertz, float at, float length, float gain = 1, float swell = 0)
    {
        var (low, band, attack) = (0f, 0f, MathF.Max(swell * length, Edge));
        for (var i = 0; i < length * Rate; i++)
        {
            var time = (float)i / Rate;
            var tuning = MathF.Min(2 * MathF.Sin(MathF.PI * fromHertz * MathF.Pow(toHertz / fromHertz, time / length) / Rate), 1.1f);
            low += tuning * band;
            band += tuning * (chance.NextSingle() * 2 - 1 - low - 0.8f * band);
            var fall = Ramp((length - time) / (length - attack));
            Mix(at, i, band / MathF.Sqrt(tuning) * gain * Ramp(time / attack) * fall * fall);
        }

        return this;
    }

    /// <summary>Adds a sound at a number of random moments, with a random number from 0 to 1 for each.</summary>
    public Tape Scatter(int count, Action<Tape, float, float> add, float until = 0)
    {
        for (var i = 0; i < count; i++) add(this, chance.NextSingle() * (until > 0 ? until : seconds), chance.NextSingle());
        return this;
    }

    public Tape Echo(float delay, float gain)
    {
        float[] dry = [.. samples];
        for (var repeat = 1; repeat <= 3; repeat++)
        {
            var level = MathF.Pow(gain, repeat);
            for (var i = 0; i < dry.Length; i++) Mix(delay * repeat, i, dry[i] * level);
        }

        return this;
    }

    /// <summary>Scales the loudest sample to a peak below full scale; a one-shot loses its silent end.</summary>
    public SoundClip Clip(float peak)
    {
        var loudest = samples.Max(MathF.Abs);
        if (loudest == 0)
            throw new InvalidOperationException("Nothing was put on the tape.");
        var scale = peak / loudest;
        var length = loops ? samples.Length : Array.FindLastIndex(samples, sample => MathF.Abs(sample * scale) > 1e-3f) + 1;
        return new([.. samples.Take(length).Select((sample, i) => sample * scale * (loops ? 1 : Ramp((length - 1 - i) / (Edge * Rate))))], Rate);
    }

    static float Ramp(float share) => Maths.Clamp01(share);

    void Mix(float at, int offset, float value)
    {
        var index = (int)(at * Rate) + offset;
        if (loops || index < samples.Length) samples[index % samples.Length] += value;
    }
}
