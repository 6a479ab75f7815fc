namespace Greenvine.Game;

/// <summary>A gate or warp point: where it is drawn and where it leads.</summary>
public class GateInfo
{
    /// <summary>The destination area of a warp point that leads home.</summary>
    public const int AcademyArea = -1;

    public int iUnlockGateId;
    public int iArea;
    public int iStage;
    public int iSpawnNo;
    public int iUIArea;
    public int iUINo;
    public bool bDummy;
    public string strName = "";
    public string strDialogName = "";
    public bool bDungeon;
    public bool bDebug;
}
