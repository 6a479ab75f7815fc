namespace Greenvine.Journeys;

/// <summary>The paper map of a map area: it unfolds with a mark for each place, and any touched mark folds it away.</summary>
public sealed class PaperMapJourneys : Journey
{
    // Where the meadow's map is read, beside the academy road where it comes in.
    static readonly Vector2 Reading = new(-8, -16);

    static Game_PaperMap_Manager.eMainStep Step(Player player) => player.InGame(() => Scenes.Find<Game_PaperMap_Manager>()!.MainStep);

    [Fact]
    public void The_meadows_map_unfolds_by_its_board_with_its_places_and_a_touched_mark_folds_it_away()
    {
        var player = Enter().Travel(1);
        Assert.Equal(Game_PaperMap_Manager.eMainStep.Wait, Step(player));

        player.Walk(Reading.X, Reading.Y).Until(() => Step(player) == Game_PaperMap_Manager.eMainStep.Visible, "the map to unfold");
        Assert.Equal(3, player.InGame(() => Scenes.Find<Game_PaperMap_Manager>()!.Marks.Count(mark => mark.IsActiveInHierarchy)));
        Assert.Equal((true, true, true), player.InGame(Covering));

        player.Frames(20).Tap("UI_MA_PaperMap_Mark");
        player.Until(() => Step(player) == Game_PaperMap_Manager.eMainStep.Wait, "the map to fold");
        Assert.Equal(0, player.InGame(() => Scenes.Find<Game_PaperMap_Manager>()!.Marks.Count));
        Assert.False(player.InGame(() => Game_UI_MA_Manager.GetInst()!.m_paperMapFront!.IsActiveInHierarchy));
        Assert.Null(player.InGame(() => Scenes.Find<Game_PaperMap_Manager>()!.Owner.GetBelow<Camera>()!.Target));
    }

    /// <summary>The whole sheet lies within the window, as wide as it is or narrower.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_open_map_shows_its_whole_sheet_in_a_window_of_either_shape(int width, int height)
    {
        var player = Enter().Travel(1).Resize(width, height);
        player.Walk(Reading.X, Reading.Y).Until(() => Step(player) == Game_PaperMap_Manager.eMainStep.Visible, "the map to unfold");
        var corners = player.Frames(20).InGame(() =>
        {
            var manager = Scenes.Find<Game_PaperMap_Manager>()!;
            var lens = manager.Owner.GetBelow<Camera>()!;
            var sheet = manager.Owner.GetBelow<MeshRenderer>()!;
            var box = sheet.Mesh!.Bounds.Transformed(sheet.Owner.WorldMatrix);
            Vector3[] ends = [box.Min, box.Max, new(box.Min.X, box.Max.Y, box.Min.Z), new(box.Max.X, box.Min.Y, box.Max.Z)];
            return Array.ConvertAll(ends, end => lens.WorldToScreen(end).XY());
        });
        var window = new Rect(0, 0, width, height);
        Assert.All(corners, corner => Assert.True(window.Contains(corner), $"The sheet's corner at {corner} lies out of the window."));
    }

    [Fact]
    public void The_open_map_names_itself_and_its_places_says_how_it_folds_holds_the_HUD_back_and_its_close_button_folds_it()
    {
        var player = Enter().Travel(1);
        player.Walk(Reading.X, Reading.Y).Until(() => Step(player) == Game_PaperMap_Manager.eMainStep.Visible, "the map to unfold");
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

    /// <summary>
    /// The map unfolds over the whole field, so its place lies off every way a player walks through the meadow on other business: the
    /// shortest walk between any two of the field's places, those where the player comes in or goes on and everything there is to gather,
    /// talk to or use, keeps a body's width clear of it. Only its own board, which is walked up to for the map, stands by it.
    /// </summary>
    [Fact]
    public void No_walk_between_the_meadows_places_passes_through_the_maps_place()
    {
        var player = Enter().Travel(1).PassesEnemiesUnmet();
        Assert.Empty(player.InGame(() => WalksThroughTheMap(Game_Chara_MA_Player.GetInst()!.Owner.Position)));
    }

    // The walks between two of the field's places that come within a body's width of a paper map's volume, one line each.
    internal static List<string> WalksThroughTheMap(Vector3 arrival)
    {
        const float Body = 0.4f, OwnBoard = 3;
        var volumes = Scenes.FindAll<Game_PaperMap_Collider>().ConvertAll(volume => volume.Owner.Get<BoxCollider>()!);
        IEnumerable<SceneObject> owners = [.. Scenes.FindAll<Game_Gimmick_Base>().Select(thing => thing.Owner),
            .. Scenes.FindAll<Game_Chara_MA_NPC>().Select(person => person.Owner), .. Scenes.FindAll<Game_TownMap_Collider>().Select(gate => gate.Owner),
            .. Scenes.FindAll<Game_MA_AreaChanger_Warp>().Select(exit => exit.Owner)];
        List<(string Name, Vector3 At)> places = [("the arrival", arrival), .. owners.Where(owner => owner.IsActiveInHierarchy)
            .Select(owner => (owner.Name, owner.Position))
            .Where(place => volumes.TrueForAll(volume => Vector2.Distance(place.Position.XZ(), volume.Owner.Position.XZ()) > OwnBoard))];
        List<string> through = [];
        var path = new NavPath();
        for (var i = 0; i < places.Count; i++)
            for (var j = i + 1; j < places.Count; j++)
            {
                if (!Navigation.FindPath(places[i].At, places[j].At, path))
                    continue;
                foreach (var volume in volumes)
                {
                    var (middle, half) = (volume.Owner.Position.XZ(), volume.Size.XZ() / 2 + new Vector2(Body));
                    for (var k = 1; k < path.Corners.Count; k++)
                        if (Crosses(path.Corners[k - 1].XZ() - middle, path.Corners[k].XZ() - middle, half))
                        {
                            through.Add($"{places[i].Name} ({places[i].At.X:0.0}, {places[i].At.Z:0.0}) to {places[j].Name} ({places[j].At.X:0.0}, {places[j].At.Z:0.0})");
                            break;
                        }
                }
            }

        return through;
    }

    // Whether a stretch of a walk comes into a box round the origin, by steps of a tenth of a unit.
    static bool Crosses(Vector2 from, Vector2 to, Vector2 half)
    {
        var steps = Math.Max(1, (int)(Vector2.Distance(from, to) * 10));
        for (var step = 0; step <= steps; step++)
        {
            var at = Vector2.Lerp(from, to, step / (float)steps);
            if (Math.Abs(at.X) <= half.X && Math.Abs(at.Y) <= half.Y)
                return true;
        }

        return false;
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
        player.Walk(Reading.X, Reading.Y).Until(() => Step(player) == Game_PaperMap_Manager.eMainStep.Visible, "the map to unfold");
        player.Frames(20).Back().Until(() => Step(player) == Game_PaperMap_Manager.eMainStep.Wait, "the back key to fold the map");
        Assert.False(player.InGame(() => Game_UI_MA_Manager.GetInst()!.m_paperMapFront!.IsActiveInHierarchy));

        // Out of the volume and back in, the map unfolds again; the field is left with it open and entered again.
        player.Walk(Reading.X, Reading.Y + 4).Walk(Reading.X, Reading.Y).Until(() => Step(player) == Game_PaperMap_Manager.eMainStep.Visible, "the map to unfold again");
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
