namespace Greenvine.Game;

/// <summary>The platform as the game server knows it.</summary>
public enum EPlatformKind
{
    eUNKNOWN = 0,
    eIOS = 1,
    eANDROID = 2,
    eWINDOWS = 3,
    eEDITOR = 4,
}
