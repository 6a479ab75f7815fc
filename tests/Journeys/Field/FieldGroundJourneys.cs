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

    /// <summary>The hill's signboard is solid: a player who walks down into it from behind stops at it, and does not pass under its words.</summary>
    [Fact]
    public void The_hills_signboard_stops_a_hero_who_walks_into_it()
    {
        const float SignZ = -7.5f;
        var player = Enter(Save.Early).Travel(99, 1, 0);
        player.Walk(3, -5).Drag(640, 360, 640, 560, 60);
        Assert.True(Hero(player).Y > SignZ + 0.5f, $"The hero walked through the signboard to {Hero(player)}.");
    }

    static Vector2 Hero(Player player) => player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position is var at ? new Vector2(at.X, at.Z) : default);
}
