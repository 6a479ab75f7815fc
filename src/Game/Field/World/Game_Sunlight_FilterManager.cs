/*
 * GetInst always answers null; RainTime merely holds what is assigned.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_Sunlight_FilterManager : Component
{
    public static Game_Sunlight_FilterManager? GetInst() => null;
    public static float RainTime { get; set; }
}
