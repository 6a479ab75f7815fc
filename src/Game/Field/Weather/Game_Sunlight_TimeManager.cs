namespace Greenvine.Game;

/// <summary>The field's clock, on which a day lasts six minutes, and the draw for rain.</summary>
public class Game_Sunlight_TimeManager : System_Mover_Base
{
    public const float s_dayTime_Default = 150;
    public const int m_dayTime_Hour_Max = 24;

    const float m_dayTime_Max = 360;
    const float m_rainTime_CheckInterval = 10;
    const float m_rainTime_CheckHitWait = 160;
    const float m_rainTime_Percent = 0.1f;
    const int m_rainSec_Min = 40;
    const int m_rainSec_Max = 60;

    static float m_dayTime_Now = s_dayTime_Default;
    static int m_hourNow = CalcHour();
    static eTimeKind m_timeKindNow = CalcTimeKind();

    float m_rainTime_CheckSec;

    /// <summary>In seconds. It carries over from one visit to the next.</summary>
    public static float DayTime
    {
        get => m_dayTime_Now;
        set
        {
            m_dayTime_Now = value;
            m_hourNow = CalcHour();
            m_timeKindNow = CalcTimeKind(m_hourNow);
        }
    }

    public static float GetDayTimePercent() => Maths.Clamp01(DayTime % m_dayTime_Max / m_dayTime_Max);

    public static int CalcHour() => Math.Clamp((int)(GetDayTimePercent() * m_dayTime_Hour_Max), 0, m_dayTime_Hour_Max - 1);

    public static int GetHour() => m_hourNow;

    public static eTimeKind CalcTimeKind(int hour) => (eTimeKind)(hour / 2);

    public static eTimeKind CalcTimeKind() => CalcTimeKind(CalcHour());

    public static eTimeKind GetTimeKind() => m_timeKindNow;

    /// <summary>From six in the morning until six in the evening.</summary>
    public static bool IsDaytime() => IsDaytime(GetTimeKind());

    /// <summary>
    /// Whether a two-hour slot is of the day: the one notion of day and night that the field's colours, the towns' pictures, the music
    /// and the lamps keep to, so that walking from one to another never turns the hour back.
    /// </summary>
    public static bool IsDaytime(eTimeKind kind) => kind is >= eTimeKind.T0608 and <= eTimeKind.T1618;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_rainTime_CheckSec = Dice.Range(0, m_rainTime_CheckHitWait);
    }

    // In a room the shared object advances the clock, and only the master draws.
    protected override void MoverUpdate_Normal()
    {
        var inRoom = RealtimeView_MultiPlay.IsMultiPlay;
        if (!inRoom)
            DayTime += GetDeltaTime();
        if ((!inRoom || RealtimeView_MultiPlay.IsMaster) && TutorialManager.Instance.GetFlag(eTutorial.Main13_ManualItem))
            ScheduleRain();
    }

    void ScheduleRain()
    {
        if (m_rainTime_CheckSec > 0)
        {
            m_rainTime_CheckSec -= GetDeltaTime();
            return;
        }

        m_rainTime_CheckSec = m_rainTime_CheckInterval;
        if (Dice.Value >= m_rainTime_Percent)
            return;

        var seconds = Dice.Range(m_rainSec_Min, m_rainSec_Max);
        Game_Sunlight_FilterManager.RainTime = seconds;
        m_rainTime_CheckSec = seconds + m_rainTime_CheckHitWait;
    }
}
