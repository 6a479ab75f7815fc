/*
 * Gathers a frame's samples and writes them together. Add binds a clip's tracks to channels on
 * first use and feeds them weighted samples; Apply then has each channel write its mix and start
 * again from nothing. Tracks of different clips with the same path, component and member share one
 * channel, which is how clips blend.
 */
namespace Greenvine.Engine;

/// <summary>Binds clips to a tree and writes the weighted mix of their samples to it.</summary>
sealed class PoseMixer(SceneObject root)
{
    readonly Dictionary<Clip, PoseChannel?[]> bindings = [];
    readonly Dictionary<(string Path, string Component, string Member), PoseChannel> byAddress = [];
    readonly List<PoseChannel> channels = [];

    public void Add(Clip clip, float moment, float weight)
    {
        if (weight <= 0)
            return;

        var bound = Bind(clip);
        for (var i = 0; i < bound.Length; i++)
            bound[i]?.Add(clip.Tracks[i], moment, weight);
    }

    public void Apply(bool restWhenUnused = false)
    {
        for (var i = 0; i < channels.Count; i++)
            channels[i].Apply(restWhenUnused);
    }

    PoseChannel?[] Bind(Clip clip)
    {
        // Bound once per clip and kept; a track without a target leaves a null, so indices still
        // match the clip's tracks.
        if (!bindings.TryGetValue(clip, out var bound))
            bindings[clip] = bound = [.. clip.Tracks.Select(ChannelOf)];
        return bound;
    }

    // A tree may lack a track's target: bodies with and without a cape share their clips.
    PoseChannel? ChannelOf(Track track)
    {
        var address = (track.Path, track.Component, track.Member);
        if (byAddress.TryGetValue(address, out var known))
            return known;

        var owner = track.Path == "" ? root : root.Find(track.Path);
        if (owner == null || TargetOf(owner, track.Component) is not { } target)
            return null;

        // The channel reads its rest value here, before this mixer first writes to that member.
        channels.Add(byAddress[address] = new PoseChannel(owner, target, track.Member));
        return channels[^1];
    }

    static object? TargetOf(SceneObject owner, string typeName)
    {
        if (typeName == "")
            return owner;

        // Base types count too, and the first matching component wins.
        foreach (var component in owner.Components)
            for (var type = component.GetType(); type != null; type = type.BaseType)
                if (type.Name == typeName)
                    return component;
        return null;
    }
}
