namespace Greenvine.Engine;

/// <summary>
/// Moves the bodies and tells colliders when they meet. A pair counts when one of the two is a trigger and one belongs to a body.
/// </summary>
static class Triggers
{
    readonly record struct Pair(Collider First, Collider Second);
    readonly record struct Volume(Collider Collider, Bounds Bounds, Body? Body);

    public static readonly List<Body> Bodies = [];

    static readonly List<Volume> Volumes = [];
    static List<Pair> touching = [];
    static List<Pair> touched = [];

    public static void Step()
    {
        foreach (var body in Bodies) body.Integrate(Clock.PhysicsDelta);

        (touching, touched) = (touched, touching);
        touching.Clear();
        if (Bodies.Count > 0) FindPairs();

        foreach (var pair in touched)
            if (!touching.Contains(pair)) Tell(pair, Contact.Exit);
        foreach (var pair in touching) Tell(pair, touched.Contains(pair) ? Contact.Stay : Contact.Enter);
    }

    static void FindPairs()
    {
        Volumes.Clear();
        foreach (var collider in Collider.Active)
            if (HasVolume(collider)) Volumes.Add(new(collider, collider.WorldBounds, collider.GetAbove<Body>()));

        for (var i = 0; i < Volumes.Count; i++)
        {
            if (Volumes[i].Body == null) continue;
            for (var k = 0; k < Volumes.Count; k++)
                if ((k > i || Volumes[k].Body == null) && Touch(Volumes[i], Volumes[k])) touching.Add(Ordered(Volumes[i].Collider, Volumes[k].Collider));
        }
    }

    // The flat boxes of widgets are there for taps only.
    static bool HasVolume(Collider collider) => !collider.IsDestroyed && collider is SphereCollider or BoxCollider { Size.Z: not 0 };

    static bool Touch(in Volume a, in Volume b) =>
        a.Bounds.Overlaps(b.Bounds) && a.Body != b.Body && (a.Collider.IsTrigger || b.Collider.IsTrigger) && Overlaps.Test(a.Collider, b.Collider);

    static Pair Ordered(Collider a, Collider b) => a.InstanceId < b.InstanceId ? new(a, b) : new(b, a);

    // A collider that is switched off, even by an earlier hook of this step, leaves without a word.
    static void Tell(Pair pair, Contact contact)
    {
        if (!pair.First.IsActiveAndEnabled || !pair.Second.IsActiveAndEnabled) return;
        Tell(pair.First.Owner, pair.Second, contact);
        Tell(pair.Second.Owner, pair.First, contact);
    }

    static void Tell(SceneObject listener, Collider other, Contact contact)
    {
        for (var i = 0; i < listener.Components.Count; i++) listener.Components[i].NotifyContact(other, contact);
    }
}
