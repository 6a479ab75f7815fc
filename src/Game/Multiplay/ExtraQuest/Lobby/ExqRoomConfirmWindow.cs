/*
 * Asks one question at a time and runs the callback that belongs to the answer. Init replaces the
 * texts and both callbacks, so one window serves several questions in turn. Either answer runs its
 * callback first and then closes; the object is hidden in OnCloseEnd, which is handed to the
 * closing call.
 */
namespace Greenvine.Game;

/// <summary>A yes-or-no question of the extra-quest lobby, with its own title.</summary>
public class ExqRoomConfirmWindow : Component
{
    public Label m_lTitle;
    public Label m_lText;
    public UITweenReset m_sAnim;
    [Transient] Action? m_sOnYesEvent;
    [Transient] Action? m_sOnNoEvent;

    public void Init(string title, string text, Action onYes, Action? onNo = null)
    {
        Owner.SetActive(true);
        (m_lTitle.Text, m_lText.Text) = (title, text);
        (m_sOnYesEvent, m_sOnNoEvent) = (onYes, onNo);
        ExqRoomWindows.Open(Owner, m_sAnim);
    }

    public void OnDecide()
    {
        UISound.Play(eSoundID.UI_Decide);
        // The callback runs before OnClose, so a callback that calls Init on this same window
        // would have its new question closed again.
        m_sOnYesEvent?.Invoke();
        OnClose();
    }

    public void OnCancel()
    {
        UISound.Play(eSoundID.UI_Cancel);
        m_sOnNoEvent?.Invoke();
        OnClose();
    }

    public void OnClose() => ExqRoomWindows.Close(Owner, m_sAnim, OnCloseEnd);

    public void OnCloseEnd() => Owner.SetActive(false);

    public static void Build(Layout<ExqRoomConfirmWindow> ui, ExqRoomConfirmWindow window) =>
        window.m_sAnim = ui.Dialog(640, 360, body: body =>
        {
            window.m_lTitle = body.Title();
            window.m_lText = body.Paragraph().Centered();
            body.Footer(row =>
            {
                row.Button("いいえ", Style.Neutral, window.OnCancel).AsBackKey();
                row.Button("はい", Style.Decide, window.OnDecide);
            });
        });
}
