namespace Greenvine.Game;

/// <summary>A member slot's clip.</summary>
public class PartyEditMemberAnim : Component
{
    public ClipPlayer? m_sAnim;
}
