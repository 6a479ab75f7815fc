using Greenvine.Game.ADV;

namespace Greenvine.Game;

/// <summary>Chimes at six in the morning and in the evening, wherever the sky can be seen.</summary>
public class MapTimeSignal : Component
{
    const int Morning = 6;
    const int Evening = 18;

    int m_iHourLog;

    static bool IsOutdoors =>
        System_MenuManager.IsMapArea() && (RealtimeView_MultiPlay.CurrentDungeon is not { } dungeon || dungeon.Info?.IsParts() == true);

    protected override void OnUpdate()
    {
        var hour = Game_Sunlight_TimeManager.GetHour();
        if (hour == m_iHourLog)
            return;

        m_iHourLog = hour;
        if (hour is Morning or Evening && IsOutdoors && ADVManager.IsSEOK)
            Sound_Manager.GetInst().PlaySound(hour == Morning ? eSoundID.field_032 : eSoundID.field_031);
    }
}
