/*
 * Writes a text's size, weight and colour onto a label, where the Scene surface also forces bold
 * and an outline.
 */
namespace Greenvine.Game;

/// <summary>The size, weight and meaning of a text.</summary>
public sealed record TextStyle(float Size, bool Bold = false, Ink Ink = Ink.Normal)
{
    public void ApplyTo(Label label, Surface surface)
    {
        (label.FontSize, label.Bold, label.LineSpacing) = (Size, Bold || surface == Surface.Scene, MathF.Round(Size * 0.36f));
        label.Color = Palette.Of(Ink, surface);
        label.CodesReplaceColor = true;
        label.Effect = surface == Surface.Scene ? TextEffect.Outline : TextEffect.None;
        label.EffectColor = Palette.Outline;
        // The offset stays at 2 up to size 26; size 56 gives about 4.3.
        label.EffectOffset = new Vector2(Math.Max(2, Size / 13));
    }
}
