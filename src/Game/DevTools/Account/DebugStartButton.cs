namespace Greenvine.Game;

/// <summary>A button that names a stored user; it keeps the user's ids but does nothing when tapped.</summary>
public class DebugStartButton : Component
{
    public Button m_sButton;

    [Transient] public string m_sGUID = "", m_sID = "", m_sCOM = "";

    public void Init(string userName, string id, string guid, string com)
    {
        var caption = m_sButton != null ? m_sButton.Owner.GetBelow<Label>() : null;
        if (caption != null)
            caption.Text = string.Format("{0} ( ID : {1} )", userName, id);
        (m_sID, m_sGUID, m_sCOM) = (id, guid, com);
    }
}
