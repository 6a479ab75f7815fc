namespace Greenvine.Game;

/// <summary>Sets the title the player shows.</summary>
public sealed class APIComProfileTitle : APISimple<DegreeInfo>
{
    public DegreeInfo Request { set => m_sRequest = value; }
}
