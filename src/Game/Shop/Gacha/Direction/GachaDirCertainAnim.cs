namespace Greenvine.Game;

/// <summary>Passes the certain-rarity clip's event to the presentation that shows the entry.</summary>
public class GachaDirCertainAnim : Component
{
    public SceneObject m_goTarget;

    public void OnEvent()
    {
        var single = m_goTarget.Get<GachaDirSingle>();
        if (single != null)
            single.OnCertainty();
        var slot = m_goTarget.Get<GachaDirMultiItem>();
        if (slot != null)
            slot.OnCertainty();
    }
}
