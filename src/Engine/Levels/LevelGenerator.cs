namespace Greenvine.Engine;

/// <summary>
/// Lays out a floor from a few pieces on a square grid: the start piece at the origin, the goal piece in the cell farthest from it, and
/// room pieces between them, joined by passages. A piece opens a side by showing its child "Door_N", "Door_E", "Door_S" or "Door_W"
/// and closes it with "Wall_…". The pieces are copied below the generator's own object, so that they go with it.
/// </summary>
public sealed class LevelGenerator : Component
{
    public enum Status { Idle, Generating, Complete, Failed }

    static readonly string[] SideNames = ["N", "E", "S", "W"];

    /// <summary>The object whose space the floor is laid out in; the generator's own when none.</summary>
    public SceneObject? Root;

    /// <summary>Used only when <see cref="RandomizeSeed"/> is off; otherwise a new one is drawn at each generation.</summary>
    public int Seed = 1;
    public bool RandomizeSeed;

    public float CellSize = 12;
    public int MinCells = 6;
    public int MaxCells = 9;
    public int Loops = 1;

    /// <summary>Inactive templates within the generator's own tree.</summary>
    public SceneObject? StartPiece;
    public SceneObject? GoalPiece;
    public SceneObject[] RoomPieces = [];

    /// <summary>A passage between two open sides, laid along +z and turned for sides east and west.</summary>
    public SceneObject? PassagePiece;

    [Transient] SceneObject? floor;
    [Transient] Routine? running;

    /// <summary>Reported a frame or more after <see cref="Generate"/> is called, never inside it.</summary>
    [Transient] public Action<Status>? StatusChanged;

    [Transient] public Status Current { get; private set; }

    [Transient] public LevelLayout? Layout { get; private set; }

    /// <summary>The parent of the laid out pieces, or none before the first generation.</summary>
    public SceneObject? Floor => floor;

    /// <summary>Lays the floor out again, replacing the one that it made before.</summary>
    public void Generate()
    {
        Stop(running);
        if (RandomizeSeed)
            Seed = Dice.Range(1, int.MaxValue);
        Current = Status.Generating;
        running = Run(Lay());
    }

    Steps Lay()
    {
        yield return Wait.Frame;

        if (floor != null)
            floor.DestroyNow();
        running = null;
        if (StartPiece == null || GoalPiece == null || RoomPieces.Length == 0 || PassagePiece == null)
        {
            Report(Status.Failed);
            yield break;
        }

        var dice = new LevelDice(Seed);
        Layout = LevelLayout.Grow(dice, dice.Range(MinCells, Math.Max(MinCells, MaxCells) + 1), Loops);
        floor = Owner.AddChild("Floor");
        if (Root != null && Root != Owner)
            (floor.Position, floor.Rotation) = (Root.Position, Root.Rotation);

        for (var cell = 0; cell < Layout.Cells.Count; cell++)
            Place(cell, dice);
        foreach (var (from, to) in Layout.Links)
            Join(from, to);
        Report(Status.Complete);
    }

    void Place(int cell, LevelDice dice)
    {
        var piece = cell == 0 ? StartPiece! : cell == Layout!.Goal ? GoalPiece! : RoomPieces[dice.Range(0, RoomPieces.Length)];
        var copy = piece.Clone(floor);
        copy.Name = $"Cell_{cell:D2}_{piece.Name}";
        copy.LocalPosition = CellCentre(cell);
        copy.LocalRotation = Quaternion.Identity;
        for (var side = 0; side < SideNames.Length; side++)
        {
            var open = Layout!.Opens(cell, side);
            Show(copy, "Door_" + SideNames[side], open);
            Show(copy, "Wall_" + SideNames[side], !open);
        }
        copy.SetActive(true);
    }

    void Join(int from, int to)
    {
        var (a, b) = (CellCentre(from), CellCentre(to));
        var passage = PassagePiece!.Clone(floor);
        passage.Name = $"Passage_{from:D2}_{to:D2}";
        passage.LocalPosition = (a + b) / 2;
        passage.LocalEuler = MathF.Abs(a.X - b.X) > 0.01f ? new Vector3(0, 90, 0) : Vector3.Zero;
        passage.SetActive(true);
    }

    Vector3 CellCentre(int cell) => new(Layout!.Cells[cell].X * CellSize, 0, Layout.Cells[cell].Z * CellSize);

    static void Show(SceneObject piece, string name, bool active)
    {
        foreach (var child in piece.Children)
            if (child.Name == name) child.SetActive(active);
    }

    void Report(Status status)
    {
        Current = status;
        StatusChanged?.Invoke(status);
    }
}
