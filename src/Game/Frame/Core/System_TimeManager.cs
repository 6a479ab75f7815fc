namespace Greenvine.Game;

/// <summary>Owns the global time scale.</summary>
public class System_TimeManager : Component
{
    const float sc_fTimeScale_Menu = 1;

    static float s_fTimeScale_Now = sc_fTimeScale_Menu;

    public static void SetTimeScale(float fScale)
    {
        s_fTimeScale_Now = fScale;
        Clock.Scale = fScale;
    }

    public static void SetTimeScale_Default() => SetTimeScale(sc_fTimeScale_Menu);

    public static float GetTimeScale() => s_fTimeScale_Now;

    public static float GetMoverTimeScale() => s_fTimeScale_Now;

    /// <summary>The speed at which an animation keeps to real time.</summary>
    public static float GetAnimationTimeScale() => 1 / s_fTimeScale_Now;

    public static float GetDeltaTime() => Clock.Delta;

    public static float GetDeltaTime_RealTime() => Clock.Delta / s_fTimeScale_Now;
}
