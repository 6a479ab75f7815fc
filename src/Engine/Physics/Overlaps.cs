/*
 * Chooses a test by the kinds of the two shapes, with a capsule taken as a sphere whose core is a
 * segment; a pair involving some other kind gives false.
 */
namespace Greenvine.Engine;

/// <summary>Whether two shapes share any space.</summary>
static class Overlaps
{
    public static bool Test(Collider a, Collider b) => (a, b) switch
    {
        (SphereCollider first, SphereCollider second) => Test(first, second),
        (SphereCollider round, BoxCollider box) => Test(round, box),
        (BoxCollider box, SphereCollider round) => Test(round, box),
        (BoxCollider first, BoxCollider second) => Reaches(first, second) && Reaches(second, first),
        _ => false,
    };

    static bool Test(SphereCollider a, SphereCollider b)
    {
        // Steps from core to core, so two plain spheres compare their centres: radii of 0.5 and
        // 0.5 meet up to a distance of 1.
        var onA = a.NearestCorePoint(b.NearestCorePoint(a.WorldCenter));
        return Vector3.Distance(onA, b.NearestCorePoint(onA)) <= a.WorldRadius + b.WorldRadius;
    }

    static bool Test(SphereCollider round, BoxCollider box)
    {
        var core = round.NearestCorePoint(Nearest(box, round.WorldCenter));
        return Vector3.Distance(core, Nearest(box, core)) <= round.WorldRadius;
    }

    /// <summary>
    /// Clamps in the box's own space, so a point inside comes back as itself, at distance 0.
    /// </summary>
    static Vector3 Nearest(BoxCollider box, Vector3 point) =>
        box.Owner.ToWorld(Vector3.Clamp(box.Owner.ToLocal(point), box.LocalBounds.Min, box.LocalBounds.Max));

    // Whether no face of the second box separates them.
    static bool Reaches(BoxCollider box, BoxCollider other) =>
        Matrix4x4.Invert(other.Owner.WorldMatrix, out var toOther)
        && box.LocalBounds.Transformed(box.Owner.WorldMatrix * toOther).Overlaps(other.LocalBounds);
}
