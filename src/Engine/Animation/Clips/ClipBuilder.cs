namespace Greenvine.Engine;

/// <summary>Writes a clip as keys in code.</summary>
/// <example><code>
/// Clip open = new ClipBuilder("open", root)
///     .On(window).Scale((0, 0.8f), (0.2f, 1, Blend.Overshoot)).Value&lt;Panel&gt;("Alpha", (0, 0), (0.15f, 1))
///     .On(badge).Active((0, false), (0.2f, true))
///     .Event(0.2f, "OnOpened");
/// </code></example>
/// <param name="name">The name under which players know the clip.</param>
/// <param name="root">The object that will play the clip; needed only to name targets by object.</param>
public sealed class ClipBuilder(string name, SceneObject? root = null)
{
    readonly Clip clip = new() { Name = name };
    string path = "";

    /// <summary>Aims the following tracks at a child path; they start out aimed at the root.</summary>
    public ClipBuilder On(string childPath)
    {
        path = childPath;
        return this;
    }

    /// <summary>Aims the following tracks at an object, which must already have its final name and parents.</summary>
    public ClipBuilder On(SceneObject target) => On(PathTo(target));

    public ClipBuilder On(Component target) => On(target.Owner);

    public ClipBuilder Position(params ClipKey[] keys) => Add("", Track.Position, keys);

    public ClipBuilder X(params ClipKey[] keys) => Add("", Track.Position + ".X", keys);

    public ClipBuilder Y(params ClipKey[] keys) => Add("", Track.Position + ".Y", keys);

    /// <summary>Keys the position as offsets from where the target stands now.</summary>
    public ClipBuilder Offset(params ClipKey[] keys)
    {
        var target = root == null ? null : path == "" ? root : root.Find(path);
        if (target == null)
            throw new InvalidOperationException($"Clip {name} needs its root and a target at '{path}' to key offsets.");

        var rest = new Vector4(target.LocalPosition, 0);
        return Position([.. keys.Select(key => key with { Value = key.Value + rest })]);
    }

    /// <summary>Keys the local rotation in Euler degrees.</summary>
    public ClipBuilder Rotation(params ClipKey[] keys) => Add("", Track.Rotation, keys);

    /// <summary>Keys a turn in the plane of the screen, in degrees.</summary>
    public ClipBuilder Roll(params ClipKey[] keys) => Rotation([.. keys.Select(key => key with { Value = key.Value * Vector4.UnitZ })]);

    /// <summary>Keys the local scale; a single number scales all axes.</summary>
    public ClipBuilder Scale(params ClipKey[] keys) => Add("", Track.Scale, keys);

    public ClipBuilder Active(params ClipKey[] keys) => Add("", Track.Activity, keys);

    /// <summary>Keys a number, switch, vector or colour of a component of the target.</summary>
    public ClipBuilder Value<T>(string member, params ClipKey[] keys) where T : Component
    {
        // Compiled now so that a misspelt member fails where the clip is written.
        MemberAccess.Of(typeof(T), member);
        return Add(typeof(T).Name, member, keys);
    }

    public ClipBuilder Event(float time, string method) => Add(new ClipEvent { Time = time, Method = method });

    public ClipBuilder Event(float time, string method, int argument) => Add(new() { Time = time, Method = method, Integer = argument });

    public ClipBuilder Event(float time, string method, float argument) => Add(new() { Time = time, Method = method, Number = argument });

    public ClipBuilder Event(float time, string method, string argument) => Add(new() { Time = time, Method = method, Text = argument });

    /// <summary>Makes the clip at least this long; otherwise it ends with its last key or event.</summary>
    public ClipBuilder Lasting(float seconds)
    {
        clip.Length = MathF.Max(clip.Length, seconds);
        return this;
    }

    public ClipBuilder Loop() => Wrap(ClipWrap.Loop);

    public ClipBuilder Wrap(ClipWrap wrap)
    {
        clip.Wrap = wrap;
        return this;
    }

    public Clip Build()
    {
        foreach (var track in clip.Tracks)
            track.Cyclic = clip.Wrap == ClipWrap.Loop && track.Keys.Length > 2 && track.Keys[0].Value == track.Keys[^1].Value;
        return clip;
    }

    public static implicit operator Clip(ClipBuilder builder) => builder.Build();

    ClipBuilder Add(string component, string member, ClipKey[] keys)
    {
        clip.Tracks.Add(new Track { Path = path, Component = component, Member = member, Keys = [.. keys.OrderBy(key => key.Time)] });
        return Lasting(keys.Max(key => key.Time));
    }

    ClipBuilder Add(ClipEvent clipEvent)
    {
        clip.Events.Add(clipEvent);
        return Lasting(clipEvent.Time);
    }

    string PathTo(SceneObject target)
    {
        if (target == root)
            return "";
        if (target.Parent == null)
            throw new ArgumentException($"{target.Name} does not lie below the root of clip {name}.");
        if (target.Parent.Find(target.Name) != target)
            throw new ArgumentException($"Clip {name} cannot tell {target.Name} from a sibling; give it a name of its own.");

        return target.Parent == root ? target.Name : $"{PathTo(target.Parent)}/{target.Name}";
    }
}
