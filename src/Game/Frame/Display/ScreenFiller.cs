namespace Greenvine.Game;

/// <summary>Scales a picture of the layout's size until it fills the window, whatever the window's shape.</summary>
public class ScreenFiller : Component
{
    protected override void OnLateUpdate()
    {
        const float LayoutAspect = (float)UiRoot.Width / UiRoot.Height;
        Owner.LocalScale = new Vector3(Math.Max(Display.Aspect / LayoutAspect, LayoutAspect / Display.Aspect));
    }
}
