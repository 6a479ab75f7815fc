namespace Greenvine.Widgets;

/// <summary>Makes the camera on its object take taps for the panels that it draws.</summary>
public sealed class UiCamera : Component
{
    static readonly List<UiCamera> active = [];

    /// <summary>Bit n is set when objects on layer n can be touched, provided that the camera also draws that layer.</summary>
    public int TouchMask = ~0;

    public static IReadOnlyList<UiCamera> Active => active;

    public Camera Camera => Owner.GetOrAdd<Camera>();

    /// <summary>The first one that draws a layer.</summary>
    public static UiCamera? ForLayer(int layer) => active.Find(eye => eye != null && eye.Camera.Sees(layer));

    internal bool Touches(int layer) => Camera.Sees(layer) && (TouchMask & (1 << layer)) != 0;

    protected override void OnEnable()
    {
        Pointer.Listen();
        active.Add(this);
    }

    protected override void OnDisable() => active.Remove(this);
}
