namespace Greenvine.Game;

/// <summary>The main view's buttons, which come and go by their own clip.</summary>
public class PartyEditMainMenu : Component
{
    public ClipPlayer? m_sAnim;

    public void Bringin() { }

    public void Dimiss() { }
}
