namespace Greenvine.Game;

/// <summary>How the player steers on the field.</summary>
public enum EControler
{
    OnlyPad = 1,
    OnlyTouch = 2,
    Both = 3,
}
