/*
 * Puts facility labels on the map at anchors that are matched by id. Init reads the ids from the
 * anchors' names, then MakeObjectList walks the facility master and MakeObject fills the label at
 * each matching anchor. The anchor list outlives KillChild, which removes only the labels, so they
 * can be made again without another Init.
 */
namespace Greenvine.Game;

/// <summary>The layer of facilities: towns and dungeons, named once the area that holds them is open.</summary>
public class Game_UI_GateMap_FacilityManager : Component
{
    /// <summary>One facility anchor, and the label made there.</summary>
    public class FacilityPos
    {
        public SceneObject trPos;
        public int iId;
        public Game_UI_GateMap_Facility? sFacility;
        /// <summary>
        /// Holds 0 until MakeObject copies the facility's unlock area here;
        /// ActivateHardModeFacility compares against it.
        /// </summary>
        public int iArea;
    }

    [Transient] public List<FacilityPos> m_cPosList = [];
    public SceneObject m_trFacilityRoot;
    public SceneObject m_goFacilityBase;

    public void Init()
    {
        // Anchors are read once; a later Init only hides the template again.
        if (m_cPosList.Count == 0)
        {
            foreach (var anchor in m_trFacilityRoot.Children)
                m_cPosList.Add(new FacilityPos { trPos = anchor, iId = GateMapAnchorName.Last(GateMapAnchorName.Parts(anchor.Name)) });
        }

        m_goFacilityBase.SetActive(false);
    }

    public void MakeObjectList()
    {
        if (MasterData.MapFacility == null)
            return;

        // The template is active only while labels are copied from it.
        m_goFacilityBase.SetActive(true);
        foreach (var facility in MasterData.MapFacility.List)
            MakeObject(facility);
        m_goFacilityBase.SetActive(false);
    }

    public void MakeObject(MapFacility? cFacilityMaster)
    {
        // A facility whose iUiId matches no anchor is skipped.
        if (cFacilityMaster == null || GetFacilityPos(cFacilityMaster.iUiId) is not { } anchor)
            return;

        // An existing label is reused, so a second pass refreshes it instead of stacking another
        // on top. Two facilities with the same iUiId share one label, and the later one sets its
        // text and state.
        if (anchor.sFacility == null)
            anchor.sFacility = anchor.trPos.AddChild(m_goFacilityBase).Get<Game_UI_GateMap_Facility>()!;
        var name = MasterData.FieldName.Find(cFacilityMaster.iNameId)?.strAreaName ?? "";
        anchor.sFacility.m_iNameId = cFacilityMaster.iNameId;
        anchor.sFacility.SetInfo(name, cFacilityMaster.IsUnlock());
        anchor.iArea = cFacilityMaster.iUnlockArea;
    }

    public FacilityPos? GetFacilityPos(int iId) => m_cPosList.Find(anchor => anchor.iId == iId);

    public void SetActive(bool bActive) => m_trFacilityRoot.SetActive(bActive);

    public void KillChild()
    {
        foreach (var anchor in m_cPosList)
        {
            if (anchor.sFacility == null)
                continue;
            anchor.sFacility.Owner.Destroy();
            // Without this the next MakeObject would fill the destroyed label instead of making a
            // new one.
            anchor.sFacility = null;
        }
    }

    public void SetActiveAllFacility(bool active)
    {
        foreach (var anchor in m_cPosList)
        {
            if (anchor.sFacility != null)
                anchor.sFacility.Owner.SetActive(active);
        }
    }

    public void ActivateHardModeFacility(int areaID)
    {
        foreach (var anchor in m_cPosList)
        {
            // Only switches labels on; other areas' labels keep their state.
            if (anchor.sFacility != null && anchor.iArea == areaID)
                anchor.sFacility.Owner.SetActive(true);
        }
    }

    public void ActivateAllHardModeFacility()
    {
    }
}
