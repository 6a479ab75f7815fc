namespace Greenvine.Game;

/// <summary>Hands the result animation's events to the result screen of its scene.</summary>
public class ExqResultAnimEvent : Component
{
    [Transient] ExqResult? m_sResult;

    protected override void OnCreate() => m_sResult = GetAbove<ExqResult>();

    public void StartUpdateItem()
    {
        if (m_sResult == null)
            m_sResult = GetAbove<ExqResult>();
        if (m_sResult != null)
            m_sResult.StartUpdateItem();
    }

    public void StartUpdateEXP()
    {
    }
}
