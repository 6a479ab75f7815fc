namespace Greenvine.LocalWorld.Tests;

// Its scene objects live in the one engine loop, which other tests step and clear.
/// <summary>What a generated floor can hold, read from a generator template of the dungeon's.</summary>
[Collection("Engine")]
public sealed class FloorLayoutTests
{
    static readonly MasterTables Tables = new(Path.GetFullPath("../../../content", AppContext.BaseDirectory));

    // A template of three cells whose one room piece holds a stone to break, an ice block, and a spawner with nothing to set off.
    static SceneObject Template()
    {
        var template = new SceneObject("Generator");
        var generator = template.Add<LevelGenerator>();
        var room = template.AddChild("Room");
        foreach (var holder in new[] { "105_BreakStone", "106_IceBomb", "107_Gimmick" })
            room.AddChild(holder).Add<Game_Spawner_Gimmick>();
        (generator.StartPiece, generator.GoalPiece, generator.RoomPieces, generator.MinCells, generator.MaxCells, generator.Loops) =
            (template.AddChild("Start"), template.AddChild("Goal"), [room], 3, 3, 0);
        return template;
    }

    [Fact]
    public void An_obstacle_of_a_generated_floor_takes_only_the_bombs_of_the_obstacles_that_its_template_puts_at_its_position()
    {
        var bounds = FloorLayouts.Of(Tables, Template())!;
        int[] BombsOf(string path) => SpotCatalogue.BombsFor(Tables.Load<SceneObject>(path)!.GetBelow<Game_Gimmick_UseBombBase>(includeInactive: true)!);

        var (stone, ice) = (BombsOf("Game/Gimmick/Gimmick_Dungeon_BreakStone001"), BombsOf("Game/Gimmick/Gimmick_IceBomb_Point"));
        Assert.NotEmpty(stone);
        Assert.Empty(stone.Intersect(ice));
        Assert.Equal(stone, bounds.BombsAt(105));
        Assert.Equal(ice, bounds.BombsAt(106));
        Assert.Empty(bounds.BombsAt(107));
        Assert.Empty(bounds.BombsAt(108));
        Assert.Equal(1, bounds.MostAt(SpotKind.Gimmick, 105));
    }
}
