namespace Greenvine.Game;

/// <summary>A web page drawn over everything else; it disappears with the component.</summary>
public abstract class WebViewObject : Component
{
    public abstract void Init(Action<string> onMessage, Action<string> onError, Action<string> onLoaded);

    public abstract void LoadURL(string url);

    public abstract void SetVisibility(bool visible);

    /// <summary>Places the page by its distances from the screen's edges, in the device's full-resolution pixels.</summary>
    public abstract void SetMargins(int left, int top, int right, int bottom);

    public abstract void RunScript(string script);
}
