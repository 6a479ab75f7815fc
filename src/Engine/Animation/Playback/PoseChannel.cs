namespace Greenvine.Engine;

/// <summary>One animated value of one target, collecting the weighted samples of a frame.</summary>
sealed class PoseChannel
{
    readonly SceneObject owner;
    readonly object target;
    readonly MemberAccess access;
    readonly bool isRotation;
    readonly Vector4 rest;
    Vector4 sum;
    float weight;

    public PoseChannel(SceneObject owner, object target, string member)
    {
        this.owner = owner;
        this.target = target;
        access = MemberAccess.Of(target.GetType(), member);
        isRotation = member == Track.Rotation;
        rest = access.Read(target);
    }

    public void Add(Track track, float moment, float share)
    {
        var sample = track.ValueAt(moment);
        Mix(isRotation && !track.HoldsQuaternions ? Rotations.FromEuler(sample.AsVector3()).AsVector4() : sample, share);
    }

    /// <summary>Writes the mix; weight that is missing to one goes to the value found when the channel was bound.</summary>
    public void Apply(bool restWhenUnused)
    {
        if (weight <= 0 && !restWhenUnused)
            return;
        if (weight < 1)
            Mix(rest, 1 - weight);

        var value = isRotation ? Vector4.Normalize(sum) : sum / weight;
        (sum, weight) = (Vector4.Zero, 0);
        if (owner != null)
            access.Write(target, value);
    }

    void Mix(Vector4 value, float share)
    {
        sum += value * (isRotation && Vector4.Dot(sum, value) < 0 ? -share : share);
        weight += share;
    }
}
