/*
 * Compares the field clock's hour with the last one seen and sounds only on a change to
 * m_callHour.
 */
namespace Greenvine.Game;

/// <summary>An emitter that sounds once when the field clock reaches its hour.</summary>
public class Game_MA_EnvSound_Hour : Game_MA_EnvSound_Base
{
    public int m_callHour = 16;
    public bool m_isADVOK = true;
    public int m_hourLog = -1;

    protected override void MoverUpdate_Normal()
    {
        if (Game_Sunlight_FilterManager.GetInst() == null || Listener == null)
            return;

        var hour = Game_Sunlight_TimeManager.GetHour();
        if (hour == m_hourLog)
            return;

        if (hour == m_callHour && (m_isADVOK || ADV.ADVManager.IsSEOK))
            SetEnvSound();
        // Logged even when an ADV scene kept the sound back, so that hour is not tried again
        // later.
        m_hourLog = hour;
    }
}
