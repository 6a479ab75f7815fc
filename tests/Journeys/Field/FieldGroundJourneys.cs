namespace Greenvine.Journeys;

/// <summary>The ground of the fields as a player walks it: no corner holds the hero.</summary>
public sealed class FieldGroundJourneys : Journey
{
    /// <summary>
    /// Below the two round bushes right of the hill's road a player drags up between them, towards the teacher, and lets go; the hero
    /// can then leave the way it came and by either side, as from any wall.
    /// </summary>
    [Fact]
    public void A_drag_up_between_the_hills_bushes_leaves_the_hero_free_to_go_back_or_aside()
    {
        var player = Enter(Save.Early).Travel(99, 1, 0);
        var held = new List<string>();
        foreach (var (way, x, y) in new[] { ("left", 440, 360), ("right", 840, 360), ("down", 640, 560) })
        {
            player.Walk(0.4f, -4.5f).Drag(640, 360, 650, 200, 45);
            var before = Hero(player);
            player.Drag(640, 360, x, y, 15);
            if (Vector2.Distance(before, Hero(player)) < 0.5f)
                held.Add($"{way} from {before}");
        }
        Assert.Empty(held);
    }

    /// <summary>
    /// The hill's signboard is solid: a player who walks down into it from behind goes round it, never through the board between its
    /// posts and under its words.
    /// </summary>
    [Fact]
    public void The_hills_signboard_is_gone_round_and_never_through()
    {
        const float SignX = 3, SignZ = -7.5f, PostsApart = 1.84f;
        var player = Enter(Save.Early).Travel(99, 1, 0);
        player.Walk(3, -5).Down(640, 360).Frames(1).Move(640, 600);
        var through = new List<string>();
        var before = Hero(player);
        for (var frame = 0; frame < 90; frame++)
        {
            var now = Hero(player.Frames(1));
            if (before.Y > SignZ && now.Y <= SignZ && Math.Abs((before.X + now.X) / 2 - SignX) < PostsApart / 2)
                through.Add($"{before} to {now}");
            before = now;
        }
        player.Up();
        Assert.Empty(through);
    }

    /// <summary>A student who stands right behind the hill's signboard, pushing against it, is not hidden by the words over it.</summary>
    [Fact]
    public void The_hills_signboard_words_leave_the_hero_behind_it_in_view()
    {
        var player = Enter(Save.Early).Travel(99, 1, 0);
        player.Walk(3, -5).Down(640, 360).Frames(1).Move(640, 600).Frames(40);
        player.Until(() => player.InGame(() => Scenes.Find<Game_UI_Kanban>() is { Step: Game_UI_Kanban.eMainStep.Visible }), "the sign's words");
        for (var frame = 0; frame < 30; frame++)
        {
            var under = player.Frames(1).InGame(HeroUnderTheWords);
            Assert.True(under == 0, $"{under} points of the hero lie under the sign's words.");
        }
        player.Up();
    }

    static int HeroUnderTheWords()
    {
        var words = Scenes.Find<Game_UI_Kanban>()!;
        var root = words.m_uiSprite_Base.Owner.GetAbove<UiRoot>()!;
        var plate = words.m_uiSprite_Base.BoxIn(root.Owner);
        var hero = Game_Chara_MA_Player.GetInst()!.Owner;
        var camera = Camera.ForLayer(hero.Layer)!;
        var units = root.View.Height / Display.Height;
        return Bodies.Vertices(hero, part => part.IsActiveAndEnabled).Select(point => camera.WorldToScreen(point))
            .Count(pixel => pixel.Z > 0 && plate.Contains((pixel.XY() - Display.Size / 2) * units));
    }

    /// <summary>
    /// Walked from all over each field into whatever stops it, in eight headings, the hero gets out at least two ways of three: back the
    /// way it came, or to either side. A notch between bodies, where only the way back is open, is where a player stays stuck.
    /// </summary>
    [Theory]
    [InlineData(99, 1)]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    [InlineData(4, 2)]
    [InlineData(4, 3)]
    [InlineData(10, 1)]
    [InlineData(51, 1)]
    public void No_corner_of_a_field_holds_the_hero(int area, int stage)
    {
        const int Strips = 8;
        var player = Enter(Save.Late).Travel(area, stage, 0);
        var held = new List<string>();
        for (var strip = 0; strip < Strips; strip++)
        {
            var (at, of) = (strip, Strips);
            held.AddRange(player.InGame(() => PlacesThatHoldTheHero(at, of)));
        }
        Assert.Empty(held);
    }

    /// <summary>
    /// Where the hero, pushed on by the pad as the game moves it, stops against something and then gets out fewer than two ways. The pushes
    /// are written to the hero's position a step at a time, as its walking does, and its agent keeps it on the walkable ground.
    /// </summary>
    /// <remarks>The field is looked at in strips from west to east, one call each, so that no call takes long.</remarks>
    static string[] PlacesThatHoldTheHero(int strip, int strips)
    {
        const float Apart = 0.6f, Step = 0.05f, Out = 0.5f;
        var hero = Game_Chara_MA_Player.GetInst()!;
        var (agent, body) = (hero.GetAgent()!, hero.Owner);
        var home = body.Position;
        var bounds = Scenes.FindAll<NavSurface>().First(surface => surface.IsBuilt && surface.AgentType == agent.AgentType).SourceBounds;
        Vector2 At() => new(body.Position.X, body.Position.Z);
        static Vector3 Heading(float degrees) => Vectors.FromYaw(degrees);
        float Push(Vector3 from, float degrees, int steps)
        {
            agent.Warp(from);
            for (var i = 0; i < steps; i++)
            {
                body.Position += Heading(degrees) * Step;
                _ = agent.IsOnMesh;
            }
            return Vector2.Distance(At(), from.XZ());
        }

        // Each way in: a push that over its last ten steps has moved less than a fifth of them has stopped.
        var stops = new Dictionary<(int, int, int), Vector3>();
        var width = (bounds.Max.X - bounds.Min.X) / strips;
        for (var x = bounds.Min.X + MathF.Ceiling(strip * width / Apart) * Apart; x < bounds.Min.X + (strip + 1) * width; x += Apart)
            for (var z = bounds.Min.Z; z <= bounds.Max.Z; z += Apart)
            {
                if (!agent.Warp(new Vector3(x, 0, z)) || Vector2.Distance(At(), new(x, z)) > 0.01f)
                    continue;
                var start = body.Position;
                for (var heading = 0; heading < 360; heading += 45)
                {
                    agent.Warp(start);
                    var trail = new Queue<Vector2>();
                    for (var i = 0; i < 40; i++)
                    {
                        trail.Enqueue(At());
                        body.Position += Heading(heading) * Step;
                        _ = agent.IsOnMesh;
                        if (trail.Count <= 10 || Vector2.Distance(trail.Dequeue(), At()) >= 2 * Step)
                            continue;
                        stops.TryAdd(((int)MathF.Round(At().X * 10), (int)MathF.Round(At().Y * 10), heading), body.Position);
                        break;
                    }
                }
            }

        var held = new List<string>();
        foreach (var ((_, _, heading), spot) in stops)
        {
            var ways = new[] { 180, -90, 90 }.Count(turn => Push(spot, heading + turn, 20) >= Out);
            if (ways < 2)
                held.Add($"({spot.X:0.00}, {spot.Z:0.00}) walking at {heading}°");
        }
        agent.Warp(home);
        return [.. held];
    }

    static Vector2 Hero(Player player) => player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position is var at ? new Vector2(at.X, at.Z) : default);
}
