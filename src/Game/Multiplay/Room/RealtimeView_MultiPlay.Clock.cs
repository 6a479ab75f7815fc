/*
 * Runs the day and rain clocks on each client and lets the master's announcements correct the
 * others. CountTime advances both locally between messages, once the tutorial flag is set. The two
 * receivers overwrite the local value.
 */
namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>The two-hour slot that this client last announced as master.</summary>
    eTimeKind m_timeKind_Log;

    static bool IsClockRunning => TutorialManager.Instance.GetFlag(eTutorial.Main12_QuestClear);

    public static void Send_DayTime(float daytime) => Call(nameof(Func_DayTime), CallTarget.Others, new RpcTime { time = daytime });
    public static void Send_RainTime(float raintime) => Call(nameof(Func_RainTime), CallTarget.Others, new RpcTime { time = raintime });

    public static void Send_Time()
    {
        Send_DayTime(Game_Sunlight_TimeManager.DayTime);
        Send_RainTime(Game_Sunlight_FilterManager.RainTime);
    }

    void CountTime()
    {
        if (!IsClockRunning) return;

        // In these two areas the day stands still, while the rain below still runs out.
        if (!Game_Manager.IsFairyArea && !Game_Manager.IsHardModeArea) Game_Sunlight_TimeManager.DayTime += Clock.Delta;
        // Noting the slot before sending makes this one call per slot, not one per frame.
        if (IsMaster && Game_Sunlight_TimeManager.GetTimeKind() != m_timeKind_Log)
        {
            m_timeKind_Log = Game_Sunlight_TimeManager.GetTimeKind();
            Send_DayTime(Game_Sunlight_TimeManager.DayTime);
        }

        if (Game_Sunlight_FilterManager.RainTime <= 0) return;

        Game_Sunlight_FilterManager.RainTime -= Clock.Delta;
        // From 0.01 with a step of 0.02 the rain reaches -0.01, which is sent once; the next pass
        // returns above.
        if (IsMaster && Game_Sunlight_FilterManager.RainTime <= 0) Send_RainTime(Game_Sunlight_FilterManager.RainTime);
    }

    [RoomCall]
    static void Func_DayTime(byte[] msgpack)
    {
        // The pattern rejects negative values, infinity and NaN.
        if (Read(msgpack, out RpcTime? message) && message.time is >= 0 and < float.PositiveInfinity)
            Game_Sunlight_TimeManager.DayTime = message.time;
    }

    [RoomCall]
    static void Func_RainTime(byte[] msgpack)
    {
        // Negative values are allowed, since the end of the rain is sent as one.
        if (Read(msgpack, out RpcTime? message) && float.IsFinite(message.time)) Game_Sunlight_FilterManager.RainTime = message.time;
    }
}
