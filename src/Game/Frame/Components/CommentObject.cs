namespace Greenvine.Game;

/// <summary>Carries a note for the authors of a template.</summary>
public class CommentObject : Component
{
    public string m_sString = "";
}
