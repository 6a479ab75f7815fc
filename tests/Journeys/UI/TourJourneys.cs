using Greenvine.Game.ADV;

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

    // In a room of its own, so that the room's chat button lies over the field's screens as it does in play with others.
    [Theory]
    [MemberData(nameof(FieldEntries))]
    public void A_field_entry_and_all_that_it_opens_are_well_laid_out(string entry) =>
        Walk(Enter().InGame(Battles.SharedRoom).Travel(1), entry);

    // The settings' done button closes them on the field, whose own switches, such as gathering by itself, are not the settings' to try.
    [Fact]
    public void A_tour_of_the_settings_on_the_field_leaves_them_and_the_field_as_it_found_them_and_the_next_entry_opens()
    {
        var player = Enter().Travel(1);
        (EControler, bool, bool, bool, EResolutionLevel, bool) Settings() => player.InGame(() => GameStateManager.Instance is var state
            ? (state.ControlType, state.RareItemAnim, state.AutoPickBomb, state.UseContainerItem, state.eResolution, ADVManager.TexEffect)
            : default);
        var before = Settings();

        new Tour(player, "設定").Run();

        Assert.False(player.InGame(Game_UI_MA_Manager.IsAutoPick), "The tour of the settings left gathering by itself on.");
        Assert.Equal(before, Settings());
        Walk(player, "妖精之粉");
    }

    // A battle fills the window at every shape: its plates, balloons and numbers are placed by the stage's camera and the screen's edges,
    // which a wider window moves apart.
    public static TheoryData<int, int> BattleSizes => new() { { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 } };

    [Theory]
    [MemberData(nameof(BattleSizes))]
    public void A_battle_of_a_party_of_four_is_well_laid_out_from_its_HUD_through_its_menus_and_a_turn_to_its_result(int width, int height)
    {
        // The golem lasts long enough for the menus to be opened.
        var owner = Start(Save.Late);
        owner.World.Change(owner.Profile, user =>
        {
            user.GiveItem(RainBell, 40);
            user.Party.BattleItems.MANU.LIST = [new PartyItemData { NO = 1, DF = RainBell }];
        });
        owner.Enter().Resize(width, height).Travel(1, stage: 2);
        Battles.Meet(owner, Golem).Sees("行動順");
        Battles.PastTheOpening(owner);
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
        // At another size the letters fall otherwise on the pixels: the rows' level, its mark and its cap still keep apart.
        owner.Resize(1920, 1080).Frames(10);
        tour.Look("the result's end at 1920 × 1080");
        owner.Resize(width, height);
        Assert.True(tour.Faults.Count == 0, Report(tour));
    }

    [Theory]
    [MemberData(nameof(BattleSizes))]
    public void A_battle_of_four_players_is_well_laid_out_on_every_client_from_the_join_to_the_result_and_back_in_the_field(int width, int height)
    {
        // Each player's taps go on past a fault, so that the tours report all they find.
        Player[] players = [Start(Save.Late, checksEachTap: false), .. Enumerable.Range(2, 3).Select(number => Playtest.Player(number))];
        foreach (var player in players)
            player.World.Change(player.Profile, user =>
            {
                user.GiveItem(RainBell, 40);
                user.Party.BattleItems.MANU.LIST = [new PartyItemData { NO = 1, DF = RainBell }];
            });
        Battles.InTheUpperMeadow([.. players.Select(player => player.Enter().Resize(width, height))]);
        var tours = Array.ConvertAll(players, player => new Tour(player, "戰鬥"));
        string Report() => $"The layout check found this in {tours.Sum(tour => tour.Stops.Count)} stops:\n"
            + string.Join('\n', tours.SelectMany(tour => tour.Faults.Select(fault => $"{tour.Name}, {fault}")));

        // What was found up to a failure is told with it.
        try
        {
            WalkABattleOfFour(players, tours);
        }
        catch (DriveException failure)
        {
            Assert.Fail($"{failure.Message}\n{Report()}");
        }

        Assert.True(tours.All(tour => tour.Faults.Count == 0), Report());
    }

    static void WalkABattleOfFour(Player[] players, Tour[] tours)
    {
        var (owner, runner) = (players[0], players[3]);

        Battles.Meet(owner, Golem).Sees("行動順");
        var battle = owner.InGame(() => Game_BattleArea_MultiPlay.BattleData!.Index);
        for (var guest = 1; guest < players.Length; guest++)
        {
            Battles.WalkUpToTheBattle(players[guest], battle);
            tours[guest].Look("the join dialog");
            players[guest].Tap("參加").Sees("行動順", 30);
        }

        foreach (var player in players)
            player.Until(() => player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.GetBattleActionTurnMemberList()
                .Where(turn => turn.BattleMember.Team == 0).Select(turn => turn.BattleMember.ID).Distinct().Count()) == 4, "all four players in the turn order", 20);
        Tour.Look("the HUD of four players", tours);

        LookAtEach(players, tours, "the strategies", player => player.Tap("全力出擊！"), CloseTheStrategies);
        LookAtEach(players, tours, "a skill's description", player => Press(player, OwnSkillButton(player)), player => player.Up());
        LookAtEach(players, tours, "an enemy's panel", player => Press(player, "鎖定"), player => player.Up());
        LookAtEach(players, tours, "the battle items", player => player.Tap("Fairy_Item_Btn"), player => player.Back());
        var queued = 0;
        foreach (var player in players)
            queued += NoGaugeUnderTheQueue(player);
        foreach (var player in players)
            player.Tap("鎖定");
        Tour.Look("a locked target", tours);

        runner.Until(() => runner.InGame(() => Game_UI_BA_Manager.GetInst()!.m_escapeManager.m_Slider!.Value) <= 0, "the escape to be ready", 30);
        runner.Tap("Battle_Btn00_Escape");
        Tour.Look("an escape", tours);
        runner.Until(() => InTheField(runner), "the field", 30).ReachField();
        Tour.Look("the field after an escape, and the battle without the runner", tours);

        // The others go on.
        var (fighters, fighting) = (players[..3], tours[..3]);

        // Each player fills a gauge of one of its members and taps it, so that the queue holds a skill of each.
        foreach (var player in fighters)
        {
            var button = OwnSkillButton(player);
            player.InGame(() =>
            {
                var member = Game_UI_BA_Manager.GetInst()!.GetAllBelow<BattleSkillGaugeListItem>().First(item => item.m_button.Name == button).GetMember()!;
                (member.SP0, member.SP1) = (100, 100);
            });
            player.Seconds(0.3f).Tap(button);
        }
        Tour.Look("the reservations", fighting);
        foreach (var player in fighters)
            queued += NoGaugeUnderTheQueue(player);
        Assert.True(queued > 0, "The queue was seen with no entry.");
        for (var turns = 0; turns < 3; turns++)
        {
            var turn = LogTurn(owner);
            owner.Until(() => LogTurn(owner) > turn, "a turn", 30);
            Tour.Look("a turn", fighting);
        }

        foreach (var player in fighters)
            player.Sees("戰鬥勝利！", 120);
        Tour.Look("the victory", fighting);

        // The runner talks to the room while the others see their spoils.
        runner.Tap("ChatButton").Tap("交流").Tap("你好！").Tap("ChatButton");
        foreach (var player in fighters)
            player.Until(() => Balloons(player) > 0, "the runner's balloon");
        Tour.Look("the result, with a member's balloon", fighting);
        for (var steps = 0; steps < 20 && !Array.TrueForAll(fighters, player => player.CanSee("結束")); steps++)
        {
            foreach (var player in fighters)
            {
                if (!player.CanSee("結束") && player.CanSee("確定"))
                    player.Tap("確定");
            }
            Tour.Look("the result", fighting);
        }

        Tour.Look("the result's end", fighting);
        foreach (var player in fighters)
            player.Tap("結束").Until(() => InTheField(player), "the field").ReachField();
        Tour.Look("back in the field", tours);

    }

    // The first skill button of one of the player's own members who stands.
    static string OwnSkillButton(Player player) => player.InGame(() => Game_UI_BA_Manager.GetInst()!.GetAllBelow<BattleSkillGaugeListItem>()
        .First(item => item.GetMember() is { IsOwner: true, IsActive: true }).m_button.Name);

    // The back key closes the open list, and a second press does not open it again.
    static void CloseTheStrategies(Player player)
    {
        player.Back().Until(() => !player.CanSee("只要普通攻擊喲！"), "the back key to close the strategies", 5);
        player.Back().Seconds(1);
        Assert.False(player.CanSee("只要普通攻擊喲！"));
    }

    /// <summary>Opens the same thing on every client, looks at all of them open, and closes it on each.</summary>
    static void LookAtEach(Player[] players, Tour[] tours, string what, Action<Player> open, Action<Player> close)
    {
        foreach (var player in players)
            open(player);
        Tour.Look(what, tours);
        foreach (var player in players)
            close(player);
    }

    // A finger held down on a target, as a long press that stays down.
    static void Press(Player player, string target)
    {
        var found = player.Find(target);
        player.Down(found.X, found.Y);
    }

    // The life gauges follow their members and may lie over each other; the queue of reservations, over the party's side of the stage,
    // hides none of them. Gives how many entries the queue holds.
    static int NoGaugeUnderTheQueue(Player player)
    {
        var (entries, hidden) = player.InGame(() =>
        {
            var hud = Game_UI_BA_Manager.GetInst()!;
            var entries = hud.m_skillReserveManager.ReserveUiList.Where(entry => entry != null && entry.IsActiveInHierarchy)
                .Select(entry => entry.Find("Skill_Rec_Info_Tween")!.Get<Widget>()!.BoxIn(null)).ToList();
            return (entries.Count, hud.m_lifeGaugeManager.GetAllBelow<Game_UI_LifeGauge_Base>()
                .Select(gauge => (gauge.m_textLabel_CharaName.Text, Box: gauge.Owner.Find("Body")!.Get<Widget>()!.BoxIn(null)))
                .Where(gauge => entries.Exists(entry => entry.Overlaps(gauge.Box))).Select(gauge => gauge.Text).ToArray());
        });
        Assert.True(hidden.Length == 0, $"On the screen of {player.Profile} the queue hides the life gauges of {string.Join(", ", hidden)}.");
        return entries;
    }

    static int Balloons(Player player) => player.InGame(() =>
        Game_UI_Chat_Manager.GetInst() is var chat && chat != null ? chat.m_scrScreen.Baloons.Count(pair => pair.Value.IsExist() && !pair.Value.bBroken) : 0);

    static int LogTurn(Player player) => player.InGame(() => Game_BattleArea_MultiPlay.BattleData?.BattleLogTurn ?? 0);

    static bool InTheField(Player player) => player.InGame(() => Game_Manager.GetInst()!.GetAreaKind()) == eAreaKind.MapArea;

    const int Golem = 4101;
    const int RainBell = 10500003;

    static void Walk(Player player, string entry)
    {
        var tour = new Tour(player, entry);
        Assert.True(tour.Run().Length == 0, Report(tour));
    }

    static string Report(Tour tour) => $"The layout check found this in {tour.Stops.Count} stops:\n{string.Join('\n', tour.Faults)}";
}
