namespace Greenvine.Game;

/// <summary>The sets of small numbers that the device remembers by itself.</summary>
public enum EFlag
{
    eVISIT_AREA,
    eMAX,
}
