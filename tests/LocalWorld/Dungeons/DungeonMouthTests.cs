using Greenvine.Game.ADV;

namespace Greenvine.LocalWorld.Tests;

/// <summary>Every scene that leads down into a dungeon opens that dungeon on the field of each person that plays it.</summary>
public sealed class DungeonMouthTests
{
    static readonly string Content = Path.GetFullPath("../../../content", AppContext.BaseDirectory);
    static readonly MasterTables Tables = new(Content);

    /// <summary>Every scene of the content, by the name that a person's row gives it.</summary>
    static IEnumerable<(string Name, ScriptInfo Scene)> Scenes() =>
        Directory.EnumerateFiles(Path.Combine(Content, "server", "Android", "ADV"), "*.dat")
            .Select(file => Path.GetFileNameWithoutExtension(file))
            .Select(name => (name, DungeonMouths.Scene(Tables, name)!));

    [Fact]
    public void Each_request_of_a_scene_for_a_dungeon_opens_it_on_the_field_of_every_person_that_plays_the_scene()
    {
        var playedIn = Tables.Get<MasterMapInfo>().List.Where(stage => !stage.IsDungeon())
            .SelectMany(stage => DungeonMouths.ScenesOf(Tables, stage).Select(scene => (Scene: scene.ToLowerInvariant(), Area: stage.iAreaID)))
            .ToLookup(played => played.Scene, played => played.Area);
        var requests = Scenes().SelectMany(scene => DungeonMouths.RequestedBy(scene.Scene).Select(dungeon => (scene.Name, Dungeon: dungeon))).ToList();

        Assert.NotEmpty(requests);
        foreach (var (name, dungeon) in requests)
        {
            var info = Tables.Get<MasterDungeonInfo>().Find(dungeon);
            Assert.True(info != null, $"The scene {name} leads down into a dungeon {dungeon} that the tables do not hold.");
            Assert.True(playedIn[name].Any(), $"No person of a field plays the scene {name}, which leads down into the dungeon {dungeon}.");
            Assert.All(playedIn[name], area => Assert.True(DungeonMouths.OpensIn(Tables, info!, area), $"{name}: {dungeon} from {area}"));
        }

        // The ember trail's shrine, and no field whose people play no such scene.
        Assert.Equal([4], DungeonMouths.All(Tables)[101]);
    }
}
