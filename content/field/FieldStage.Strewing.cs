namespace Greenvine.Content;

/// <summary>One kind of prop in a strewing: how often it comes, how it is made from a seed, its size and how far it keeps walkers.</summary>
sealed record Strewn(float Share, Func<int, Shape> Make, float Scale = 1, float Solid = 0, float Growth = 0);

sealed partial class FieldStage
{
    /// <summary>
    /// A belt of props around the walkable square, thickest further out; paths run through it. The camera looks north, so the southern
    /// belt stands back and lets it see over.
    /// </summary>
    public FieldStage Belt(float edge, int seed, int count, params Strewn[] kinds)
    {
        var side = 2 * edge + 8;
        for (var i = 0; i < count; i++)
        {
            var (along, depth) = (Chance(seed + i) * 4 * side, Chance(seed + i + 0.5f));
            var wall = (int)(along / side) % 4;
            var (x, z) = AroundEdge(edge, along, edge + 1.5f + depth * 9 + (wall == 0 ? 9 : 0));
            if (IsOnPath(x, z) || IsInWater(x, z, 0.4f))
                continue;
            var kind = Pick(kinds, Chance(seed + i + 0.25f));
            if (kind != null)
                Place(kind.Make(i), x, z, i * 47, kind.Scale * (1.1f + 0.6f * depth));
        }

        return CloseTheGaps(edge, seed);
    }

    /// <summary>
    /// Where the belt leaves the edge of the walkable ground bare, so that the hero would stop there against nothing, a bush of the
    /// stage's leaves stands just beyond it, as a hedge would: low, so that it hides no walker from the camera on the southern edge,
    /// where the belt stands back.
    /// </summary>
    FieldStage CloseTheGaps(float edge, int seed)
    {
        const float Beyond = 1.2f, Size = 1.7f;
        var side = 2 * edge + 8;
        for (var along = 0f; along < 4 * side; along += 1)
        {
            var (x, z) = AroundEdge(edge, along, edge);
            if (Math.Abs(x) > edge || Math.Abs(z) > edge || IsMarked(new Vector2(x, z)) || IsOnPath(x, z))
                continue;
            var (px, pz) = AroundEdge(edge, along, edge + Beyond);
            var i = seed + (int)along;
            Place(Plants.Bush(Biome.Leaves, i), px, pz, i * 53, Size);
        }

        return this;
    }

    /// <summary>
    /// Props over the open ground inside a square, kept off the paths, out of the water and clear of the given places; the tall ones also
    /// stand where they hide no walker from the camera.
    /// </summary>
    public FieldStage Strew(float edge, int seed, int count, IReadOnlyList<Vector2> clear, params Strewn[] kinds)
    {
        for (var i = 0; i < count; i++)
        {
            var (x, z) = ((Chance(seed + i) * 2 - 1) * edge, (Chance(seed + i + 0.37f) * 2 - 1) * edge);
            if (IsOnPath(x, z) || IsInWater(x, z, 0.4f) || clear.Any(point => Vector2.Distance(point, new(x, z)) < 3))
                continue;
            var roll = Chance(seed + i + 0.71f);
            if (Pick(kinds, roll) is not { } kind)
                continue;
            var (prop, yaw, scale) = (kind.Make(i), i * 61f, kind.Scale * (1 + kind.Growth * Chance(seed + i + 0.13f)));
            // What is tall enough to hide the hero waits until the stage knows where its walkers go, and stands only where it hides none.
            if (CrownOf(prop, x, z, yaw, scale) != null)
                tallStrewn.Add((kind, prop, x, z, yaw, scale, clear));
            else
                Place(prop, x, z, yaw, scale, kind.Solid);
        }

        return this;
    }

    /// <summary>Reeds, stones and lily pads around each pond.</summary>
    public FieldStage Shores(int seed, Func<int, Shape> reed, Func<int, Shape> stone, Func<int, Shape>? pad = null)
    {
        foreach (var (x, z, halfWidth, halfDepth) in ponds)
        {
            var count = (int)(6 * (halfWidth + halfDepth));
            for (var i = 0; i < count; i++)
            {
                var angle = i * 360f / count + 7 * Chance(seed + i);
                var (cos, sin) = (Maths.Cos(angle), Maths.Sin(angle));
                if (pad != null && i % 4 == 0)
                    Place(pad(i), x + cos * halfWidth * 0.6f, z + sin * halfDepth * 0.55f, i * 40);
                else if (i % 3 == 0)
                    Place(stone(i), x + cos * (halfWidth + 0.6f), z + sin * (halfDepth + 0.6f), i * 50, 0.35f);
                else
                    Place(reed(i), x + cos * (halfWidth + 0.2f), z + sin * (halfDepth + 0.2f), i * 33, 1.2f);
            }
        }

        return this;
    }

    /// <summary>A number that looks random and is the same on every build.</summary>
    public static float Chance(float seed) => MathF.Abs(MathF.Sin(seed * 12.9898f + 4.1f) * 437.585f) % 1;

    static Strewn? Pick(Strewn[] kinds, float roll)
    {
        foreach (var kind in kinds)
        {
            if (roll < kind.Share)
                return kind;
            roll -= kind.Share;
        }

        return null;
    }

    static (float X, float Z) AroundEdge(float edge, float along, float distance)
    {
        var side = 2 * edge + 8;
        var offset = along % side - edge - 4;
        return ((int)(along / side) % 4) switch
        {
            0 => (offset, -distance),
            1 => (distance, offset),
            2 => (-offset, distance),
            _ => (-distance, -offset),
        };
    }
}
