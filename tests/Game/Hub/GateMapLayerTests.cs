/*
 * Builds the map's three layers from hand-made anchors and checks which roads, names and
 * facilities they show. The constructor fills the static master data, the open gates and the
 * unlocked areas; Layers then creates the anchors and runs each manager's Init. The tests call the
 * managers' update or make methods and read the active states back in the order of the anchors.
 * Since the tables and the gate list are shared, the old ones are kept in a field and put back on
 * disposal.
 */
namespace Greenvine.Game.Tests.Hub;

/// <summary>The gate map's roads, area names and facilities, each made from its anchors once the gates are known.</summary>
public sealed class GateMapLayerTests : UI.ScreenTest, IDisposable
{
    const int HardArea = 51;

    /// <summary>
    /// Field initialisers run before the base constructor and this one's body, so these are the
    /// values from before the test changed anything.
    /// </summary>
    readonly (MasterGateInfo, MasterAreaInfo, MasterFieldName, MasterMapFacility, UnlockGateList?) loaded =
        (MasterData.GateInfo, MasterData.AreaInfo, MasterData.FieldName, MasterData.MapFacility, Game_MA_GateManager.GetUnlockGateList());

    public GateMapLayerTests()
    {
        // Area 3's gate has 7 as its map area, which no anchor here uses. Map areas 2 and 51 have
        // open gates through ids 10 and 12; the gate of area 1 has id -2, which is not in the
        // unlock list below, yet area 1 is still named.
        MasterData.GateInfo = new MasterGateInfo
        {
            List =
            [
                new() { iUnlockGateId = -2, iArea = 1, iUIArea = 1, iUINo = 5 },
                new() { iUnlockGateId = 10, iArea = 2, iUIArea = 2, iUINo = 1 },
                new() { iUnlockGateId = 11, iArea = 3, iUIArea = 7, iUINo = 1 },
                new() { iUnlockGateId = 12, iArea = HardArea, iUIArea = HardArea, iUINo = 1 },
            ],
        };
        MasterData.AreaInfo = new MasterAreaInfo
        {
            List = [new() { iAreaId = 1, iAreaNameId = 101 }, new() { iAreaId = 2, iAreaNameId = 102 }, new() { iAreaId = HardArea, iAreaNameId = 151, iHardMode = 1 }],
        };
        MasterData.FieldName = new MasterFieldName
        {
            List =
            [
                new() { iAreaNameId = 101, strAreaName = "微風草原" }, new() { iAreaNameId = 102, strAreaName = "月影湖畔" },
                new() { iAreaNameId = 151, strAreaName = "暮色草原" }, new() { iAreaNameId = 201, strAreaName = "風車村" },
            ],
        };
        // Facility 4 belongs to area 2, which starts out locked, so tests that need it visible add
        // area 2 to the unlocked areas.
        MasterData.MapFacility = new MasterMapFacility { List = [new() { iUiId = 4, iNameId = 201, iUnlockArea = 2 }] };
        Game_MA_GateManager.UpdateGateList(new UnlockGateList { LIST = [new() { DF = 10 }, new() { DF = 11 }, new() { DF = 12 }] });
        // Area 2 has an open gate but is not unlocked, which is the case where its name reads ???.
        State.sUnlockAreaList = [new() { DF = 1 }, new() { DF = HardArea }];
    }

    /// <summary>
    /// Implements the interface again, so a call through IDisposable lands here first; the
    /// inherited Dispose is then called by name to finish the base's own clean-up.
    /// </summary>
    void IDisposable.Dispose()
    {
        UnlockGateList? gates;
        (MasterData.GateInfo, MasterData.AreaInfo, MasterData.FieldName, MasterData.MapFacility, gates) = loaded;
        Game_MA_GateManager.UpdateGateList(gates);
        Dispose();
    }

    /// <summary>Roads to areas 2 (twice) and 4, names of areas 1, 2 and the hard one, a village facility; each with its own root.</summary>
    (Game_UI_GateMap_RouteManager, Game_UI_GateMap_AreaNameManager, Game_UI_GateMap_FacilityManager) Layers()
    {
        var map = Show<Game_UI_GateMap_RouteManager>((ui, routes) =>
        {
            ui.Cover();
            var roads = ui.Group("Routes").Cover();
            // The order of the slots is the order of m_clsPosList, on which the expected arrays
            // rely; Route_M02_b is the second road to area 2.
            foreach (var name in (string[])["Route_M02", "Route_M04", "Route_M02_b"])
                roads.Slot(name);
            routes.m_trRouteRoot = roads;

            var names = ui.Group("AreaNames").Cover();
            foreach (var name in (string[])["Name_M01", "Name_M02", "Name_M51"])
                names.Slot(name).At(Pivot.Center, name == "Name_M01" ? -300 : 200, 100);
            // One template plate; after MakeObjectList each name anchor has a plate of its own in
            // scrName.
            var plate = ui.Child<Game_UI_GateMap_AreaName>((node, name) =>
            {
                var tween = node.Group("Plate").Cover();
                name.m_TweenRoot = tween.TweenGroup(43);
                name.m_scrAreaName = tween.Text(Style.Small, "");
                name.m_scrCharaIcon = tween.Picture().Size(46);
                var pins = tween.Row().Named("Pins");
                name.m_goPinRoot = pins;
                name.m_goPinL = [.. Enumerable.Range(0, 4).Select(_ => (SceneObject)pins.Icon(Glyph.Pin, 20))];
                name.m_goPinS = [.. Enumerable.Range(0, 4).Select(_ => (SceneObject)pins.Icon(Glyph.Pin, 14))];
            });
            names.Add(new Game_UI_GateMap_AreaNameManager { m_trAreaNameRoot = names, m_goNameBase = plate });

            var places = ui.Group("Facilities").Cover();
            places.Slot("Facility_Village_4");
            var label = ui.Child<Game_UI_GateMap_Facility>((node, facility) =>
            {
                facility.m_sLabel = node.Text(Style.Small, "");
                node.FadesIn(group: 44);
                // Uses the same group number as the fade above, so that m_sTween stands for that
                // fade.
                facility.m_sTween = node.TweenGroup(44);
            });
            places.Add(new Game_UI_GateMap_FacilityManager { m_trFacilityRoot = places, m_goFacilityBase = label });
        });
        var layers = (map, map.Owner.GetBelow<Game_UI_GateMap_AreaNameManager>()!, map.Owner.GetBelow<Game_UI_GateMap_FacilityManager>()!);
        // Init comes after all anchors are in place, since the lists are read from the children of
        // each root.
        layers.Item1.Init();
        layers.Item2.Init();
        layers.Item3.Init();
        return layers;
    }

    [Fact]
    public void A_road_shows_for_an_open_gate_of_its_area_only_the_first_of_two_and_hard_mode_shows_both()
    {
        var (routes, _, _) = Layers();
        routes.UpdateObject();
        // Both Route_M02 and Route_M02_b match the open gate of area 2, but only the first shows;
        // no gate leads to area 4.
        Assert.Equal([true, false, false], routes.m_clsPosList.Select(road => road.trRoute.IsActive));

        routes.ActivateHardModeRoute(2);
        Assert.Equal([true, false, true], routes.m_clsPosList.Select(road => road.trRoute.IsActive));

        // Without a gate list the whole root is hidden, not just its roads.
        Game_MA_GateManager.UpdateGateList(null);
        routes.UpdateObject();
        Assert.False(routes.m_trRouteRoot.IsActive);
    }

    [Fact]
    public void An_area_with_an_open_gate_is_named_once_unlocked_and_hard_mode_keeps_only_the_hard_names()
    {
        // The plate asks the map which area the player is in.
        Prefab.Spawn<Game_UI_GateMap>(HubScene.UiFolder + Game_UI_GateMap.TemplateName, Root);
        var (_, names, _) = Layers();
        names.MakeObjectList();
        // Area 1 is unlocked and named, area 2 has a gate but is locked, and the hard area is both
        // open and unlocked.
        Assert.Equal(["微風草原", "???", "暮色草原"], names.m_clsPosList.Select(anchor => anchor.scrName!.m_scrAreaName.Text));
        Assert.All(names.m_clsPosList, anchor => Assert.DoesNotContain(anchor.scrName!.m_goPinL.Concat(anchor.scrName.m_goPinS), pin => pin.IsActive));
        // Gives the place of Name_M01, the only anchor set at -300.
        Assert.Equal(new Vector3(-300, 100, 0), names.GetNamePos(-1));

        names.SetActiveAllAreaName(false);
        names.SetActiveAllHardModeAreaName(true);
        // The name text is what gets switched, while the tween root around it stays active, as the
        // next check shows.
        Assert.Equal([false, false, true], names.m_clsPosList.Select(anchor => anchor.scrName!.m_scrAreaName.Owner.IsActive));
        Assert.All(names.m_clsPosList, anchor => Assert.True(anchor.scrName!.m_TweenRoot!.Owner.IsActive));

        names.SetActiveAllAreaName(true);
        names.SetActiveAllHardModeAreaName(false);
        Assert.Equal([true, true, false], names.m_clsPosList.Select(anchor => anchor.scrName!.m_scrAreaName.Owner.IsActive));
    }

    [Fact]
    public void A_facility_of_a_locked_area_is_made_hidden_and_shows_with_its_tween_once_the_area_opens()
    {
        var (_, _, facilities) = Layers();
        facilities.MakeObjectList();
        var label = facilities.GetFacilityPos(4)!.sFacility!;
        // The label exists and has its text already, only hidden, because area 2 is locked.
        Assert.Equal(("風車村", false), (label.m_sLabel.Text, label.Owner.IsActive));

        State.sUnlockAreaList.Add(new() { DF = 2 });
        // The second call must reuse the label made by the first, and show it now that area 2 is
        // unlocked.
        facilities.MakeObjectList();
        Assert.Same(label, facilities.GetFacilityPos(4)!.sFacility);
        Assert.True(label.Owner.IsActive);
        // No frame has passed since the label was shown, so a tween that was started has to be
        // still running.
        Assert.False(label.m_sTween!.IsAnimEnd);
    }

    [Fact]
    public void All_roads_hide_together_and_come_back_as_the_gates_allow()
    {
        var (routes, _, _) = Layers();
        routes.UpdateObject();
        routes.ActivateHardModeRoute(2);

        routes.SetActiveAllRoute(false);
        Assert.All(routes.m_clsPosList, road => Assert.False(road.trRoute.IsActive));
        // The anchors are for areas 2 and 4, neither marked as hard in the area table, so no road
        // comes back.
        routes.ActivateAllHardModeRoute();
        Assert.All(routes.m_clsPosList, road => Assert.False(road.trRoute.IsActive));

        routes.SetActiveAllRoute(true);
        // The second road to area 2, shown earlier by hard mode, does not return: showing all goes
        // by the gates again.
        Assert.Equal([true, false, false], routes.m_clsPosList.Select(road => road.trRoute.IsActive));
    }

    [Fact]
    public void Facilities_hide_together_and_hard_mode_shows_those_of_its_area_only()
    {
        var (_, _, facilities) = Layers();
        State.sUnlockAreaList.Add(new() { DF = 2 });
        facilities.MakeObjectList();
        var label = facilities.GetFacilityPos(4)!.sFacility!;

        facilities.SetActiveAllFacility(false);
        Assert.False(label.Owner.IsActive);
        facilities.ActivateAllHardModeFacility();
        // The facility is of area 2, so asking for the hard area must leave it hidden.
        facilities.ActivateHardModeFacility(HardArea);
        Assert.False(label.Owner.IsActive);
        facilities.ActivateHardModeFacility(2);
        Assert.True(label.Owner.IsActive);

        facilities.SetActiveAllFacility(false);
        // Shows the label again because area 2 was unlocked at the start of the test.
        facilities.SetActiveAllFacility(true);
        Assert.True(label.Owner.IsActive);
    }
}
