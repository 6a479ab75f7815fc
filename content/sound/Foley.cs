/*
 * Builds the reusable sound effects that EffectRecipes and AmbientSounds draw on. Each method
 * opens a fresh Tape with Once or Loop, mixes tones, noise and scattered stamps onto it, and
 * finishes with Clip, which sets the loudness and returns the clip. No state passes between calls,
 * and each tape starts from the same random seed, so equal arguments give equal sounds.
 */
using static Greenvine.Content.Timbre;

namespace Greenvine.Content;

/// <summary>The kinds of sound effect. Where one takes a pitch, that is a number of semitones up or down.</summary>
static class Foley
{
    public static SoundClip Tick(int pitch = 0) => Once().Tone(Wood, 84 + pitch, 0, 0.04f).Clip(0.35f);
    /// <summary>
    /// Needs at least one note, since Clip throws on a silent tape. Run holds the last note for
    /// three steps: the second of two starts at 0.055 s and lasts 0.165 s.
    /// </summary>
    public static SoundClip Blips(params int[] notes) => Once().Run(Wood, 0.055f, notes).Clip(0.42f);
    /// <summary>
    /// Echo comes before Clip so that the peak is measured with the repeats, which follow at 0.12,
    /// 0.24 and 0.36 s with gains of 0.3, 0.09 and 0.027.
    /// </summary>
    public static SoundClip Chime(params int[] notes) => Once().Run(Bell, 0.08f, notes).Echo(0.12f, 0.3f).Clip(0.45f);
    public static SoundClip Buzz() => Once().Tone(Reed, 52, 0, 0.07f).Tone(Reed, 49, 0.13f, 0.14f).Clip(0.35f);
    public static SoundClip Page() => Once().Noise(1800, 4200, 0, 0.16f, swell: 0.4f).Clip(0.25f);
    public static SoundClip Pop(int pitch = 0) => Once().Tone(Pure, 66 + pitch, 0, 0.06f, glide: 16).Clip(0.4f);
    public static SoundClip Coins() => Once().Scatter(6, (tape, at, pick) => tape.Tone(Metal, 92 + pick * 7, at, 0.08f), until: 0.3f).Clip(0.35f);
    /// <summary>
    /// The noise rises for 0.45 of its length and then dies away, so 1.2 s peaks near 0.54 s. The
    /// starting frequency must be above zero, because Noise divides by it.
    /// </summary>
    public static SoundClip Whoosh(float from, float to, float length) => Once().Noise(from, to, 0, length, swell: 0.45f).Clip(0.45f);
    public static SoundClip Step(float hertz) => Once().Noise(hertz, hertz * 0.6f, 0, 0.08f).Tone(Drum, 45, 0, 0.04f, 0.3f).Clip(0.16f);
    public static SoundClip Clang(int pitch = 0) => Once().Tone(Metal, 81 + pitch, 0, 0.25f).Noise(3500, 2000, 0, 0.06f).Clip(0.5f);
    public static SoundClip Slash(int pitch = 0) => Once().Noise(5200, 1200, 0, 0.2f, swell: 0.15f).Tone(Metal, 90 + pitch, 0.03f, 0.1f, 0.25f).Clip(0.55f);
    public static SoundClip Thump(int pitch = 0) => Once().Tone(Drum, 52 + pitch, 0, 0.16f, glide: -16).Noise(1600, 300, 0, 0.14f, 0.7f).Clip(0.65f);
    public static SoundClip Twang() => Once().Tone(Harp, 57, 0, 0.08f, glide: -4).Noise(2500, 5000, 0.02f, 0.2f, 0.5f, swell: 0.3f).Clip(0.5f);
    /// <summary>
    /// Only the noise follows the length. The drum keeps its 0.3 s, so in a blast of 0.22 s it
    /// outlasts the noise.
    /// </summary>
    public static SoundClip Blast(float length) => Once().Noise(1500, 70, 0, length).Tone(Drum, 45, 0, 0.3f, glide: -16).Clip(0.75f);
    public static SoundClip Sweep(int from, int glide) => Once().Tone(Flute, from, 0, 0.4f, glide: glide).Echo(0.07f, 0.45f).Clip(0.4f);
    public static SoundClip Rustle() => Once().Scatter(6, (tape, at, pick) => tape.Noise(2500 + pick * 2500, 2000, at, 0.1f), until: 0.25f).Clip(0.35f);
    public static SoundClip Splash() => Once().Noise(2600, 700, 0, 0.45f).Scatter(7, Bubble, until: 0.45f).Clip(0.45f);
    public static SoundClip Flame() => Once().Noise(300, 1100, 0, 0.8f, swell: 0.25f).Scatter(14, Crackle, until: 0.7f).Clip(0.6f);
    public static SoundClip Frost() => Once().Noise(6000, 4000, 0, 0.5f, 0.5f).Scatter(9, Glint, until: 0.4f).Clip(0.5f);
    public static SoundClip Sparkle() => Once().Scatter(10, Glint, until: 0.6f).Echo(0.1f, 0.3f).Clip(0.35f);
    public static SoundClip Roar() => Once().Tone(Horn, 38, 0, 0.8f, glide: -5).Tone(Horn, 39, 0, 0.8f, glide: -7).Noise(700, 250, 0, 1, swell: 0.2f).Clip(0.7f);
    /// <summary>
    /// The with expression copies Bell, so its other users keep their decay. Toll(67) plays 71, 67
    /// and 62; the last starts at 1 s and is held for 1.5 s, which the three-second tape has room
    /// for.
    /// </summary>
    public static SoundClip Toll(int note) => Once().Run(Bell with { Decay = 1.4f }, 0.5f, [note + 4, note, note - 5]).Clip(0.45f);

    public static SoundClip Fanfare(params int[] notes) =>
        Once().Run(Horn, 0.12f, notes).Run(Bell, 0.12f, [.. notes.Select(note => note + 12)], gain: 0.4f).Echo(0.14f, 0.25f).Clip(0.55f);

    /// <summary>A loop of soft noise: rain when high, wind or surf when low.</summary>
    public static SoundClip Wash(float hertz) => Loop(4).Scatter(24, (tape, at, pick) => tape.Noise(hertz * (0.7f + pick), hertz, at, 1.6f, swell: 0.5f)).Clip(0.18f);
    public static SoundClip Bubbling() => Loop(2).Scatter(22, Bubble).Clip(0.25f);
    public static SoundClip Shimmer() => Loop(2).Scatter(14, Glint).Clip(0.2f);
    public static SoundClip Campfire() => Loop(3).Scatter(40, Crackle).Clip(0.2f);
    public static SoundClip Birds() => Loop(6).Scatter(5, (tape, at, pick) => tape.Run(Pure, 0.07f, [96 + (int)(pick * 6), 101, 99], at)).Clip(0.12f);
    /// <summary>
    /// The loop is exactly two periods long, which keeps the beat even across the seam: 0.3 gives
    /// taps at 0 and 0.3 s in a loop of 0.6 s.
    /// </summary>
    public static SoundClip Patter(int note, float period) => Loop(period * 2).Tone(Wood, note, 0, 0.03f).Tone(Wood, note + 2, period, 0.03f).Clip(0.18f);

    /// <summary>
    /// A sound longer than three seconds would lose its end.
    /// </summary>
    static Tape Once() => new(3);
    static Tape Loop(float seconds) => new(seconds, loops: true);
    static void Bubble(Tape tape, float at, float pick) => tape.Tone(Pure, 62 + pick * 16, at, 0.04f, 0.4f, glide: 10);
    static void Crackle(Tape tape, float at, float pick) => tape.Noise(2000 + pick * 3000, 2000, at, 0.025f, 0.3f + pick);
    static void Glint(Tape tape, float at, float pick) => tape.Tone(Bell, 88 + new[] { 0, 3, 5, 8, 10 }[(int)(pick * 5)], at, 0.08f, 0.4f);
}
