/*
 * Matches unlocked gates to road objects by the area number in each road's name. Init must fill
 * the list before single roads can be switched. UpdateObject then rebuilds what shows from the
 * unlock list, while ActivateHardModeRoute only adds to it.
 */
namespace Greenvine.Game;

/// <summary>The roads of the map: each is drawn in the template and shown once a gate of its area is open.</summary>
public class Game_UI_GateMap_RouteManager : Component
{
    /// <summary>A road and the area that it leads to.</summary>
    public class RouteInfo
    {
        public SceneObject trRoute;
        public int iArea;
    }

    [Transient] public List<RouteInfo> m_clsPosList = [];
    public SceneObject m_trRouteRoot;

    public void Init()
    {
        // A repeated call would otherwise list every road twice.
        if (m_clsPosList.Count > 0)
            return;

        // "Route_M10" splits into "Route" and "M10", giving area 10; a name without a number gives
        // 0.
        foreach (var route in m_trRouteRoot.Children)
            m_clsPosList.Add(new RouteInfo { trRoute = route, iArea = GateMapAnchorName.Area(GateMapAnchorName.Parts(route.Name)) });
    }

    public void UpdateObject()
    {
        var entries = Game_MA_GateManager.GetUnlockGateList()?.LIST;
        if (entries == null)
        {
            m_trRouteRoot.SetActive(false);
            return;
        }

        m_trRouteRoot.SetActive(true);
        foreach (var route in m_clsPosList)
            route.trRoute.SetActive(false);
        foreach (var entry in entries)
        {
            // Matches on the gate's iUIArea; entries without gate data or a road are skipped.
            if (Game_MA_GateManager.GetGateData(entry.DF) is { } gate && m_clsPosList.Find(route => route.iArea == gate.iUIArea) is { } road)
                road.trRoute.SetActive(true);
        }
    }

    public void SetActive(bool bActive) => m_trRouteRoot.SetActive(bActive);

    /// <summary>
    /// True shows just the unlocked areas' roads; false hides each road but leaves the root's own
    /// state alone.
    /// </summary>
    public void SetActiveAllRoute(bool active)
    {
        if (active)
        {
            UpdateObject();
            return;
        }

        foreach (var route in m_clsPosList)
            route.trRoute.SetActive(false);
    }

    public void ActivateHardModeRoute(int areaID)
    {
        foreach (var route in m_clsPosList)
        {
            if (route.iArea == areaID)
                route.trRoute.SetActive(true);
        }
    }

    public void ActivateAllHardModeRoute()
    {
    }
}
