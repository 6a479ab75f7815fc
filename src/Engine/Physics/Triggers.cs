namespace Greenvine.Engine;

/// <summary>
/// Moves the bodies and tells colliders when they meet. A pair counts when one of the two is a trigger. A collider that belongs to a
/// body is tested against every other in each step. Two without a body are tested again only when one of them has appeared, moved,
/// changed its shape or lost its body since the last step; until then they stay as they were, so still scenery costs next to nothing.
/// Two colliders of one body, or of one object without a body, never meet.
/// </summary>
static class Triggers
{
    readonly record struct Pair(Collider First, Collider Second);

    public static readonly List<Body> Bodies = [];

    // Changes whenever a body comes or goes, so that each collider looks for its body again.
    static int bodiesVersion;
    static int step;

    static readonly List<Collider> Moving = [];
    static readonly List<Collider> Still = [];
    static readonly List<Collider> StillTriggers = [];
    static readonly List<Collider> Stirred = [];

    // The touching pairs of two colliders without a body, carried from step to step.
    static readonly List<Pair> Resting = [];

    static List<Pair> touching = [];
    static List<Pair> touched = [];
    static HashSet<Pair> touchingSet = [];
    static HashSet<Pair> touchedSet = [];

    public static void Join(Body body)
    {
        Bodies.Add(body);
        bodiesVersion++;
    }

    public static void Leave(Body body)
    {
        Bodies.Remove(body);
        bodiesVersion++;
    }

    public static void Step()
    {
        foreach (var body in Bodies) body.Integrate(Clock.PhysicsDelta);

        step++;
        (touching, touched) = (touched, touching);
        (touchingSet, touchedSet) = (touchedSet, touchingSet);
        touching.Clear();
        touchingSet.Clear();
        Survey();
        FindMovingPairs();
        FindRestingPairs();

        foreach (var pair in touched)
            if (!touchingSet.Contains(pair)) Tell(pair, Contact.Exit);
        foreach (var pair in touching) Tell(pair, touchedSet.Contains(pair) ? Contact.Stay : Contact.Enter);
    }

    // Sorts the colliders by whether they belong to a body, and notes the still ones that have stirred.
    static void Survey()
    {
        Moving.Clear();
        Still.Clear();
        StillTriggers.Clear();
        Stirred.Clear();
        foreach (var collider in Collider.Active)
        {
            if (!HasVolume(collider)) continue;

            var placement = collider.Owner.PlacementVersion;
            var shape = (collider.Center, collider.Extent, collider.IsTrigger);
            var changed = collider.isFresh || placement != collider.seenPlacement || shape != collider.seenShape;
            if (changed || collider.seenBodies != bodiesVersion)
            {
                collider.body = collider.GetAbove<Body>();
                collider.seenBodies = bodiesVersion;
            }

            if (changed)
            {
                collider.bounds = collider.WorldBounds;
                (collider.isFresh, collider.seenPlacement, collider.seenShape) = (false, placement, shape);
            }

            var hadBody = collider.hasBody;
            collider.hasBody = collider.body != null;
            if (collider.hasBody)
            {
                Moving.Add(collider);
                continue;
            }

            collider.stillStep = step;
            Still.Add(collider);
            if (collider.IsTrigger) StillTriggers.Add(collider);
            if (changed || hadBody)
            {
                collider.stirredStep = step;
                Stirred.Add(collider);
            }
        }
    }

    static void FindMovingPairs()
    {
        for (var i = 0; i < Moving.Count; i++)
        {
            var collider = Moving[i];
            for (var k = i + 1; k < Moving.Count; k++)
                if (collider.body != Moving[k].body) Test(collider, Moving[k]);
            foreach (var other in Still) Test(collider, other);
        }
    }

    // Keeps the resting pairs of colliders that are still where they were, and tests those that stirred afresh.
    static void FindRestingPairs()
    {
        var kept = 0;
        for (var i = 0; i < Resting.Count; i++)
            if (IsSettled(Resting[i].First) && IsSettled(Resting[i].Second)) Resting[kept++] = Resting[i];
        Resting.RemoveRange(kept, Resting.Count - kept);

        foreach (var collider in Stirred)
        {
            collider.scannedStep = step;
            foreach (var other in collider.IsTrigger ? Still : StillTriggers)
                if (other.scannedStep != step && other.Owner != collider.Owner && Touch(collider, other)) Resting.Add(Ordered(collider, other));
        }

        foreach (var pair in Resting) Add(pair);
    }

    static bool IsSettled(Collider collider) => collider.stillStep == step && collider.stirredStep != step;

    // The flat boxes of widgets are there for taps only.
    static bool HasVolume(Collider collider) => !collider.IsDestroyed && collider is SphereCollider or BoxCollider { Size.Z: not 0 };

    static void Test(Collider a, Collider b)
    {
        if (Touch(a, b)) Add(Ordered(a, b));
    }

    static bool Touch(Collider a, Collider b) =>
        (a.IsTrigger || b.IsTrigger) && a.bounds.Overlaps(b.bounds) && Overlaps.Test(a, b);

    static void Add(Pair pair)
    {
        touching.Add(pair);
        touchingSet.Add(pair);
    }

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
