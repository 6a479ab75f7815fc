namespace Greenvine.Game;

/// <summary>The kinds of ground on a navigation mesh.</summary>
public enum ENavMeshArea
{
    AllAreas = -1,
    Walkable = 0,
    Not_Walkable = 1,
    Jump = 2,
    Water = 3,
}
