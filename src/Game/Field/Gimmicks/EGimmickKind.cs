namespace Greenvine.Game;

/// <summary>What a gimmick is, which decides the action that it starts.</summary>
public enum EGimmickKind
{
    eNONE, ePICKUP, eBREAK, eTALK, eEXPLODE, eCHECKENEMY, ePORTAL, eDOOR, eFREEZE, eSHIP, ePORTAL_ED, eCHECK, eGROW, eCLIMB, eCLIMBRETURN,
    eBOATMAN, eTALK_ORDER, eWIND, eCARRIAGE, eD_ENTER, eD_WAYPOINT, eD_FLOORMOVE, eTIDE, eQUEST_AREA, eTALK_QUEST, eRIDE_WIND,
}
