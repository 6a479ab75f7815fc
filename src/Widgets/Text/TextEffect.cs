namespace Greenvine.Widgets;

/// <summary>What sets a label's letters off from their background.</summary>
public enum TextEffect
{
    None,
    Outline,
    Shadow,
}
