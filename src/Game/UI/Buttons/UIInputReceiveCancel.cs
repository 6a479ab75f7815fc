namespace Greenvine.Game;

/// <summary>Reports that the text field on its object has lost the focus.</summary>
public class UIInputReceiveCancel : Component, ISelectReceiver
{
    public Action? m_sCancelEvent;

    public void OnSelect(bool selected)
    {
        if (!selected)
            m_sCancelEvent?.Invoke();
    }
}
