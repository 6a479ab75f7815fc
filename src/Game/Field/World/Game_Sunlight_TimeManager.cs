/*
 * The time kind is always T1214, whatever DayTime holds.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_Sunlight_TimeManager : Component
{
    public static eTimeKind GetTimeKind() => eTimeKind.T1214;
    public static float s_dayTime_Default;
    public static float DayTime { get; set; }
}
