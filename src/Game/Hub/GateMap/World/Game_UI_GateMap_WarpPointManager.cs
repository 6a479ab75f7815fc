namespace Greenvine.Game;

/// <summary>The layer of warp points: one under every anchor whose gate is open, with the marks of the quests that lead there.</summary>
public class Game_UI_GateMap_WarpPointManager : Component
{
    /// <summary>One anchor of the layer, and what was made there.</summary>
    public class PosInfo
    {
        public SceneObject trPos;
        public int iArea;
        public int iUINo;
        public Game_UI_GateMap_WarpPoint? scrPoint;
        public QuestCategoryMark? scrQuest;
        public SceneObject? goOption;
    }

    const int HubAnchorArea = 1;
    const int HubAnchorNo = 1;
    const int FrontAnchorNo = 5;

    [Transient] public List<PosInfo> m_clsPosList = [];
    public SceneObject m_trWarpPointRoot;
    public SceneObject? m_trOptionRoot;
    public SceneObject m_goPointBase;
    public SceneObject m_goQuestBase;

    public void Init()
    {
        if (m_clsPosList.Count == 0)
            ReadAnchors();
        m_goPointBase.SetActive(false);
    }

    void ReadAnchors()
    {
        foreach (var anchor in m_trWarpPointRoot.Children)
        {
            var parts = GateMapAnchorName.Parts(anchor.Name);
            m_clsPosList.Add(new PosInfo { trPos = anchor, iArea = GateMapAnchorName.Area(parts), iUINo = GateMapAnchorName.UINo(parts) });
        }

        if (m_trOptionRoot == null)
            return;

        foreach (var option in m_trOptionRoot.Children.ToList())
        {
            var parts = GateMapAnchorName.Parts(option.Name);
            if (parts.Length < 3 || GetPosInfo(GateMapAnchorName.Area(parts), GateMapAnchorName.UINo(parts)) is not { } anchor)
                continue;

            anchor.goOption = option;
            option.SetActive(false);
        }
    }

    public void MakeObject()
    {
        m_goPointBase.SetActive(true);
        m_goQuestBase.SetActive(true);
        foreach (var anchor in m_clsPosList)
        {
            var gate = MasterData.GateInfo.Find(anchor.iArea, anchor.iUINo);
            if (gate != null && IsUnlock(gate))
                UpdateWarpPoint(anchor, gate);
        }
        KeepOneMyAreaMark();

        foreach (var anchor in m_clsPosList)
        {
            if (anchor.scrQuest == null)
                continue;
            anchor.scrQuest.Owner.SetParent(null);
            anchor.scrQuest.Owner.Destroy();
            anchor.scrQuest = null;
        }

        var quests = new List<QuestDetail>(GameStateManager.Instance.sQuestStatusList ?? []);
        quests.Sort(QuestDetail.Compare);
        foreach (var quest in quests)
        {
            if (quest.STT != (int)EQuestSTT.Ordering || MasterData.Quest.Find(quest.DF) is not { } master)
                continue;
            if (GetPosInfo(master.DESTINATION) is { } anchor)
                UpdateQuestMark(anchor, master);
        }

        m_goPointBase.SetActive(false);
        m_goQuestBase.SetActive(false);
    }

    /// <summary>
    /// The player stands in one place, so of the points of the player's area only one keeps the face: the point of the player's
    /// stage and spawn, else of the stage, else the first on the map.
    /// </summary>
    void KeepOneMyAreaMark()
    {
        Game_UI_GateMap_WarpPoint? kept = null;
        var keptCloseness = -1;
        foreach (var anchor in m_clsPosList)
        {
            var point = anchor.scrPoint;
            if (point == null || !point.Owner.IsActive || !point.ShowsMyArea)
                continue;
            var closeness = Closeness(point);
            if (kept == null || closeness > keptCloseness)
            {
                if (kept != null)
                    kept.SetActiveMyAreaObj(false);
                (kept, keptCloseness) = (point, closeness);
            }
            else
            {
                point.SetActiveMyAreaObj(false);
            }
        }

        if (kept != null)
            StandOverThePlayer(kept);
    }

    /// <summary>
    /// The face stands over the landmark of the player's stage that lies nearest the player on the field, which may be off the point
    /// that holds it: the windmill village, say, while the player walks its road. In the village itself it stands over the village.
    /// </summary>
    void StandOverThePlayer(Game_UI_GateMap_WarpPoint point)
    {
        var anchor = m_clsPosList.Find(pos => pos.scrPoint == point);
        var own = anchor != null ? Array.Find(GateMapWorld.Points, place => place.Name == anchor.trPos.Name) : default;
        var rise = new Vector3(0, GateMapWorld.HereRise, 0);
        point.m_goMyAreaObj.LocalPosition = rise;
        if (anchor == null || own.Name == null || PlayerOnTheField() is not { } at)
            return;
        if (GateMapWorld.Nearest(Game_MA_GateManager.s_iLatestAreaId, Game_MA_GateManager.s_iLatestStageId, at.X, at.Y) is { } landmark)
            point.m_goMyAreaObj.LocalPosition = rise + new Vector3(landmark.MapX - own.X, landmark.MapY - own.Y, 0);
    }

    // Where the player stands on the field, on its ground's x and z; in a town, at the town's entrance, through which the player came.
    static Vector2? PlayerOnTheField()
    {
        var field = Game_Manager.GetInst();
        if (field == null)
            return null;
        if (field.GetAreaKind() == eAreaKind.TownMap)
            return TownEntrance();
        var player = Game_Chara_MA_Player.GetInst();
        return player != null ? new Vector2(player.Owner.Position.X, player.Owner.Position.Z) : null;
    }

    static Vector2? TownEntrance()
    {
        var entrance = Scenes.FindAll<Game_TownMap_Collider>(includeInactive: true).FirstOrDefault();
        return entrance != null ? new Vector2(entrance.Owner.Position.X, entrance.Owner.Position.Z) : null;
    }

    static int Closeness(Game_UI_GateMap_WarpPoint point) =>
        point.m_iStage != Game_MA_GateManager.s_iLatestStageId ? 0 : point.m_iSpawnNo == Game_MA_GateManager.s_iLatestSpawnId ? 2 : 1;

    static bool IsUnlock(GateInfo gate) => gate.iUnlockGateId < 0 || Game_MA_GateManager.GetUnlockGate(gate.iUnlockGateId) != null;

    public void UpdateWarpPoint(PosInfo clsPos, GateInfo clsGateInfo)
    {
        if (clsPos.scrPoint == null)
            clsPos.scrPoint = clsPos.trPos.AddChild(m_goPointBase).Get<Game_UI_GateMap_WarpPoint>()!;

        clsPos.scrPoint.Owner.SetActive(true);
        var dialogName = clsGateInfo.strDialogName != "" ? clsGateInfo.strDialogName : clsGateInfo.strName;
        clsPos.scrPoint.SetInfo(
            clsGateInfo.iArea, clsGateInfo.iStage, clsGateInfo.iSpawnNo, clsGateInfo.strName, dialogName, clsGateInfo.bDungeon);
        if (clsPos.goOption != null)
            clsPos.goOption.SetActive(true);
    }

    public void UpdateQuestMark(PosInfo clsPos, MasterQuestInfo clsMaster)
    {
        if (clsPos.scrQuest != null)
            return;

        clsPos.scrQuest = clsPos.trPos.AddChild(m_goQuestBase).Get<QuestCategoryMark>()!;
        clsPos.scrQuest.Owner.SetActive(true);
        // A marked point is drawn over its neighbours, whose name plates hid the mark of a point that stands close beside another, as the
        // academy does by its front gate.
        clsPos.trPos.SiblingIndex = int.MaxValue;
        clsPos.scrQuest.SetCategory(clsMaster.CATEG, clsMaster.GROUP, clsMaster.CHARA);
    }

    /// <summary>The points of an area's gates whose warp points are shown.</summary>
    public IEnumerable<SceneObject> PointsOf(int iArea) => m_clsPosList
        .Where(anchor => anchor.iArea == iArea && anchor.scrPoint != null && anchor.scrPoint.Owner.IsActiveInHierarchy)
        .Select(anchor => anchor.trPos);

    public PosInfo? GetPosInfo(int iArea, int iUINo) => m_clsPosList.Find(anchor => anchor.iArea == iArea && anchor.iUINo == iUINo);

    public PosInfo? GetPosInfo(int iPortalId) => iPortalId switch
    {
        Game_MA_GateManager.sc_iAcademyAreaId => GetAcademyPosInfo(),
        Game_MA_GateManager.sc_iAcadeyFrontId => GetAcademyFrontInfo(),
        _ => MasterData.GateInfo.Find(iPortalId) is { } gate ? GetPosInfo(gate.iUIArea, gate.iUINo) : null,
    };

    public PosInfo? GetAcademyPosInfo() => GetPosInfo(HubAnchorArea, HubAnchorNo);

    public PosInfo? GetAcademyFrontInfo() => GetPosInfo(HubAnchorArea, FrontAnchorNo);

    public void SetActive(bool bActive) => m_trWarpPointRoot.SetActive(bActive);

    public void SetActiveName(bool bActive)
    {
        foreach (var anchor in m_clsPosList)
        {
            if (anchor.scrPoint != null)
                anchor.scrPoint.SetActiveGateName(bActive);
        }
    }

    public void KillChild()
    {
        foreach (var anchor in m_clsPosList)
        {
            if (anchor.scrPoint == null)
                continue;
            anchor.scrPoint.Owner.Destroy();
            anchor.scrPoint = null;
        }
    }

    /// <summary>The normal-mode switch; the hub's points stay usable in either difficulty.</summary>
    public void SetActiveAllWarpPoint(bool active)
    {
        foreach (var anchor in m_clsPosList)
        {
            if (anchor.scrPoint == null)
                continue;
            Activate(anchor, active);
            if (MasterData.GateInfo.IsWarpPointForAcademy(anchor.iArea, anchor.iUINo))
                Activate(anchor, true);
        }
    }

    public void SetActiveAllHardModeWarpPoint(bool active)
    {
        foreach (var anchor in m_clsPosList)
        {
            if (anchor.scrPoint == null || MasterData.GateInfo.Find(anchor.iArea, anchor.iUINo) is not { } gate)
                continue;
            if (MasterData.AreaInfo.GetIsHardMode(anchor.iArea) && IsUnlock(gate))
                Activate(anchor, active);
        }
    }

    public void ActivateHardModeArea(int areaID)
    {
        foreach (var anchor in m_clsPosList)
        {
            if (anchor.iArea == areaID && anchor.scrPoint != null)
                anchor.scrPoint.Owner.SetActive(true);
        }
    }

    static void Activate(PosInfo anchor, bool active)
    {
        anchor.scrPoint!.SetActiveWarpPoint(active);
        if (anchor.scrQuest != null)
            anchor.scrQuest.Owner.SetActive(active);
    }
}
