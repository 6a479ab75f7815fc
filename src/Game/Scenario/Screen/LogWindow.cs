/*
 * Gathers the scenario's lines into one label's text, which grows with each entry until Init
 * empties it. AddContent joins a coloured name to its words and puts a separator before each entry
 * but the first. Opening and closing only switch the list object, so entries can be added while it
 * is hidden.
 */
using System.Text;

namespace Greenvine.Game.ADV;

/// <summary>Every line and choice of the running scenario, which the player can open and scroll.</summary>
public class LogWindow : Component
{
    const string Separator = "━━━━━━━━━━━━━━━━━━━━━━━━━";

    public Button m_sOpenButton;
    public Button m_sCloseButton;
    public ScrollView m_sScrollView;
    public Panel m_sPanel;
    public SceneObject m_goButtonRoot;
    public SceneObject m_goListObject;
    public Label m_sContent;
    public Color m_sNameColor = Color.Hex(0x00897B);
    public Color m_sLineColor = Color.Hex(0xC9A45C);

    public bool IsDisp => m_goListObject.IsActive;

    public bool ButtonActive
    {
        get => m_goButtonRoot.IsActive;
        set => m_goButtonRoot.SetActive(value);
    }

    public void Init()
    {
        m_goListObject.SetActive(false);
        m_sContent.Text = "";
    }

    /// <summary>
    /// Only the name goes through Markup.Plain; the content is added as it comes, with whatever
    /// markup it carries.
    /// </summary>
    public void AddContent(string name, string content) => AddContent(GetColorText(Markup.Plain(name), m_sNameColor) + "\r\n" + content);

    public void AddContent(string entry)
    {
        if (m_sContent.Text.Length > 0)
            entry = GetColorText(Separator, m_sLineColor) + "\r\n\r\n" + entry;
        m_sContent.Text = m_sContent.Text + "\r\n" + entry + "\r\n";
    }

    public static string GetColorText(string text, Color colour)
    {
        var hex = new StringBuilder("[");
        // Each channel becomes two hex digits: the name colour 0x00897B gives [00897B], and a
        // channel of 0.5 gives 127.5, rounded to 128, which is 80.
        foreach (var channel in (float[])[colour.R, colour.G, colour.B])
            hex.Append(((int)MathF.Round(Math.Clamp(channel, 0, 1) * 255)).ToString("X2"));
        return hex.Append(']').Append(text).Append("[-]").ToString();
    }

    public void OnOpen()
    {
        m_goListObject.SetActive(true);
        m_sScrollView.ResetPosition();
        m_sScrollView.ScrollTo(new Vector2(0, 1));
        UISound.Play(eSoundID.system_006);
    }

    public void OnClose()
    {
        m_goListObject.SetActive(false);
        UISound.Play(eSoundID.system_003);
    }
}
