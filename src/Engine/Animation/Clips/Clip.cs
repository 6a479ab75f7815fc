namespace Greenvine.Engine;

/// <summary>Keyed values and events for a tree of objects; written with <see cref="ClipBuilder"/>.</summary>
public sealed class Clip : Asset
{
    /// <summary>In seconds.</summary>
    public float Length;

    public ClipWrap Wrap;
    public List<Track> Tracks = [];

    /// <summary>May be edited while the clip plays; every player of the clip sees the change.</summary>
    public List<ClipEvent> Events = [];

    /// <summary>Puts the values of one moment on a tree. For sampling in every frame, keep a <see cref="ClipSampler"/>.</summary>
    public void Sample(SceneObject root, float time) => new ClipSampler(this, root).Sample(time);

    /// <summary>The moment of the clip that shows after playing for <paramref name="time"/>.</summary>
    internal float MomentAt(float time, ClipWrap wrap)
    {
        if (Length <= 0)
            return 0;

        return wrap switch
        {
            ClipWrap.Loop => time - MathF.Floor(time / Length) * Length,
            ClipWrap.PingPong => Length - MathF.Abs(time - MathF.Floor(time / (2 * Length)) * 2 * Length - Length),
            _ => Math.Clamp(time, 0, Length),
        };
    }

    /// <summary>Sends the events passed between two playing times, in either direction.</summary>
    internal void SendEvents(SceneObject receiver, float from, float to, ClipWrap wrap, bool includeStart)
    {
        for (var i = 0; i < Events.Count && receiver != null; i++)
        {
            var at = MathF.Min(Events[i].Time, Length);
            var passed = wrap switch
            {
                ClipWrap.Loop => Passes(at, Length),
                ClipWrap.PingPong => Passes(at, 2 * Length) || Passes(-at, 2 * Length),
                _ => (from < at && at <= to) || (to <= at && at < from),
            };
            if (passed || (includeStart && at == from))
                Events[i].SendTo(receiver);
        }

        bool Passes(float at, float period) => period > 0 && (to >= from
            ? MathF.Floor((to - at) / period) > MathF.Floor((from - at) / period)
            : MathF.Ceiling((to - at) / period) < MathF.Ceiling((from - at) / period));
    }
}
