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
        return Posed.Points(hero).Select(point => camera.WorldToScreen(point))
            .Count(pixel => pixel.Z > 0 && plate.Contains((pixel.XY() - Display.Size / 2) * units));
    }

    static Vector2 Hero(Player player) => player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position is var at ? new Vector2(at.X, at.Z) : default);
}
