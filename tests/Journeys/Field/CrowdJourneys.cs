namespace Greenvine.Journeys;

/// <summary>The passers-by of the spawn lists: villagers with a look of their own, shown or hidden by the quests that they wait on.</summary>
public sealed class CrowdJourneys : Journey
{
    // Whether each passer-by on the field is shown, and whether it has a body to show.
    static (bool Shown, bool Drawn)[] Crowd(Player player) => player.InGame(() => Scenes.FindAll<Game_Chara_MA_Mob>(includeInactive: true)
        .Select(mob => (mob.Owner.IsActiveInHierarchy, mob.GetAllBelow<MeshRenderer>(includeInactive: true).Count > 0)).ToArray());

    [Fact]
    public void A_villager_waits_for_the_meadows_ferry_until_the_lake_is_open()
    {
        var early = Enter(Save.Early).Travel(1).Walk(-15, -4);
        early.Until(() => Crowd(early) is [(true, true)], "the villager to wait by the pier");

        var late = Enter(Save.Late).Travel(1).Walk(-15, -4).Seconds(2);
        Assert.DoesNotContain(Crowd(late), mob => mob.Shown);
    }

    /// <summary>A hand that drags straight at the villager by the pier and holds the finger there walks the hero up to her and round her, never into her.</summary>
    [Fact]
    public void A_drag_held_at_a_villager_stops_the_hero_against_her_and_never_inside()
    {
        var player = Enter(Save.Early).Travel(1).Walk(-15, -4);
        player.Until(() => Crowd(player) is [(true, true)], "the villager to wait by the pier").Seconds(1);
        var villager = player.InGame(() => Scenes.Find<Game_Chara_MA_Mob>()!.Owner.Position);
        var height = player.InGame(() => Display.Height);
        var (hero, aim) = player.InGame(() =>
        {
            var camera = Game_MA_CameraManager.GetInst()!.m_cameraMain[0];
            return (camera.WorldToScreen(Game_Chara_MA_Player.GetInst()!.Owner.Position).XY(), camera.WorldToScreen(villager).XY());
        });
        var way = Vector2.Normalize(aim - hero);
        player.Down((int)hero.X, height - (int)hero.Y).Frames(1);
        for (var frame = 1; frame <= 15; frame++)
        {
            var at = hero + way * (0.25f * height * frame / 15);
            player.Move((int)at.X, height - (int)at.Y).Frames(1);
        }

        var nearest = float.PositiveInfinity;
        for (var frame = 0; frame < 4 * 30; frame++)
            nearest = MathF.Min(nearest, player.Frames(1).InGame(() => Vector2.Distance(Game_Chara_MA_Player.GetInst()!.Owner.Position.XZ(), villager.XZ())));
        player.Up();
        var bodies = player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Get<CapsuleCollider>()!.Radius * 2);
        Assert.True(nearest >= bodies * 0.9f, $"Dragged at the villager, the hero came to {nearest:0.00} m of her middle, inside her.");
    }

    [Fact]
    public void A_traveller_from_the_mushroom_wood_rests_by_the_lake_once_the_wood_is_open()
    {
        var player = Enter(Save.Late).Travel(2).Walk(-5, -2);
        player.Until(() => Crowd(player) is [(true, true)], "the villager by the water");
    }
}
