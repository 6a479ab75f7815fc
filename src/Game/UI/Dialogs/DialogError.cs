/*
 * Keeps its error texts in the label alone: Add puts a new text before those already there, and
 * copying takes the label's whole text.
 */
namespace Greenvine.Game;

/// <summary>A growing list of error texts, newest first, that can be copied.</summary>
public class DialogError : Component
{
    const string TemplatePath = "UI/Dialog/Dialog_Error";
    const string Separator = "\r\n-----------------------------------------\r\n";

    public Label m_sContent;

    public static DialogError Create() => Prefab.Spawn<DialogError>(TemplatePath);

    /// <summary>
    /// Replaces whatever is listed, unlike Add.
    /// </summary>
    public void Init(string text) => m_sContent.Text = text;

    /// <summary>
    /// After Init("A"), Add("B") leaves B, the separator, then A.
    /// </summary>
    public void Add(string text) => m_sContent.Text = text + Separator + m_sContent.Text;

    public void OnCopyText() => App.Host.Clipboard = m_sContent.Text;

    public void OnClose() => Owner.Destroy();

    [Template(TemplatePath)]
    static void Build(Layout<DialogError> ui, DialogError dialog)
    {
        ui.Dialog(960, 580, title: "錯誤", body: window =>
        {
            window.Inset().Scroll(content => dialog.m_sContent = content.Text().FontSize(18).Verbatim().Wrapping());
            var footer = window.Footer();
            // Closing destroys the dialog, and the collected texts go with it.
            footer.Button("關閉", Style.Neutral, dialog.OnClose).AsBackKey();
            footer.CopyButton(dialog.OnCopyText, Style.Decide);
        }).m_onActive = true;
        ui.InTier(Tier.Indicator, above: 1);
    }
}
