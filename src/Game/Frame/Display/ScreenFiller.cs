namespace Greenvine.Game;

/// <summary>
/// Scales a picture of the layout's size until it fills the window, whatever the window's shape. A scene that stands on its ground, as
/// the title's bookshop and its cauldron do, keeps its foot at the window's foot in a wider window and gives up its sky: scaled about
/// its middle, it lost as much of its ground as of its sky.
/// </summary>
public class ScreenFiller : Component
{
    /// <summary>Whether the picture's foot stays at the window's foot where the window is wider than the layout.</summary>
    public bool m_bKeepsFoot;

    protected override void OnLateUpdate()
    {
        const float LayoutAspect = (float)UiRoot.Width / UiRoot.Height;
        var scale = Math.Max(Display.Aspect / LayoutAspect, LayoutAspect / Display.Aspect);
        Owner.LocalScale = new Vector3(scale);
        // In a wider window the layout is the window's height, so the scaled picture stands out above and below by the same amount.
        var rise = m_bKeepsFoot && Display.Aspect > LayoutAspect ? (scale - 1) * UiRoot.Height / 2 : 0;
        Owner.LocalPosition = Owner.LocalPosition with { Y = rise };
    }
}
