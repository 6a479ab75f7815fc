/*
 * Names the stats and elements that automatic equipping can favour, under explicit, non-contiguous
 * values.
 */
namespace Greenvine.Game;

/// <summary>What automatic equipping favours.</summary>
public enum EquipStatusEnum
{
    NONE = 0,
    ATK = 2,
    SDEF = 4,
    MDEF = 5,
    SPD = 6,
    FIRE = 21,
    WATER = 22,
    EARTH = 23,
    WIND = 24,
    LIGHT = 25,
    DARK = 26,
}
