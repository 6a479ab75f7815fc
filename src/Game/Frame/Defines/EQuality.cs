namespace Greenvine.Game;

/// <summary>The rank of an item's quality value.</summary>
public enum EQuality
{
    eNONE = 0,
    eD = 1,
    eC = 2,
    eB = 3,
    eA = 4,
    eS = 5,
    eMAX = 6,
}
