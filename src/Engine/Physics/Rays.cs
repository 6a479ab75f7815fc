namespace Greenvine.Engine;

/// <summary>Casts rays against the enabled colliders on the layers of a mask.</summary>
public static class Rays
{
    /// <summary>The nearest hit.</summary>
    public static bool Cast(Ray ray, out RayHit hit, int layerMask = ~0, float reach = float.PositiveInfinity)
    {
        var hits = ListPool<RayHit>.Rent();
        CastAll(ray, hits, layerMask, reach);
        var found = hits.Count > 0;
        hit = found ? hits[0] : default;
        ListPool<RayHit>.Return(hits);
        return found;
    }

    /// <summary>Fills a list with all hits, nearest first.</summary>
    public static void CastAll(Ray ray, List<RayHit> hits, int layerMask = ~0, float reach = float.PositiveInfinity)
    {
        hits.Clear();
        ray = ray with { Direction = ray.Direction.Normalized() };
        foreach (var collider in Collider.Active)
        {
            if ((layerMask & 1 << collider.Owner.Layer) == 0 || collider.IsDestroyed) continue;
            if (collider.Intersects(ray, out var distance) && distance <= reach) hits.Add(new(collider, ray.At(distance), distance));
        }

        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }
}
