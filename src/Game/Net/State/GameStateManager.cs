namespace Greenvine.Game;

[Unbuilt]
public sealed class GameStateManager
{
    public static GameStateManager Instance { get; } = new();
    public DateTime sServerTime => Clock.Now;
    public bool UseContainerItem => false;

    public bool IsOverServerTime(DateTime time) => sServerTime >= time;
}
