namespace Greenvine.Game.Tests.Frame;

/// <summary>A picture of the layout's size fills a window of any shape; a scene that stands on its ground keeps its foot in a wider one.</summary>
public sealed class ScreenFillerTests : UI.ScreenTest
{
    [Theory]
    [InlineData(1280, 720, false, 0, 0)]
    [InlineData(2560, 1080, true, 0, 240)]
    [InlineData(2560, 1080, false, -120, 120)]
    [InlineData(1024, 768, true, 0, 0)]
    public void A_filling_scene_loses_its_sky_before_its_ground_in_a_wider_window(int width, int height, bool keepsFoot, float foot, float top)
    {
        Show<UI.Probe>((ui, _) => ui.Group("Scene").Size(UiRoot.Width, UiRoot.Height).At(Pivot.Center).Add(new ScreenFiller { m_bKeepsFoot = keepsFoot }));
        Display.Resize(width, height);
        Frames(2);

        var view = Root.Get<UiRoot>()!.View;
        var scene = Root.FindBelow("Scene")!;
        var (middle, half) = (Vector2.Transform(Vector2.Zero, Spaces.Between(scene, Root)), scene.LocalScale.Y * UiRoot.Height / 2);
        Assert.Equal((foot, top), (MathF.Round(middle.Y - half - view.Min.Y), MathF.Round(middle.Y + half - view.Max.Y)));
    }
}
