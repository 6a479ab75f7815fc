namespace Greenvine.Content;

/// <summary>Writes a rig's clips as key poses, with smooth curves between them.</summary>
public static class PoseClips
{
    public static Clip Once(this Rig rig, string name, params (float Time, Pose Pose)[] keys) => Write(rig, name, keys);

    /// <summary>Returns to the first pose at the given length.</summary>
    public static Clip Loop(this Rig rig, string name, float length, params (float Time, Pose Pose)[] keys) =>
        Write(rig, name, [.. keys, (length, keys[0].Pose)]).Loop();

    // Every bone gets all three tracks, so that no clip inherits a pose from the one before it.
    static ClipBuilder Write(Rig rig, string name, (float Time, Pose Pose)[] keys)
    {
        if (keys.SelectMany(key => key.Pose.Bones).Except(rig.Names).FirstOrDefault() is { } unknown)
            throw new ArgumentException($"Clip {name} poses {unknown}, which its rig lacks.");

        var clip = new ClipBuilder(name).Lasting(keys[^1].Time);
        foreach (var bone in rig.Names)
            clip.On(rig.PathOf(bone)).Position(Keys(bone, Track.Position)).Rotation(Keys(bone, Track.Rotation))
                .Scale(Keys(bone, Track.Scale));
        return clip;

        ClipKey[] Keys(string bone, string member)
        {
            var all = Array.ConvertAll(keys, key => (ClipKey)(key.Time, key.Pose.ValueOf(rig, bone, member)));
            return all.All(key => key.Value == all[0].Value) ? all[..1] : all;
        }
    }
}
