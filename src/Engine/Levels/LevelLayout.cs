namespace Greenvine.Engine;

/// <summary>Which cells of a square grid a floor occupies and which of them open onto each other; the origin cell is the start.</summary>
public sealed class LevelLayout
{
    public static readonly (int X, int Z)[] Sides = [(0, 1), (1, 0), (0, -1), (-1, 0)];

    /// <summary>The cells in the order in which they were grown; the first is the origin.</summary>
    public List<(int X, int Z)> Cells { get; } = [(0, 0)];

    /// <summary>Pairs of indices into <see cref="Cells"/>, the older first.</summary>
    public List<(int From, int To)> Links { get; } = [];

    /// <summary>The cell farthest from the origin by the links, the earliest of equals.</summary>
    public int Goal { get; private set; }

    /// <summary>Grows a tree of cells from the origin, adds a few loops between neighbours, and picks the goal.</summary>
    public static LevelLayout Grow(LevelDice dice, int cellCount, int loopCount)
    {
        var layout = new LevelLayout();
        var index = new Dictionary<(int, int), int> { [(0, 0)] = 0 };
        for (var tries = 0; layout.Cells.Count < Math.Max(1, cellCount) && tries < cellCount * 50; tries++)
        {
            // Favouring the newest cells makes corridors rather than a blob.
            var count = layout.Cells.Count;
            var from = dice.Range(0, 3) == 0 ? dice.Range(0, count) : Math.Max(0, count - 1 - dice.Range(0, Math.Min(3, count)));
            var (dx, dz) = Sides[dice.Range(0, 4)];
            var cell = (layout.Cells[from].X + dx, layout.Cells[from].Z + dz);
            if (index.ContainsKey(cell)) continue;

            index[cell] = count;
            layout.Cells.Add(cell);
            layout.Links.Add((from, count));
        }

        for (var i = 0; i < loopCount; i++)
        {
            var a = dice.Range(0, layout.Cells.Count);
            var (dx, dz) = Sides[dice.Range(0, 4)];
            if (index.TryGetValue((layout.Cells[a].X + dx, layout.Cells[a].Z + dz), out var b) && !layout.AreLinked(a, b))
                layout.Links.Add((Math.Min(a, b), Math.Max(a, b)));
        }

        layout.Goal = layout.Farthest();
        return layout;
    }

    public bool AreLinked(int a, int b) => Links.Contains((Math.Min(a, b), Math.Max(a, b)));

    /// <summary>Whether the cell opens towards a side of <see cref="Sides"/>.</summary>
    public bool Opens(int cell, int side)
    {
        var (dx, dz) = Sides[side];
        var next = Cells.IndexOf((Cells[cell].X + dx, Cells[cell].Z + dz));
        return next >= 0 && AreLinked(cell, next);
    }

    /// <summary>The number of links between the origin and each cell.</summary>
    public int[] Distances()
    {
        var distance = Enumerable.Repeat(-1, Cells.Count).ToArray();
        var queue = new Queue<int>([0]);
        distance[0] = 0;
        while (queue.TryDequeue(out var cell))
            foreach (var (a, b) in Links)
            {
                var next = a == cell ? b : b == cell ? a : -1;
                if (next < 0 || distance[next] >= 0) continue;
                distance[next] = distance[cell] + 1;
                queue.Enqueue(next);
            }
        return distance;
    }

    int Farthest()
    {
        var distance = Distances();
        var best = 0;
        for (var cell = 1; cell < distance.Length; cell++)
            if (distance[cell] > distance[best]) best = cell;
        return best;
    }
}
