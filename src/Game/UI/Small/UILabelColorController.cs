/*
 * Writes or appends label text, wrapped in colour markup when a colour is given; the label is
 * looked up on first use, or afresh by Init.
 */
namespace Greenvine.Game;

/// <summary>Writes text into a label, in a colour of its own when asked.</summary>
public class UILabelColorController : Component
{
    Label m_sLabel;

    Label Label => m_sLabel != null ? m_sLabel : m_sLabel = GetBelow<Label>(includeInactive: true)!;

    public void Init() => m_sLabel = GetBelow<Label>(includeInactive: true)!;

    public void SetText(string text) => Label.Text = text;

    public void SetText(string text, Color color) => SetText(Colored(text, color));

    public void AddText(string text) => Label.Text += text;

    public void AddText(string text, Color color) => AddText(Colored(text, color));

    static string Colored(string text, Color color) => $"[c]{GetColorCommand(color)}{text}[-][/c]";

    /// <summary>
    /// Channels are cut down, not rounded: (1, 0.5, 0) gives [FF7F00], as 127.5 becomes 127.
    /// </summary>
    static string GetColorCommand(Color color) => $"[{(int)(color.R * 255):X2}{(int)(color.G * 255):X2}{(int)(color.B * 255):X2}]";
}
