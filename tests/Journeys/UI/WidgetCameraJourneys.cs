namespace Greenvine.Journeys.UI;

/// <summary>Every widget is drawn by one camera: one that also sees another's layer draws its widgets a second time, out of sight.</summary>
public sealed class WidgetCameraJourneys : Journey
{
    [Fact]
    public void In_the_hub_on_the_field_and_in_a_battle_no_two_cameras_see_the_same_widgets()
    {
        var player = Enter();
        Assert.Empty(player.InGame(SeenTwice));

        player.Travel(1);
        Assert.Empty(player.InGame(SeenTwice));

        Battles.Meet(player, 3101).Sees("行動順");
        Assert.Empty(player.InGame(SeenTwice));
    }

    // Each layer that holds widgets this frame, with the cameras that see it when more than one does.
    static string[] SeenTwice()
    {
        List<QuadBatch> batches = [];
        QuadSources.Collect(batches);
        return [.. from layer in batches.Where(batch => batch.QuadCount > 0).Select(batch => batch.Layer).Distinct()
            let cameras = Camera.Active.Where(camera => camera != null && camera.Sees(layer)).Select(camera => camera.Owner.Name).ToArray()
            where cameras.Length > 1
            select $"layer {layer}: {string.Join(", ", cameras)}"];
    }
}
