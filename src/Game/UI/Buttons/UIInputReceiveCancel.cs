namespace Greenvine.Game;

/// <summary>Reports that the text field on its object has lost the focus.</summary>
/// <remarks>
/// A press on a button takes the focus as well, and that button is to act on what was typed: the field then submits first, as Enter
/// does, so that what its owner drops on the cancel is only what the player walked away from (Escape, or a tap on nothing).
/// </remarks>
public class UIInputReceiveCancel : Component, ISelectReceiver
{
    public Action? m_sCancelEvent;

    public void OnSelect(bool selected)
    {
        if (selected)
            return;
        var field = Owner.Get<TextField>();
        if (field != null && IsButton(Pointer.Selected))
            field.Submitted.Invoke();
        m_sCancelEvent?.Invoke();
    }

    static bool IsButton(SceneObject? taker)
    {
        for (var node = taker; node != null; node = node.Parent)
        {
            var button = node.Get<Button>();
            if (button != null)
                return button.IsEnabled && button.Enabled;
        }

        return false;
    }
}
