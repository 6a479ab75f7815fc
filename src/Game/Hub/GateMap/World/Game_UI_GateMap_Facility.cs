namespace Greenvine.Game;

/// <summary>A facility's name on the map, which pops up when it is shown.</summary>
public class Game_UI_GateMap_Facility : Component
{
    // Room between the name and its plate's ends.
    const float NamePadding = 14;

    public UITweenReset? m_sTween;
    public Label m_sLabel;
    [Transient] public int m_iNameId;

    /// <summary>A tap on the name tells what the place is and how it is reached; a name is shown only once its place is open.</summary>
    public void OnTapped() => GateMapPlaceNote.Tell(m_iNameId, true);

    public void SetInfo(string sText, bool bActive)
    {
        m_sLabel.Text = sText;
        Game_UI_GateMap_WarpPoint.FitPlate(m_sLabel, NamePadding);
        Owner.SetActive(bActive);
        if (Owner.IsActive && m_sTween != null)
            m_sTween.ResetTweenForward();
    }
}
