/*
 * Searches the gates through Released, which filters out debug rows anew on each query. Dummy
 * gates are still found by their place on the map, but not by portal id, and FindArea drops them
 * only on request.
 */
namespace Greenvine.Game;

/// <summary>The table of gates and warp points; no search finds a development gate.</summary>
public class MasterGateInfo : Asset
{
    public List<GateInfo> List = [];

    IEnumerable<GateInfo> Released => List.Where(gate => !gate.bDebug);

    public GateInfo? Find(int iAreaId, int iUINo) => Released.FirstOrDefault(gate => gate.iUIArea == iAreaId && gate.iUINo == iUINo);

    public GateInfo? Find(int iPortalId) => Released.FirstOrDefault(gate => gate.iUnlockGateId == iPortalId && !gate.bDummy);

    public List<GateInfo> FindArea(int iAreaId, bool bListOnly) =>
        [.. Released.Where(gate => gate.iArea == iAreaId && !(bListOnly && gate.bDummy))];

    public bool IsWarpPointForAcademy(int iAreaId, int iUINo) => Find(iAreaId, iUINo)?.iArea == GateInfo.AcademyArea;
}
