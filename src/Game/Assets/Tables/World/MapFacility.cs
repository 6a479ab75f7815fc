namespace Greenvine.Game;

/// <summary>A facility drawn on the gate map once its area is unlocked.</summary>
public class MapFacility
{
    public int iUiId;
    public int iNameId;
    public int iUnlockArea;

    public bool IsUnlock() => GameStateManager.Instance == null || GameStateManager.Instance.IsUnlockArea(iUnlockArea);
}
