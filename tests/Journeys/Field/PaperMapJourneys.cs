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

        player.Walk(4, -4.2f).Until(() => Step(player) == Game_PaperMap_Manager.eMainStep.Visible, "the map to unfold");
        Assert.Equal(3, player.InGame(() => Scenes.Find<Game_PaperMap_Manager>()!.Marks.Count(mark => mark.IsActiveInHierarchy)));
        Assert.Equal((true, true, true), player.InGame(Covering));

        player.Frames(20).Tap("UI_MA_PaperMap_Mark");
        player.Until(() => Step(player) == Game_PaperMap_Manager.eMainStep.Wait, "the map to fold");
        Assert.Equal(0, player.InGame(() => Scenes.Find<Game_PaperMap_Manager>()!.Marks.Count));
        Assert.False(player.InGame(() => Game_UI_MA_Manager.GetInst()!.m_paperMapPicture!.Owner.IsActiveInHierarchy));
        Assert.Null(player.InGame(() => Scenes.Find<Game_PaperMap_Manager>()!.Owner.GetBelow<Camera>()!.Target));
    }

    [Fact]
    public void The_back_key_folds_the_map_and_leaving_the_field_takes_it_away_for_good()
    {
        var player = Enter().Travel(1);
        player.Walk(4, -4.2f).Until(() => Step(player) == Game_PaperMap_Manager.eMainStep.Visible, "the map to unfold");
        player.Frames(20).Back().Until(() => Step(player) == Game_PaperMap_Manager.eMainStep.Wait, "the back key to fold the map");
        Assert.False(player.InGame(() => Game_UI_MA_Manager.GetInst()!.m_paperMapPicture!.Owner.IsActiveInHierarchy));

        // Out of the volume and back in, the map unfolds again; the hero still walks under it, and the field is left with it open and
        // entered again.
        player.Walk(4, 0).Walk(4, -4.2f).Until(() => Step(player) == Game_PaperMap_Manager.eMainStep.Visible, "the map to unfold again");
        player.Walk(4, 0);
        player.InGame(() => System_MenuManager.GetInst().SetMenuRequest(System_MenuManager.eSystemMenuKind.Academy, force: true, fadeout: true))
            .ReachAcademy().SettleInHub();
        Assert.Equal(0, player.InGame(() => Scenes.FindAll<Game_UI_PaperMap_Mark>(includeInactive: true).Count));
        player.Travel(1).Frames(60);
        Assert.Equal(Game_PaperMap_Manager.eMainStep.Wait, Step(player));
        Assert.Equal(0, player.InGame(() => Scenes.FindAll<Game_UI_PaperMap_Mark>(includeInactive: true).Count));
        Assert.False(player.InGame(() => Game_UI_MA_Manager.GetInst()!.m_paperMapPicture!.Owner.IsActiveInHierarchy));
    }

    // Whether the map's picture shows what its camera draws, lies above the names and words that follow the world, and below its marks.
    static (bool Shown, bool AboveNames, bool BelowMarks) Covering()
    {
        var hud = Game_UI_MA_Manager.GetInst()!;
        var picture = hud.m_paperMapPicture!;
        var camera = Scenes.Find<Game_PaperMap_Manager>()!.Owner.GetBelow<Camera>()!;
        return (picture.Owner.IsActiveInHierarchy && camera.Target != null && picture.Texture == camera.Target,
            hud.m_overHeadRoot.Parent == picture.Owner.Parent && hud.m_overHeadRoot.SiblingIndex < picture.Owner.SiblingIndex,
            Scenes.Find<Game_PaperMap_Manager>()!.Marks.All(mark => mark.Parent == hud.Owner && mark.SiblingIndex > picture.Owner.SiblingIndex));
    }
}
