namespace Greenvine.Game;

/// <summary>Makes the field's colours and its weather follow the clock.</summary>
public partial class Game_Sunlight_FilterManager : System_Mover_Base
{
    /// <summary>The first hour of each kind of light, and the end of the day.</summary>
    static readonly int[] m_lightChangeHour = [0, 4, 6, 8, 12, 16, 18, 20, 24];

    static Game_Sunlight_FilterManager? m_inst;

    eLightKind m_forceLight_Now = eLightKind.EnumMax;

    /// <summary>Named for the hour at which each begins, before ("Day") and after ("Night") noon.</summary>
    public enum eLightKind { Day0, Day4, Day6, Day8, Night0, Night4, Night6, Night8, EnumMax }

    public static Game_Sunlight_FilterManager? GetInst() => m_inst;

    public eLightKind GetLightKind() =>
        (eLightKind)Array.FindLastIndex(m_lightChangeHour, static first => first <= Game_Sunlight_TimeManager.GetHour());

    public eLightKind GetLightKind_Filter() => m_forceLight_Now != eLightKind.EnumMax ? m_forceLight_Now : GetLightKind();

    /// <summary>How far the clock is through the current kind of light.</summary>
    public float GetLightPercent()
    {
        var kind = (int)GetLightKind();
        var hours = Game_Sunlight_TimeManager.GetDayTimePercent() * Game_Sunlight_TimeManager.m_dayTime_Hour_Max;
        return Maths.Clamp01((hours - m_lightChangeHour[kind]) / (m_lightChangeHour[kind + 1] - m_lightChangeHour[kind]));
    }

    /// <summary><c>EnumMax</c> lifts the force on either.</summary>
    public void SetForceLightKind(eLightKind kind, eWeather weather) => (m_forceLight_Now, m_forceWeeather_Now) = (kind, weather);

    /// <summary>
    /// Lays the colours of the hour over nothing while held, so that a victor posed for the battle's result shows its own colours, as
    /// its card beside it does; let go, the picture takes the hour's colours again.
    /// </summary>
    public static void HoldTheHoursColours(bool hold)
    {
        if (m_inst != null && m_inst.m_colorFilter != null)
            m_inst.m_colorFilter.Enabled = !hold;
    }

    public void SetEnable(bool sw)
    {
        Enabled = sw;
        m_colorFilter.Owner.SetActive(sw);
    }

    protected override void OnCreate() => m_inst = this;

    protected override void OnDestroy() => m_inst = null;

    protected override void OnDisable()
    {
        SetRainVolume(0);
        if (m_rainEffect_Log != null)
            m_rainEffect_Log.Destroy();
    }

    protected override void MoverUpdate_Normal()
    {
        if (HardModeFilter() is { } hard)
            m_colorFilter.SetParam(hard);
        else
            UpdateColors();
        m_weatherNow = NextWeather();
    }
}
