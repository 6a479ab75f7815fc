/*
 * Drives the field spawners from Spawn to the finished object and checks its name, parent, state
 * and added components. A template spawner needs frames to pass before its object exists, so the
 * tests call Spawn, step with Frames and then read the list filled by the callback or search below
 * the shared floor. The quest area is the exception, as it hands its object back within the call.
 * Settings such as position, active state, data text and display hours are given before Spawn,
 * since they shape the object being made.
 */
namespace Greenvine.Game.Tests.Field;

/// <summary>The spawners that create an object from a template of their own: once, some frames after they are asked to.</summary>
public sealed class TemplateSpawnerTests : UI.ScreenTest
{
    /// <summary>
    /// Parent of the spawners and also of what they make: a spawned object becomes a sibling of its
    /// spawner, not its child.
    /// </summary>
    readonly SceneObject floor;

    /// <summary>
    /// Made in the constructor body because a field initializer would run before the base class's
    /// constructor.
    /// </summary>
    public TemplateSpawnerTests() => floor = new SceneObject("Floor");

    [Fact]
    public void A_set_template_is_created_once_under_its_position_and_in_the_state_decided_before()
    {
        var spawner = floor.AddChild("12_Rock").Add<Game_Spawner_Prefab>();
        spawner.m_spawnObject = SceneObject.NewTemplate("Rock");
        spawner.SetPos(12);
        // No object exists yet, so the spawner has to remember this state and apply it on
        // creation.
        spawner.SetActiveSpawnedObj(false);
        var made = new List<SceneObject>();

        spawner.Spawn(made.Add);
        Frames(2);

        var rock = Assert.Single(made);
        // The name is the position padded to eight digits, an underscore and the template's name:
        // 12 and Rock give 00000012_Rock.
        Assert.Equal(("00000012_Rock", false, floor), (rock.Name, rock.IsActive, rock.Parent));
        Assert.True(spawner.IsCreateEnd());

        rock.Destroy();
        // A spawner creates once for good: even with its rock destroyed, a second Spawn adds
        // nothing to the list or to the floor.
        spawner.Spawn(made.Add);
        Frames(3);
        Assert.Single(made);
        // Inactive objects are searched too, since a second rock would also be made inactive and a
        // plain search could miss it.
        Assert.Null(floor.FindBelow("00000012_Rock", includeInactive: true));
    }

    [Fact]
    public void A_row_without_a_path_or_a_template_ends_with_nothing()
    {
        var spawner = floor.AddChild("Empty").Add<Game_Spawner_Prefab>();
        spawner.SetSpawnerDataText("");
        spawner.Spawn();
        Frames(3);

        // Creation must count as ended even when there was nothing to create, or code that waits
        // on IsCreateEnd would wait forever.
        Assert.True(spawner.IsCreateEnd());
        Assert.Equal(["Empty"], floor.Children.Select(child => child.Name));
    }

    /// <summary>
    /// The map row of the target decides first. Stage 6 has iDungeonID 3, so it gives FieldDungeon
    /// whether the text names dungeon 0 or 3. Stage 5 has no dungeon, so the text decides: 0 gives
    /// Warp and 3 gives Dungeon. Stage 9 has no map row at all and follows the text in the same
    /// way.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "Warp")]
    [InlineData(0, 6, "FieldDungeon")]
    [InlineData(3, 6, "FieldDungeon")]
    [InlineData(3, 5, "Dungeon")]
    [InlineData(3, 9, "Dungeon")]
    public void A_fairy_circle_keeps_the_one_way_of_travel_that_suits_where_it_leads(int dungeon, int stage, string kept)
    {
        MasterData.MapInfo = new MasterMapInfo
        {
            List = [new() { iAreaID = 4, iStageID = 5 }, new() { iAreaID = 4, iStageID = 6, iDungeonID = 3 }],
        };
        var template = SceneObject.NewTemplate("Circle");
        template.Add<Game_MA_AreaChanger_Warp>();
        var spawner = floor.AddChild("Circle").Add<Game_Spawner_UtilityFairyCircle>();
        spawner.m_spawnObject = template;
        // The fields are area, stage, spawn point and dungeon, split by backslashes; the verbatim
        // string keeps each backslash as it is.
        spawner.SetSpawnerDataText($@"4\{stage}\2\{dungeon}\");

        spawner.Spawn();
        Frames(2);

        // SetPos was not called, so the position in the name is 0.
        var circle = floor.FindBelow("00000000_Circle")!;
        var (warp, entrance, fieldEntrance) =
            (circle.Get<Game_MA_AreaChanger_Warp>(), circle.Get<Game_Gimmick_DungeonEnter>(), circle.Get<Game_MA_FieldDungeonEnter>());
        // A way counts only if its component is present and also carries the destination from the
        // text.
        var ways = new Dictionary<string, bool>
        {
            ["Warp"] = warp != null && (warp.m_jumpAreaID, warp.m_jumpStageID, warp.m_jumpSpawnID) == (4, stage, 2),
            ["Dungeon"] = entrance != null && entrance.DungeonID == dungeon,
            ["FieldDungeon"] = fieldEntrance != null && (fieldEntrance.iAreaID, fieldEntrance.iStageID, fieldEntrance.iSpawnID) == (4, stage, 2),
        };
        Assert.Equal([kept], ways.Where(way => way.Value).Select(way => way.Key));
    }

    /// <summary>
    /// The part after the first underscore picks the path, and a further "_2_Rock" turns the ice
    /// bomb's Point into Point2. A name with no special path, such as Barrel, leaves the path
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("3_IceBomb_2_Rock", "Game/Gimmick/Gimmick_IceBomb_Point2")]
    [InlineData("3_IceBomb", "Game/Gimmick/Gimmick_IceBomb_Point")]
    [InlineData("4_BreakStone", "Game/Gimmick/Gimmick_Dungeon_BreakStone001")]
    [InlineData("5_GrowthBomb", "Game/Gimmick/Gimmick_GrowthBomb_03_Point")]
    [InlineData("6_Barrel", "")]
    public void A_tiles_spawner_takes_a_special_path_by_its_name(string name, string path)
    {
        var spawner = floor.AddChild(name).Add<Game_Spawner_Prefab>();
        spawner.CheckSpecialSpawnPath();
        Assert.Equal(path, spawner.m_specialSpawnPath);
    }

    [Fact]
    public void Display_hours_set_on_a_spawner_give_its_object_a_fader_with_those_hours_and_none_when_not_used()
    {
        bool[] times = [true, false, true], weathers = [false, true];
        var kept = floor.AddChild("Kept").Add<Game_Spawner_Prefab>();
        kept.m_spawnObject = SceneObject.NewTemplate("Tree");
        kept.SetDispArray(true, times, weathers);
        var plain = floor.AddChild("Plain").Add<Game_Spawner_Prefab>();
        plain.m_spawnObject = SceneObject.NewTemplate("Tree");
        plain.SetDispArray(true, times, weathers);
        // The later call withdraws the hours set just before, so the arrays passed with false must
        // not bring a fader.
        plain.SetDispArray(false, times, weathers);
        var made = new List<SceneObject>();

        kept.Spawn(made.Add);
        plain.Spawn(made.Add);
        Frames(2);

        // The callbacks arrive in the order of the Spawn calls, so index 0 is the object of kept
        // and index 1 that of plain.
        var fader = made[0].Get<Game_Animal_GimmickFader>()!;
        Assert.Equal((times, weathers), (fader.m_moveTimeArray, fader.m_moveWeatherArray));
        Assert.Null(made[1].Get<Game_Animal_GimmickFader>());
    }

    [Fact]
    public void A_quest_area_without_a_gimmick_spot_fades_by_the_hours_set_on_it_and_by_none_unless_set()
    {
        bool[] times = [false, true], weathers = [true];
        var (faded, always) = (QuestArea("Faded"), QuestArea("Always"));
        faded.SetDispArray(true, times, weathers);
        var made = new List<SceneObject>();

        faded.Spawn(made.Add);
        always.Spawn(made.Add);

        // Read without stepping any frame, as a quest area creates its object during Spawn.
        var fader = made[0].Get<Game_Animal_GimmickFader>()!;
        Assert.Equal((times, weathers), (fader.m_moveTimeArray, fader.m_moveWeatherArray));
        Assert.Null(made[1].Get<Game_Animal_GimmickFader>());
    }

    Game_Spawner_QuestArea QuestArea(string name) => floor.AddChild(name).Add<Game_Spawner_QuestArea>();

    [Fact]
    public void A_gimmick_spawner_and_a_wind_spawner_hand_back_the_gimmick_below_the_object_they_made()
    {
        var rockTemplate = SceneObject.NewTemplate("Rock");
        rockTemplate.AddChild("Body").Add<Game_Gimmick_Base>();
        var rock = floor.AddChild("Rock").Add<Game_Spawner_Gimmick>();
        rock.m_spawnObject = rockTemplate;
        var bushTemplate = SceneObject.NewTemplate("Bush");
        bushTemplate.AddChild("Body").Add<Game_Gimmick_WindObject>();
        var bush = floor.AddChild("Bush").Add<Game_Spawner_WindObject>();
        bush.m_spawnObject = bushTemplate;
        // Before spawning there is no made object to search, so both return null instead of
        // failing.
        Assert.Equal((null, null), (rock.GetGimmick(), (Game_Gimmick_Base?)bush.GetGimmick()));
        var made = new List<SceneObject>();

        rock.Spawn(made.Add);
        bush.Spawn(made.Add);
        Frames(2);

        // The gimmick sits on the child Body, so the spawner has to look below the made object,
        // and must return that object's component and not the template's.
        Assert.Same(made[0].FindBelow("Body")!.Get<Game_Gimmick_Base>(), rock.GetGimmick());
        Assert.Same(made[1].FindBelow("Body")!.Get<Game_Gimmick_WindObject>(), bush.GetGimmick());
    }
}
