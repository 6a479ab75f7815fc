namespace Greenvine.Game;

/// <summary>The face of a button, in its long and its round shape, and the colours of its caption.</summary>
public sealed record ButtonStyle(string Face, string RoundFace, Color Caption, Color Outline)
{
    /// <summary>Dresses a long button; this also works on one that is on screen.</summary>
    public void ApplyTo(Button button)
    {
        button.Face!.SpriteName = Face;
        var caption = button.GetBelow<Label>(includeInactive: true);
        if (caption != null)
            (caption.Color, caption.EffectColor) = (Caption, Outline);
    }
}
