namespace Greenvine.Game;

/// <summary>
/// A backdrop that shows a place of its own, the academy's potion shelves, there alone: a screen opened elsewhere, as a village's shop
/// or the field's crafting, stands on open country instead.
/// </summary>
public sealed class BackdropAway : Component
{
    public Texture? m_txHome;
    public Texture? m_txAway;

    protected override void OnEnable() => Choose();

    protected override void OnFirstFrame() => Choose();

    void Choose()
    {
        var picture = Owner.Get<Picture>();
        if (picture == null)
            return;
        // The title and the character maker, which come before any place, keep the academy's room the story starts in.
        var away = Academy_Manager.GetInst() == null && Game_Manager.GetInst() != null;
        picture.Texture = away && m_txAway != null ? m_txAway : m_txHome;
    }
}
