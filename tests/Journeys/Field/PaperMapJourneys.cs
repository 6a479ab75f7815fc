namespace Greenvine.Journeys;

/// <summary>The paper map of a map area: it unfolds with a mark for each place, and any touched mark folds it away.</summary>
public sealed class PaperMapJourneys : Journey
{
    static Game_PaperMap_Manager.eMainStep Step(Player player) => player.InGame(() => Scenes.Find<Game_PaperMap_Manager>()!.MainStep);

    [Fact]
    public void The_meadows_map_unfolds_by_its_signpost_with_its_places_and_a_touched_mark_folds_it_away()
    {
        var player = Enter().Travel(1);
        Assert.Equal(Game_PaperMap_Manager.eMainStep.Wait, Step(player));

        player.Walk(-5.5f, -4.5f).Until(() => Step(player) == Game_PaperMap_Manager.eMainStep.Visible, "the map to unfold");
        Assert.Equal(3, player.InGame(() => Scenes.Find<Game_PaperMap_Manager>()!.Marks.Count(mark => mark.IsActiveInHierarchy)));
        Assert.Equal((true, true, true), player.InGame(Covering));

        player.Frames(20).Tap("UI_MA_PaperMap_Mark");
        player.Until(() => Step(player) == Game_PaperMap_Manager.eMainStep.Wait, "the map to fold");
        Assert.Equal(0, player.InGame(() => Scenes.Find<Game_PaperMap_Manager>()!.Marks.Count));
        Assert.False(player.InGame(() => Game_UI_MA_Manager.GetInst()!.m_paperMapFront!.IsActiveInHierarchy));
        Assert.Null(player.InGame(() => Scenes.Find<Game_PaperMap_Manager>()!.Owner.GetBelow<Camera>()!.Target));
    }

    [Fact]
    public void The_open_map_names_itself_and_its_places_says_how_it_folds_holds_the_HUD_back_and_its_close_button_folds_it()
    {
        var player = Enter().Travel(1);
        player.Walk(-5.5f, -4.5f).Until(() => Step(player) == Game_PaperMap_Manager.eMainStep.Visible, "the map to unfold");
        player.Frames(20).Sees("微風草原地圖").Sees(Game_PaperMap_Manager.Hint);
        foreach (var place in new[] { "風車村", "古樹山丘", "池塘" })
            Assert.True(player.CanSee(place), $"The mark of {place} names it.");
        // The HUD's buttons lie under the map, which a tap on them would otherwise reach through.
        foreach (var button in new[] { "自動", "選單", "任務", "地圖" })
            Assert.False(player.CanTap(button), $"{button} is held back while the map is open.");

        player.Tap("PaperMapClose").Until(() => Step(player) == Game_PaperMap_Manager.eMainStep.Wait, "the close button to fold the map");
        Assert.False(player.CanSee(Game_PaperMap_Manager.Hint));
        Assert.True(player.CanTap("自動"));
    }

    [Fact]
    public void Automatic_gathering_that_walks_the_hero_through_the_maps_place_leaves_it_folded()
    {
        var player = Enter().Travel(1).PassesEnemiesUnmet();
        player.Tap("自動").Sees("採集中.");
        var place = player.InGame(() => Scenes.Find<Game_PaperMap_Collider>()!.Owner.Position);
        player.InGame(() => { Game_Chara_MA_Player.GetInst()!.Owner.Position = place; });
        player.Frames(30);
        Assert.True(player.InGame(Game_UI_MA_Manager.IsAutoPick));
        Assert.Equal(Game_PaperMap_Manager.eMainStep.Wait, Step(player));

        // Nor does it unfold later by itself, once the gathering is stopped.
        player.Tap("自動").StopsSeeing("採集中");
        player.Frames(60);
        Assert.Equal(Game_PaperMap_Manager.eMainStep.Wait, Step(player));
    }

    [Fact]
    public void The_back_key_folds_the_map_and_leaving_the_field_takes_it_away_for_good()
    {
        var player = Enter().Travel(1);
        player.Walk(-5.5f, -4.5f).Until(() => Step(player) == Game_PaperMap_Manager.eMainStep.Visible, "the map to unfold");
        player.Frames(20).Back().Until(() => Step(player) == Game_PaperMap_Manager.eMainStep.Wait, "the back key to fold the map");
        Assert.False(player.InGame(() => Game_UI_MA_Manager.GetInst()!.m_paperMapFront!.IsActiveInHierarchy));

        // Out of the volume and back in, the map unfolds again; the field is left with it open and entered again.
        player.Walk(-5.5f, -1).Walk(-5.5f, -4.5f).Until(() => Step(player) == Game_PaperMap_Manager.eMainStep.Visible, "the map to unfold again");
        player.InGame(() => System_MenuManager.GetInst().SetMenuRequest(System_MenuManager.eSystemMenuKind.Academy, force: true, fadeout: true))
            .ReachAcademy().SettleInHub();
        Assert.Equal(0, player.InGame(() => Scenes.FindAll<Game_UI_PaperMap_Mark>(includeInactive: true).Count));
        player.Travel(1).Frames(60);
        Assert.Equal(Game_PaperMap_Manager.eMainStep.Wait, Step(player));
        Assert.Equal(0, player.InGame(() => Scenes.FindAll<Game_UI_PaperMap_Mark>(includeInactive: true).Count));
        Assert.False(player.InGame(() => Game_UI_MA_Manager.GetInst()!.m_paperMapFront!.IsActiveInHierarchy));
    }

    // Whether the map's picture shows what its camera draws, lies above the names and words that follow the world (its front is drawn
    // after the whole HUD), and below its marks.
    static (bool Shown, bool AboveNames, bool BelowMarks) Covering()
    {
        var hud = Game_UI_MA_Manager.GetInst()!;
        var picture = hud.m_paperMapPicture!;
        var front = hud.m_paperMapFront!;
        var camera = Scenes.Find<Game_PaperMap_Manager>()!.Owner.GetBelow<Camera>()!;
        return (picture.Owner.IsActiveInHierarchy && camera.Target != null && picture.Texture == camera.Target,
            front.Parent == hud.m_overHeadRoot.Parent && front.SiblingIndex > hud.m_overHeadRoot.SiblingIndex,
            Scenes.Find<Game_PaperMap_Manager>()!.Marks.All(mark => mark.Parent == front && mark.SiblingIndex > picture.Owner.SiblingIndex));
    }
}
