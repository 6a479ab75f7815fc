namespace Greenvine.Game;

/// <summary>The two trips that the hub requests without the gate map.</summary>
static class HubExits
{
    public const int TutorialArea = 99;
    const int FirstArea = 1;

    public static void ToTutorialArea() => Game_MA_GateManager.RequestJump(TutorialArea, 1, 0);

    public static void ToFirstArea() => Game_MA_GateManager.RequestJump(FirstArea, 1, 0);
}
