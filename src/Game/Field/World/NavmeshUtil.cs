namespace Greenvine.Game;

/// <summary>Navigation queries in the game's own terms.</summary>
public static class NavmeshUtil
{
    const float Reach = 100;

    static readonly string[] sr_sAgentTypeName = ["Humanoid", "Carriage"];

    public static string GetAgentTypeName(EAgentType eType) => sr_sAgentTypeName[(int)eType];

    /// <summary>The area of a mask with a single bit; any other mask counts as all areas.</summary>
    public static ENavMeshArea GetNavMeshArea(int iMask) =>
        BitOperations.IsPow2((uint)iMask) ? (ENavMeshArea)BitOperations.Log2((uint)iMask) : ENavMeshArea.AllAreas;

    public static int GetNavMeshMask(ENavMeshArea eArea) => eArea == ENavMeshArea.AllAreas ? Navigation.AllAreas : 1 << (int)eArea;

    /// <summary>A query that names no type runs on the mesh of people.</summary>
    public static int GetNavmeshAgentTypeID(EAgentType type) => (int)(type == EAgentType.EnumMax ? EAgentType.Humanoid : type);

    /// <summary>The nearest point of the mesh, or null when none is within reach.</summary>
    public static NavHit? GetClosestPoint(
        Vector3 vOrgPos, EAgentType eType = EAgentType.EnumMax, ENavMeshArea eArea = ENavMeshArea.AllAreas) =>
        Navigation.FindNearest(vOrgPos, out var hit, Reach, GetNavMeshMask(eArea), GetNavmeshAgentTypeID(eType)) ? hit : null;

    public static NavPath CalcPath(
        Vector3 vStart, Vector3 vGoal, EAgentType eType = EAgentType.EnumMax, ENavMeshArea eArea = ENavMeshArea.AllAreas)
    {
        var path = new NavPath();
        Navigation.FindPath(vStart, vGoal, path, GetNavMeshMask(eArea), GetNavmeshAgentTypeID(eType));
        return path;
    }
}
