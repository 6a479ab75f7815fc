namespace Greenvine.Game;

/// <summary>Passes the events of the swap animation on to the storage screen.</summary>
public class ContainerChangeAnim : Component
{
    public ContainerManager m_sManager;

    public void ChangeEvent() => m_sManager.OnChange();

    public void ChangeEndEvent() => m_sManager.OnChangeEnd();
}
