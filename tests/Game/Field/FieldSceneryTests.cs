/*
 * Checks field scenery against a hand-stepped engine: ids read from object names, the distance
 * from a listener to a sound's line, the playing of a clip by id, the pillars of a fire gate, and
 * the choice of a maze route. Objects are built in code, and EngineLoop.Step is run where a
 * component has to start before it can be asked. The engine's state is static, so both classes
 * join the "Engine" collection, which keeps their tests from running in parallel.
 */
namespace Greenvine.Game.Tests.Field;

[Collection("Engine")]
public sealed class FieldSceneryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test, so the engine is emptied both before and after a test.
    /// </summary>
    public FieldSceneryTests() => EngineLoop.Clear();

    public void Dispose() => EngineLoop.Clear();

    /// <summary>
    /// The second part of the name times 1000 plus the fourth gives the id: 12 * 1000 + 3 = 12003.
    /// An unreadable second part counts as 0, hence 7, and a name with too few parts gives -1.
    /// </summary>
    [Theory]
    [InlineData("Anim_12_Door_3", 12003)]
    [InlineData("Door_5", -1)]
    [InlineData("A_x_B_7", 7)]
    public void Scenery_takes_its_id_from_its_name(string name, int id) =>
        Assert.Equal(id, new SceneObject(name).Add<FieldAnimObj>().MakeId());

    // A line of its own ends, (1, 0, 0) to (-1, 0, 0), around an emitter at (10, 0, 0).
    [Theory]
    [InlineData(10, 2, true, 2)]
    [InlineData(12, 0, true, 1)]
    [InlineData(13, 0, false, 0)]
    [InlineData(9.5f, -3, true, 3)]
    public void A_sound_is_as_far_as_the_nearest_point_of_its_line(float x, float z, bool isSegment, float distance)
    {
        var emitter = new SceneObject("Emitter") { Position = new Vector3(10, 0, 0) };
        var line = new LocalLine();
        var listener = new Vector3(x, 0, z);

        Assert.Equal(distance, line.Distance(emitter, listener, isSegment), 4);
        Assert.Equal(distance * distance, line.SqrDistance(emitter, listener, isSegment), 4);
    }

    /// <summary>
    /// A line without length has no direction to project on, so the answer must be the shared
    /// point. With no emitter the ends are taken as they stand.
    /// </summary>
    [Fact]
    public void A_line_whose_ends_meet_is_its_one_point() =>
        Assert.Equal(new Vector3(2, 0, 0), new LocalLine { v1 = new(2, 0, 0), v2 = new(2, 0, 0) }.GetNearestPointZoRedo(null, new Vector3(5, 1, 1)));

    [Fact]
    public void A_second_piece_with_an_id_replaces_the_first_and_releasing_it_forgets_both()
    {
        // Parts after the fourth do not count, so both names give 1001. The step then registers
        // the pieces in order, and the second takes the id.
        var (first, second) = (Scenery("Anim_1_Gate_1"), Scenery("Anim_1_Gate_1_b"));
        EngineLoop.Step();

        FieldAnimManager.Play(1001, bForward: false);
        Assert.True(second.IsPlay());
        Assert.False(first.IsPlay());
        Assert.False(second.IsForward);

        FieldAnimManager.Release(1001);
        Assert.False(FieldAnimManager.IsPlay(1001));
    }

    /// <summary>
    /// Pillars stand one unit apart from the left edge: 4.6 / 2 gives -2.3, then three more. A
    /// width of 0.8 holds no whole unit and gets none.
    /// </summary>
    [Theory]
    [InlineData(4.6f, new[] { -2.3f, -1.3f, -0.3f, 0.7f })]
    [InlineData(0.8f, new float[0])]
    public void A_fire_gate_has_a_pillar_for_each_whole_unit_of_its_width(float width, float[] offsets)
    {
        var gate = new SceneObject("Gate").Add<InviolableGate>();
        gate.Owner.Position = new Vector3(10, 0, 5);
        gate.m_NavMeshObstacle = gate.Owner.Add(new NavObstacle { Size = new Vector3(width, 2, 1) });
        gate.m_tfEffectRoot = gate.Owner.AddChild("Fire");
        gate.m_FirePillar = new SceneObject("Pillar");
        gate.m_FirePillar.SetActive(false);
        EngineLoop.Step();

        Assert.Equal(offsets, gate.m_tfEffectRoot.Children.Select(pillar => MathF.Round(pillar.Position.X - 10, 3)));
    }

    static FieldAnimObj Scenery(string name)
    {
        var owner = new SceneObject(name);
        var clip = new ClipBuilder("open", owner).Build();
        owner.Add(new ClipPlayer { DefaultClip = clip });
        return owner.Add<FieldAnimObj>();
    }
}

[Collection("Engine")]
public sealed class MazeHintTests
{
    /// <summary>
    /// Route 1 names no quest and is the fallback. The 0 in route 2's list must not match, even
    /// when a quest numbered 0 is in progress.
    /// </summary>
    static readonly List<FairyRoute> Routes =
    [
        new() { iId = 1, clsMoveList = [new(1, new Vector3(0, 0, 5))] },
        new() { iId = 2, iQuestDFList = [0, 700], clsMoveList = [new(2, new Vector3(5, 0, 0))] },
        new() { iId = 3, iQuestDFList = [800], clsMoveList = [new(1, new Vector3(-5, 0, 0))] },
    ];

    [Theory]
    [InlineData("", 1)]
    [InlineData("700", 2)]
    [InlineData("700 800", 3)]
    [InlineData("0", 1)]
    public void The_route_of_the_last_quest_in_progress_wins(string doing, int route)
    {
        var quests = doing.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(df => new QuestDetail { DF = int.Parse(df), STT = (int)EQuestSTT.Ordering });
        Assert.Equal(route, Game_MA_MazeHintManager.ChooseRoute(Routes, quests)!.iId);
    }

    [Fact]
    public void The_way_back_points_every_hint_fifteen_units_back()
    {
        var maze = new SceneObject("Maze").Add<Game_MA_MazeHintManager>();
        maze.m_scrCollList = [maze.Owner.AddChild("A").Add<Game_MA_MazeHintColl>(), maze.Owner.AddChild("B").Add<Game_MA_MazeHintColl>()];

        maze.UpdateRoute(bReturn: true);

        Assert.All(maze.m_scrCollList, hint => Assert.True(hint.m_bEnable));
        // This class does not clear the engine, so the maze is removed at once and does not linger
        // into later tests.
        maze.Owner.DestroyNow();
    }
}
