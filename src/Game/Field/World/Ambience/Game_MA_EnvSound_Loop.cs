namespace Greenvine.Game;

/// <summary>A loop that plays only at the times of day and in the weathers it is allowed.</summary>
public class Game_MA_EnvSound_Loop : Game_MA_EnvSound_Base
{
    [Transient] public Sound_Loop? m_soundLoop;

    /// <summary>By the field clock's two-hour slot; none means at any time.</summary>
    public bool[]? m_activeTimeAry = [.. Enumerable.Repeat(true, 12)];

    /// <summary>By <see cref="eWeather"/>; none means in any weather.</summary>
    public bool[]? m_activeWeatherAy = [.. Enumerable.Repeat(true, 5)];

    public override void SetEnvSound()
    {
        if (Listener == null)
            return;

        m_soundLoop = Sound_Manager.GetInst().PlayLoopSound(SoundId);
        if (m_soundLoop == null)
            return;

        Dress(m_soundLoop);
        m_soundLoop.Owner.SetParent(Owner);
    }

    protected override void MoverUpdate_Normal()
    {
        if (!IsAllowed())
        {
            if (m_soundLoop != null)
                m_soundLoop.Owner.Destroy();
            m_soundLoop = null;
            return;
        }

        var field = Game_Manager.GetInst();
        if (m_soundLoop == null && field != null && field.IsMakePlayer())
            SetEnvSound();
    }

    bool IsAllowed()
    {
        if (m_activeTimeAry != null && !m_activeTimeAry.ElementAtOrDefault((int)Game_Sunlight_TimeManager.GetTimeKind()))
            return false;
        if (m_activeWeatherAy == null)
            return true;
        var filter = Game_Sunlight_FilterManager.GetInst();
        return filter != null && m_activeWeatherAy.ElementAtOrDefault((int)filter.GetWeather());
    }
}
