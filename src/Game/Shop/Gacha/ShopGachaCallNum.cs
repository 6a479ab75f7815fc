namespace Greenvine.Game;

/// <summary>The gems shown in the gacha screens: the free ones and the paid ones, each counting towards its balance.</summary>
public class ShopGachaCallNum : Game_UI_Status_Base
{
    public Label m_sFree;
    public Label m_sCompensation;
    int m_iFree;
    int m_iDispFree;
    int m_iCompensation;
    int m_iDispCompensation;

    protected override void OnEnable()
    {
        Targets();
        (m_iDispFree, m_iDispCompensation) = (m_iFree, m_iCompensation);
        m_sFree.Text = m_iDispFree.ToString("N0");
        m_sCompensation.Text = m_iDispCompensation.ToString("N0");
    }

    protected override void OnUpdate()
    {
        Targets();
        Lerp(m_sFree, ref m_iDispFree, m_iFree);
        Lerp(m_sCompensation, ref m_iDispCompensation, m_iCompensation);
    }

    void Targets()
    {
        var state = GameStateManager.Instance;
        m_iCompensation = state.GetWealthCompensation((int)EWealthKind.eCALL);
        m_iFree = state.GetWealth(EWealthKind.eCALL) - m_iCompensation;
    }
}
