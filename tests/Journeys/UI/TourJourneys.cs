namespace Greenvine.Journeys;

/// <summary>
/// From the late save, every entry of the hub's and the field's launcher is opened, with every tab of its screens and every dialog that
/// their buttons open: the layout check finds nothing on any of them.
/// </summary>
public sealed class TourJourneys : Journey
{
    public static TheoryData<string> HubEntries => [.. Tour.HubEntries];
    public static TheoryData<string> FieldEntries => [.. Tour.FieldEntries];

    [Theory]
    [MemberData(nameof(HubEntries))]
    public void A_hub_entry_and_all_that_it_opens_are_well_laid_out(string entry) => Walk(Enter(), entry);

    [Theory]
    [MemberData(nameof(FieldEntries))]
    public void A_field_entry_and_all_that_it_opens_are_well_laid_out(string entry) => Walk(Enter().Travel(1), entry);

    [Fact]
    public void A_battle_of_a_party_of_four_is_well_laid_out_from_its_HUD_through_its_menus_and_a_turn_to_its_result()
    {
        // The golem lasts long enough for the menus to be opened.
        var owner = Start(Save.Late);
        owner.World.Change(owner.Profile, user =>
        {
            user.GiveItem(RainBell, 40);
            user.Party.BattleItems.MANU.LIST = [new PartyItemData { NO = 1, DF = RainBell }];
        });
        owner.Enter().Travel(1, stage: 2);
        Battles.Meet(owner, Golem).Sees("行動順");
        owner.Until(() => !owner.CanSee("先手攻擊！") && !owner.CanSee("被偷襲了！"), "the opening banner to go");
        Assert.Equal(4, owner.InGame(() => Game_BattleArea_MultiPlay.BattleData!.Members.Count(member => member.IsChara)));

        var tour = new Tour(owner, "戰鬥");
        tour.Look("the HUD");
        owner.Tap("全力出擊！");
        tour.Look("the strategies");
        owner.Tap("全力出擊！");
        owner.Tap("Fairy_Item_Btn");
        tour.Look("the battle items");
        owner.Back();
        var turn = owner.InGame(() => Game_BattleArea_MultiPlay.BattleData!.BattleLogTurn);
        owner.Until(() => owner.InGame(() => Game_BattleArea_MultiPlay.BattleData!.BattleLogTurn) > turn, "a turn", 30);
        tour.Look("a turn");

        owner.Sees("戰鬥勝利！", 90);
        tour.Look("the victory");
        while (!owner.CanSee("結束"))
        {
            if (owner.CanSee("確定"))
                owner.Tap("確定");
            tour.Look("the result");
        }

        tour.Look("the result's end");
        Assert.True(tour.Faults.Count == 0, Report(tour));
    }

    const int Golem = 4101;
    const int RainBell = 10500003;

    static void Walk(Player player, string entry)
    {
        var tour = new Tour(player, entry);
        Assert.True(tour.Run().Length == 0, Report(tour));
    }

    static string Report(Tour tour) => $"The layout check found this in {tour.Stops.Count} stops:\n{string.Join('\n', tour.Faults)}";
}
