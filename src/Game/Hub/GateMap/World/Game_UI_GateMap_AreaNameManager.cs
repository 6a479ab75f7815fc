namespace Greenvine.Game;

/// <summary>The layer of area names: a plate for every area that has an open gate, and for the hub's own meadow.</summary>
public class Game_UI_GateMap_AreaNameManager : Component
{
    /// <summary>One name anchor, and the plate made there.</summary>
    public class NameInfo
    {
        public SceneObject trPos;
        public int iArea;
        public Game_UI_GateMap_AreaName? scrName;
    }

    const int FirstArea = 1;

    /// <summary>The name of the part of an anchor that hears a tap while its area is not open.</summary>
    public const string LockedName = "Locked";

    public const string LockedWay = "在原野上找到通往這裡的傳送門後即可前往";

    [Transient] public List<NameInfo> m_clsPosList = [];
    public SceneObject m_trAreaNameRoot;
    public SceneObject m_goNameBase;

    public void Init()
    {
        if (m_clsPosList.Count == 0)
        {
            foreach (var anchor in m_trAreaNameRoot.Children)
                m_clsPosList.Add(new NameInfo { trPos = anchor, iArea = GateMapAnchorName.Area(GateMapAnchorName.Parts(anchor.Name)) });
        }

        m_goNameBase.SetActive(false);
    }

    public void MakeObjectList()
    {
        m_goNameBase.SetActive(true);
        MakeObject(Game_MA_GateManager.GetAcademyFrontGateData());
        foreach (var entry in Game_MA_GateManager.GetUnlockGateList()?.LIST ?? [])
            MakeObject(Game_MA_GateManager.GetGateData(entry.DF));
        m_goNameBase.SetActive(false);
        UpdateLocked();
    }

    /// <summary>The areas that have no plate, which are not open yet, hear taps on their part of the map; those of the hard mode do not.</summary>
    void UpdateLocked()
    {
        foreach (var anchor in m_clsPosList)
        {
            var locked = anchor.trPos.Find(LockedName);
            if (locked != null)
                locked.SetActive(anchor.scrName == null && !MasterData.AreaInfo.GetIsHardMode(anchor.iArea));
        }
    }

    public void OnLockedArea() => Game.LockedNote.Tell(Game.LockedNote.Lock(LockedWay));

    public void MakeObject(GateInfo? clsGateData)
    {
        if (clsGateData == null || GetNameInfo(clsGateData.iArea) is not { } anchor || anchor.scrName != null)
            return;

        anchor.scrName = anchor.trPos.AddChild(m_goNameBase).Get<Game_UI_GateMap_AreaName>()!;
        anchor.scrName.SetInfo(clsGateData.iArea, 0);
    }

    public NameInfo? GetNameInfo(int iArea) => m_clsPosList.Find(anchor => anchor.iArea == iArea);

    /// <summary>The area whose name stands for an area id: the home hub's is the first area's.</summary>
    public int AreaOf(int iAreaId) => GetNameInfo(iAreaId < 0 ? FirstArea : iAreaId) != null ? (iAreaId < 0 ? FirstArea : iAreaId) : FirstArea;

    public Vector3 GetNamePos(int iAreaId)
    {
        var anchor = GetNameInfo(iAreaId < 0 ? FirstArea : iAreaId) ?? GetNameInfo(FirstArea);
        return anchor != null ? anchor.trPos.LocalPosition : Vector3.Zero;
    }

    public void SetActive(bool bActive) => m_trAreaNameRoot.SetActive(bActive);

    public void SetActivePin(bool bActive) => ForEachPlate(plate => plate.SetActivePin(bActive));

    public void KillChild()
    {
        foreach (var anchor in m_clsPosList)
        {
            if (anchor.scrName == null)
                continue;
            anchor.scrName.Owner.Destroy();
            anchor.scrName = null;
        }

        UpdateLocked();
    }

    public void SetActiveAllAreaName(bool active) => ForEachPlate(plate => plate.SetActiveAreaName(active));

    public void SetActiveAllHardModeAreaName(bool active)
    {
        foreach (var anchor in m_clsPosList)
        {
            if (anchor.scrName != null && MasterData.AreaInfo.GetIsHardMode(anchor.iArea))
                anchor.scrName.SetActiveAreaName(active);
        }
    }

    void ForEachPlate(Action<Game_UI_GateMap_AreaName> act)
    {
        foreach (var anchor in m_clsPosList)
        {
            if (anchor.scrName != null)
                act(anchor.scrName);
        }
    }
}
