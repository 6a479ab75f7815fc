/*
 * Turns a few timed stances into a clip of bone tracks. Once and Loop pass their keys to Bake,
 * which runs a curve through each stance value, samples the curves at a fixed rate and has
 * StanceSolver work out the bones for each sample. TrackOf then thins the samples, and the result
 * is played with straight blends. Keys must not be empty, and the last one sets the clip's length.
 */
namespace Greenvine.Content;

/// <summary>Writes a person's clips as key stances. Hands and feet travel on smooth curves, and the bones are baked from them.</summary>
public static class StanceClips
{
    const int FramesPerSecond = 30;
    /// <summary>
    /// Half of this is the largest miss allowed. For the hips that is 0.001 units; a quaternion
    /// moves by about half the angle, so for a bone it is about 0.002 radians.
    /// </summary>
    const float Tolerance = 0.002f;

    public static Clip Once(string name, params (float Time, Stance Stance)[] keys) => Bake(name, ClipWrap.Once, keys);

    /// <summary>Returns to the first stance at the given length.</summary>
    public static Clip Loop(string name, float length, params (float Time, Stance Stance)[] keys) =>
        Bake(name, ClipWrap.Loop, [.. keys, (length, keys[0].Stance)]);

    /// <summary>Holds a stance, breathing.</summary>
    public static Clip Breathing(string name, Stance stance, float length = 2.6f, float depth = 1) =>
        Loop(name, length, (0, stance), (length / 2, stance with
    {
        Hips = stance.Hips + new Vector3(0, -0.007f, 0) * depth,
        Chest = stance.Chest + new Vector3(2, 0, 0) * depth,
        Head = stance.Head + new Vector3(-1, 0, 1.5f) * depth,
        RightHand = stance.RightHand + new Vector3(0.006f, 0.005f, 0.004f) * depth,
        LeftHand = stance.LeftHand + new Vector3(-0.006f, 0.005f, 0.004f) * depth,
    }));

    static Clip Bake(string name, ClipWrap wrap, (float Time, Stance Stance)[] keys)
    {
        var length = keys[^1].Time;
        var curves = keys[0].Stance.Values
            .Select((_, i) =>
                new Track { Cyclic = wrap == ClipWrap.Loop, Keys = [.. keys.Select(key => (ClipKey)(key.Time, key.Stance.Values[i]))] })
            .ToArray();
        var times = Shapes.Steps(Math.Max(1, (int)MathF.Ceiling(length * FramesPerSecond))).Select(t => t * length).ToArray();
        // Aims are blended as plain vectors and can come out shorter than 1 between keys; SolveArm
        // uses that length as a weight.
        var stances = Array.ConvertAll(times, time => Stance.From(Array.ConvertAll(curves, curve => curve.ValueAt(time).AsVector3())));
        var frames = Array.ConvertAll(stances, StanceSolver.Solve);

        var clip = new Clip { Name = name, Length = length, Wrap = wrap };
        var hips = Skeleton.Rig.PositionOf(Skeleton.Root);
        clip.Tracks.Add(TrackOf(Skeleton.Root, Track.Position, times, [.. stances.Select(stance => new Vector4(hips + stance.Hips, 0))]));
        foreach (var bone in frames[0].Keys)
            clip.Tracks.Add(TrackOf(bone, Track.Rotation, times, Continuous([.. frames.Select(frame => frame[bone].AsVector4())])));
        return clip;
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, but a straight blend between them would
    /// pass near zero. Each is flipped, in place, to the side of the one before it, which has to
    /// happen before TrackOf compares components.
    /// </summary>
    static Vector4[] Continuous(Vector4[] rotations)
    {
        for (var i = 1; i < rotations.Length; i++)
            rotations[i] *= Vector4.Dot(rotations[i], rotations[i - 1]) < 0 ? -1 : 1;
        return rotations;
    }

    /// <summary>Keeps only the frames that a straight line between their neighbours would miss.</summary>
    static Track TrackOf(string bone, string member, float[] times, Vector4[] values)
    {
        List<int> kept = [0];
        // Stretches a line from the last kept frame until it misses. If 0 to 5 is straight and 0
        // to 6 is not, frame 5 is kept and the next line starts there.
        for (var end = 2; end < times.Length; end++)
            if (!IsStraight(kept[^1], end))
                kept.Add(end - 1);
        kept.Add(times.Length - 1);
        return new Track
        {
            Path = Skeleton.Rig.PathOf(bone),
            Member = member,
            HoldsQuaternions = member == Track.Rotation,
            Keys = [.. kept.Select(frame => new ClipKey(times[frame], values[frame], Blend.Linear))],
        };

        // Measures progress in frames rather than seconds, so it relies on evenly spaced samples.
        bool IsStraight(int from, int to) => Enumerable.Range(from, to - from).All(frame =>
            Vector4.Distance(values[frame], Vector4.Lerp(values[from], values[to], (float)(frame - from) / (to - from))) < Tolerance / 2);
    }
}
