using static Greenvine.Journeys.Battles;

namespace Greenvine.Journeys;

/// <summary>The season's advent boss on the ember trail, scored against the ranking, played by taps.</summary>
public sealed class AdventJourneys : Journey
{
    const int EmberDragon = 2301;

    [Fact]
    public void A_turn_count_sent_to_the_room_comes_back_to_the_strip_of_the_battle_that_it_names()
    {
        var player = Enter().Travel(4);
        Meet(player, EmberDragon).Sees("行動順", 30);
        player.Until(() => player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.IsAdventBattle), "the ranking to be known", 30);
        player.Tap("暫停").Sees("目前成績");

        player.InGame(() => Game_UI_BA_Manager.GetInst()!.m_turnManager!.UpdateCountRPC(RealtimeView_MultiPlay.CurrentCharaData!.ID, 77));
        player.Until(() => player.InGame(() =>
            Game_UI_BA_Manager.GetInst()!.m_turnManager!.m_countPrefab!.FindBelow("Count_Action_Turn_Lab")!.Get<Label>()!.Text) == "77", "the count to come back");

        // A count for a battle that the player takes no part in is not shown.
        player.InGame(() => Game_UI_BA_Manager.GetInst()!.m_turnManager!.UpdateCountRPC(-5, 12));
        player.Seconds(1);
        Assert.Equal("77", player.InGame(() =>
            Game_UI_BA_Manager.GetInst()!.m_turnManager!.m_countPrefab!.FindBelow("Count_Action_Turn_Lab")!.Get<Label>()!.Text));
    }

    [Fact]
    public void A_paused_advent_battle_shows_its_score_rows_and_a_give_up_still_reaches_the_ranking()
    {
        var player = Enter().Travel(4);
        Meet(player, EmberDragon).Sees("行動順", 30);
        player.Until(() => player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.IsAdventBattle), "the ranking to be known", 30);

        // Let the party land a few blows before looking at the score.
        player.Until(() => player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.AdventBattleTurn) >= 3, "three turns", 60);
        player.Tap("暫停").Sees("目前成績").Sees("總傷害");
        ScrollTo(player, "60回合內結束", 330);
        var shown = player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.AdventBattleCalculate());
        Assert.True(shown > 0, "the party has scored");
        player.Sees(shown.ToString());

        // Giving up halves the score, and the result shows what the ranking keeps.
        player.Tap("放棄").Sees("放棄戰鬥嗎？").Tap("確定");
        player.Sees("討伐成績", 60).Seconds(1);
        // The penalties keep their pale colour code, so they lie on a dark plate drawn before them, under their heading.
        var penalties = player.InGame(() =>
        {
            var achieve = Scenes.Find<BattleResultManager>()!.m_ABResult!.Find("Battle_Result_Anm/Battle_Result_Menu/Sheet/02_Achieve")!;
            var (grid, plate) = (achieve.Find("Grid2")!, achieve.Find("Penalty_Plate")!);
            var ground = plate.Get<Sprite>()!.BoxIn(achieve);
            var labels = grid.Children.Where(row => row.IsActive).SelectMany(row => row.GetAllBelow<Label>()).ToList();
            bool OnPlate(Box box) => box.Min.X >= ground.Min.X && box.Max.X <= ground.Max.X && box.Min.Y >= ground.Min.Y && box.Max.Y <= ground.Max.Y;
            var heading = achieve.GetAllBelow<Label>().First(label => label.Text == "扣分").BoxIn(achieve);
            return (labels.Count, labels.All(label => label.Text.StartsWith("[C5ECFF]") && OnPlate(label.BoxIn(achieve))),
                plate.SiblingIndex < grid.SiblingIndex, heading.Min.Y >= ground.Max.Y);
        });
        Assert.Equal((9, true, true, true), penalties);
        // The sheet leaves the zone panel beside it uncovered, and its score rows keep clear of the edge that clips them.
        var (zoneCovered, rowsInset) = player.InGame(() =>
        {
            var sheet = Scenes.Find<BattleResultManager>()!.m_ABResult!.Find("Battle_Result_Anm/Battle_Result_Menu/Sheet")!;
            var zone = Game_UI_BA_Manager.GetInst()!.m_zoneRoot.Find("Zone_ui")!;
            var scroll = sheet.Find("02_Achieve/Scroll View")!.Get<Panel>()!;
            var labels = scroll.Owner.GetAllBelow<Label>().Where(label => label.Owner.IsActiveInHierarchy && label.Text != "").ToList();
            var clip = scroll.BoxIn(scroll.Owner);
            return (zone.IsActiveInHierarchy && zone.Find("Zone_matome/base_widget_change")!.Get<Widget>()!.BoxIn(null).Overlaps(sheet.Get<Widget>()!.BoxIn(null)),
                labels.Count > 0 && labels.All(label => label.PrintedBox.Transformed(Spaces.Between(label.Owner, scroll.Owner)).Min.X >= clip.Min.X + 8));
        });
        Assert.False(zoneCovered, "the result sheet covers the zone panel");
        Assert.True(rowsInset, "a score row's text touches the edge of its scroll view");
        ScrollTo(player, "全員生還", 350);
        var final = player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.AdventBattleCalculate());
        player.Sees(final.ToString()).Tap("結束");
        player.Until(() => player.InGame(() => Game_Manager.GetInst()!.GetAreaKind()) == eAreaKind.MapArea, "the field", 30).ReachField();

        Assert.Equal(final, player.Stored.State<LocalWorld.AdventScores>().Best.GetValueOrDefault(1));
    }

    [Fact]
    public void The_life_gauges_of_the_party_and_the_dragons_never_cover_each_other_nor_run_off_the_window()
    {
        var player = Enter().Travel(4);
        Meet(player, EmberDragon).Sees("行動順", 30);
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768) })
        {
            player.Resize(width, height);
            for (var look = 0; look < 8; look++)
            {
                var plates = player.Seconds(0.5f).InGame(() => Scenes.FindAll<Game_UI_LifeGauge_Base>()
                    .Select(gauge => gauge.Owner.Find("Body"))
                    .Where(body => body != null && body.IsActiveInHierarchy)
                    .Select(body => (Name: body!.Parent!.Get<Game_UI_LifeGauge_Base>()!.m_targetBattleCharaData!.charaName,
                        Rect: (Box)OnScreen.RectOf(body.Get<Widget>()!)))
                    .ToList());
                Assert.True(plates.Count >= 5, $"{plates.Count} gauges are shown");
                // The stage is as wide in a 4:3 window as in a 16:9 one, so a gauge centred over any member's head fits in the window.
                var heads = player.InGame(() => Scenes.FindAll<Game_UI_LifeGauge_Base>().Where(gauge => gauge.m_lifeGaugeObj != null)
                    .Select(gauge => Game_BA_CameraManager.GetInst().GetEnableCamera().WorldToScreen(gauge.m_lifeGaugeObj!.Position).X).ToList());
                var half = 84 * Math.Min(width / 1280f, height / 720f);
                Assert.All(heads, x => Assert.InRange(x, half, width - half));
                foreach (var (name, rect) in plates)
                    Assert.True(rect.Min.X >= 0 && rect.Max.X <= width, $"at {width} × {height} the gauge of {name} lies at {rect}");
                var covered = plates.SelectMany((a, i) => plates.Skip(i + 1).Where(b => a.Rect.Overlaps(b.Rect)).Select(b => $"{a.Name} and {b.Name}"));
                Assert.Empty(covered);
            }
        }
    }

    // The score rows scroll inside their sheet: drag them up until the row shows.
    static void ScrollTo(Player player, string row, int y)
    {
        for (var drags = 0; drags < 8 && !player.CanSee(row); drags++)
            player.Drag(640, y, 640, y - 120, 20).Frames(20);
        player.Sees(row);
    }
}
