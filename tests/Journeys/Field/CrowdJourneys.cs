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

    [Fact]
    public void A_traveller_from_the_mushroom_wood_rests_by_the_lake_once_the_wood_is_open()
    {
        var player = Enter(Save.Late).Travel(2).Walk(-5, -2);
        player.Until(() => Crowd(player) is [(true, true)], "the villager by the water");
    }
}
