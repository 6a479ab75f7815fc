/*
 * Samples a function once per grid point in the constructor and afterwards answers from the stored
 * values. At blends within a cell, NormalAt takes slopes from At, and ToShape builds a mesh whose
 * triangles match At, so things placed by At rest on the drawn surface.
 */
namespace Greenvine.Content;

/// <summary>A value sampled on a grid over the ground, such as its height, and blended in between.</summary>
public sealed class Relief
{
    readonly Rect area;
    readonly float cell;
    /// <summary>
    /// Indexed by x, then z, at the corners of cells, so there is one more value each way than
    /// Columns and Rows.
    /// </summary>
    readonly float[,] values;

    public Relief(Rect area, float cell, Func<Vector2, float> valueAt)
    {
        (this.area, this.cell) = (area, cell);
        // Rounding up covers the whole area: width 10 with cell 3 gives 4 cells and 5 points, the
        // last at 12, so valueAt must also answer a little past the edge.
        values = new float[Maths.CeilToInt(area.Width / cell) + 1, Maths.CeilToInt(area.Height / cell) + 1];
        for (var x = 0; x <= Columns; x++)
            for (var z = 0; z <= Rows; z++)
                values[x, z] = valueAt(PointOf(x, z));
    }

    int Columns => values.GetLength(0) - 1;
    int Rows => values.GetLength(1) - 1;

    /// <summary>Agrees with the triangles of <see cref="ToShape"/>.</summary>
    public float At(Vector2 point)
    {
        var place = (point - new Vector2(area.X, area.Y)) / cell;
        // Stopping at the last cell keeps x + 1 and z + 1 in the array. With the clamped fractions
        // below, a point outside takes the value at the nearest border.
        var (x, z) = (Maths.Clamp((int)place.X, 0, Columns - 1), Maths.Clamp((int)place.Y, 0, Rows - 1));
        var (u, v) = (Maths.Clamp01(place.X - x), Maths.Clamp01(place.Y - z));
        // Picks the triangle on the point's side of the cell's diagonal. With values 0 at the near
        // corner, 2 here and 3 opposite, u = 0.75 and v = 0.25 give 0 + 2 × 0.75 + 1 × 0.25 =
        // 1.75.
        var corner = u > v ? values[x + 1, z] : values[x, z + 1];
        return values[x, z] + (corner - values[x, z]) * MathF.Max(u, v) + (values[x + 1, z + 1] - corner) * MathF.Min(u, v);
    }

    public Vector3 NormalAt(Vector2 point)
    {
        // Half a cell to each side makes the span one cell, which is why cell is the upward part
        // of the normal.
        var (across, along) = (new Vector2(cell / 2, 0), new Vector2(0, cell / 2));
        return new Vector3(At(point - across) - At(point + across), cell, At(point - along) - At(point + along)).Normalized();
    }

    /// <summary>The values as the heights of a white sheet.</summary>
    public Shape ToShape()
    {
        var stride = Columns + 1;
        var vertices =
            from z in Enumerable.Range(0, Rows + 1)
            from x in Enumerable.Range(0, stride)
            let point = PointOf(x, z)
            select new Vertex(new(point.X, values[x, z], point.Y), NormalAt(point));
        // Both triangles share the diagonal from 0 to stride + 1, the one At splits on; change
        // them together. Vertices run along x within each z: with stride 5, cell (1, 2) gives 11,
        // 16, 17 and 11, 17, 12.
        var indices =
            from z in Enumerable.Range(0, Rows)
            from x in Enumerable.Range(0, Columns)
            from offset in (int[])[0, stride, stride + 1, 0, stride + 1, 1]
            select z * stride + x + offset;
        return new Shape([.. vertices], [.. indices]);
    }

    Vector2 PointOf(int x, int z) => new(area.X + x * cell, area.Y + z * cell);
}
