namespace Greenvine.Game;

/// <summary>
/// The shade of a hold on the screen, as a talk or a lesson keeps while it runs on its own: clear at first, so that a hold of a moment
/// between two steps does not flicker, then dimming what lies beneath, so that the buttons there no longer look as if a tap would reach
/// them.
/// </summary>
public sealed class HoldShade : Component
{
    /// <summary>How long the hold stands clear before it dims.</summary>
    public const float ClearSeconds = 0.25f;

    const float FadeSeconds = 0.15f;

    /// <summary>How dark the shade is once it has faded in.</summary>
    public float m_fDepth = 0.3f;

    [Transient] float m_fStood;

    protected override void OnEnable()
    {
        m_fStood = 0;
        Show();
    }

    protected override void OnUpdate()
    {
        // Once the shade has come to its depth it stays there: nothing is left to do each frame.
        if (m_fStood >= ClearSeconds + FadeSeconds)
            return;
        m_fStood += Clock.Delta;
        Show();
    }

    void Show()
    {
        var box = Owner.Get<ColorBox>();
        if (box != null)
            box.Alpha = m_fDepth * Math.Clamp((m_fStood - ClearSeconds) / FadeSeconds, 0, 1);
    }
}
