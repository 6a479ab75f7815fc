namespace Greenvine.Game;

/// <summary>Forwards the clip event "EventCallback" to a callback.</summary>
public class AnimEventCtrl : Component
{
    [Transient] Action? m_callback;

    public void SetCallback(Action? callback) => m_callback = callback;

    public void EventCallback() => m_callback?.Invoke();
}
