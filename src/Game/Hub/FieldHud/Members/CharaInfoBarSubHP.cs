namespace Greenvine.Game;

/// <summary>The small life bar of one party member other than the leader.</summary>
public class CharaInfoBarSubHP : Component
{
    public ProgressBar m_scrHpSlider;

    public void SetValue(float value) => m_scrHpSlider.Value = value;
}
