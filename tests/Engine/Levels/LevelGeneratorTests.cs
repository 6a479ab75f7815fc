/*
 * Runs LevelGenerator through whole generations and checks the floor and layout it leaves. Each
 * test starts from Template, which wires up the pieces; Build goes on to call Generate, lets two
 * frames pass and insists on Complete, since the outcome is not reported within the call. Describe
 * turns a floor into one string of names and positions in child order, so a single comparison
 * covers content, placement and order.
 */
using CsCheck;

namespace Greenvine.Engine.Tests;

public sealed class LevelGeneratorTests : EngineTest
{
    const float Cell = 12;

    [Fact]
    public void One_seed_always_gives_the_same_connected_floor_in_the_same_order()
    {
        Gen.Int[1, int.MaxValue - 1].Sample(seed =>
        {
            var (first, second) = (Build(seed), Build(seed));
            Assert.Equal(Describe(first), Describe(second));

            var surface = first.Owner.Add<NavSurface>();
            surface.Build();
            // A complete path from the origin to the doorway shows that the passages really join
            // the rooms. The later check that the goal is not the origin keeps that from being met
            // by a path of no length.
            var goal = first.Floor!.GetBelow<LevelDoorway>()!.Owner.Position;
            var path = new NavPath();
            Navigation.FindPath(Vector3.Zero, goal, path);
            Assert.Equal(NavPath.Statuses.Complete, path.Status);
            Assert.NotEqual(Vector3.Zero, goal);
            // Both floors go before the next seed, so that no sample finds its path over ground
            // left by an earlier one.
            first.Owner.DestroyNow();
            second.Owner.DestroyNow();
        }, iter: 40, threads: 1);
    }

    [Fact]
    public void Sides_open_only_where_a_passage_leads_and_another_seed_gives_another_floor()
    {
        var generator = Build(7);
        var layout = generator.Layout!;
        for (var cell = 0; cell < layout.Cells.Count; cell++)
        {
            // The floor's first children are the cells in layout order, so a cell's index also
            // finds its piece.
            var piece = generator.Floor!.Children[cell];
            for (var side = 0; side < 4; side++)
            {
                // Sides count 0 to 3 as N, E, S, W, so side 2 looks up Door_S.
                var door = piece.Children.First(child => child.Name == "Door_" + "NESW"[side]);
                Assert.Equal(layout.Opens(cell, side), door.IsActive);
            }
        }
        Assert.Equal(layout.Links.Count, generator.Floor!.Children.Count(child => child.Name.StartsWith("Passage_")));
        Assert.NotEqual(Describe(generator), Describe(Build(8)));
    }

    [Fact]
    public void Completion_is_reported_after_the_call_and_a_randomised_seed_is_drawn_anew()
    {
        var generator = Template(3);
        generator.RandomizeSeed = true;
        var reports = new List<LevelGenerator.Status>();
        generator.StatusChanged = reports.Add;

        generator.Generate();
        // Nothing may be reported inside Generate itself; the report comes in the frames that
        // follow.
        Assert.Empty(reports);
        Frames(2);

        Assert.Equal([LevelGenerator.Status.Complete], reports);
        Assert.InRange(generator.Seed, 1, int.MaxValue - 1);
    }

    static LevelGenerator Build(int seed)
    {
        var generator = Template(seed);
        generator.Generate();
        Frames(2);
        Assert.Equal(LevelGenerator.Status.Complete, generator.Current);
        return generator;
    }

    static string Describe(LevelGenerator generator) =>
        string.Join(";", generator.Floor!.Children.Select(child => $"{child.Name}@{child.Position}"));

    static LevelGenerator Template(int seed)
    {
        var owner = new SceneObject("Layout");
        var generator = owner.Add<LevelGenerator>();
        (generator.Seed, generator.CellSize, generator.MinCells, generator.MaxCells) = (seed, Cell, 5, 9);
        generator.StartPiece = Piece(owner, "Start");
        generator.GoalPiece = Piece(owner, "Goal");
        generator.GoalPiece.AddChild("Doorway").Add<LevelDoorway>();
        generator.RoomPieces = [Piece(owner, "RoomA"), Piece(owner, "RoomB")];
        generator.PassagePiece = new SceneObject("Passage");
        generator.PassagePiece.SetParent(owner);
        // Room outlines reach 4 from their centres, which leaves a gap of 4 between cells 12
        // apart. A passage 8 long, centred in that gap, runs 2 into the room at either end.
        generator.PassagePiece.Add<NavRegion>().Outline = [new(-1.5f, -4), new(1.5f, -4), new(1.5f, 4), new(-1.5f, 4)];
        generator.PassagePiece.SetActive(false);
        return generator;
    }

    static SceneObject Piece(SceneObject owner, string name)
    {
        var piece = owner.AddChild(name);
        piece.Add<NavRegion>().Outline = [new(-4, -4), new(4, -4), new(4, 4), new(-4, 4)];
        foreach (var side in "NESW")
        {
            piece.AddChild("Door_" + side);
            piece.AddChild("Wall_" + side);
        }
        piece.SetActive(false);
        return piece;
    }
}
