namespace Greenvine.Game;

/// <summary>A one-shot banner text, such as the pursuit's.</summary>
public class Game_UI_Pursuit : Component
{
    public UITweenReset m_sTween;

    // Only SetEnable plays the banner, never its being shown.
    protected override void OnCreate()
    {
        if (m_sTween != null)
            m_sTween.m_onActive = false;
    }

    public void SetEnable(bool sw)
    {
        Owner.SetActive(sw);
        m_sTween.ResetTweenForward();
    }
}
