namespace Greenvine.Journeys;

/// <summary>The paper map of a map area: it unfolds with a mark for each place, and any touched mark folds it away.</summary>
public sealed class PaperMapJourneys : Journey
{
    static Game_PaperMap_Manager.eMainStep Step(Player player) => player.InGame(() => Scenes.Find<Game_PaperMap_Manager>()!.MainStep);

    [Fact]
    public void The_map_unfolds_with_its_places_and_a_touched_mark_folds_it_away()
    {
        var player = Enter().Travel(1).InGame(() =>
        {
            // Far below the field, with a lens of its own, as a map area places it.
            var stand = new SceneObject("PaperMap");
            stand.Position = new Vector3(0, -800, 0);
            var lens = stand.AddChild("Lens");
            lens.LocalPosition = new Vector3(0, 0, -30);
            lens.Add(new Camera { Orthographic = true, OrthographicSize = 5, Near = 1, Far = 60, Depth = 4, Clear = CameraClear.Depth });
            stand.Add<Game_PaperMap_Manager>();
            Game_PaperMap_Manager.SetPaperMap(1);
        });

        player.Until(() => Step(player) == Game_PaperMap_Manager.eMainStep.Visible, "the map to unfold");
        Assert.Equal(3, player.InGame(() => Scenes.Find<Game_PaperMap_Manager>()!.Marks.Count(mark => mark.IsActiveInHierarchy)));

        player.Frames(20).Tap("UI_MA_PaperMap_Mark");
        player.Until(() => Step(player) == Game_PaperMap_Manager.eMainStep.Wait, "the map to fold");
        Assert.Equal(0, player.InGame(() => Scenes.Find<Game_PaperMap_Manager>()!.Marks.Count));
    }
}
