namespace Greenvine.Game;

[Unbuilt]
public class Game_Sunlight_TimeManager : Component
{
    public static int GetTimeKind() => 6;
}
