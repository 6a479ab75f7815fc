namespace Greenvine.Game;

/// <summary>One dungeon: its floors, the way back, its sounds and its light.</summary>
public class DungeonInfo
{
    public int iDungeonId;
    public int iAreaNameId;
    public int iAreaId;
    public int iMaxFloor;
    public bool iForExtra;
    public int iReturnArea;
    public int iReturnStage;
    public int iReturnSpawn;
    public string strBattleBG = "";
    public eMusicID eMusic = eMusicID.None;
    public bool bEnableFilter = true;
    public List<int> iFlowIdList = [];
    public eSoundID eRandomSE = (eSoundID)(-1);
    public float fRandomSECheckSec;
    public float fRandomSEPer;
    public Vector4[] a11FSunlight = [];
    public Vector4[] a21FSunlight = [];

    MapInfo? FirstStage => MasterData.MapInfo.FindDungeon(iDungeonId).FirstOrDefault();

    public FieldName? GetFieldName() => MasterData.FieldName.Find(iAreaNameId);

    public bool IsDungeonId(int iDungeonId) => this.iDungeonId == iDungeonId;

    public bool IsForExtraQuest() => iForExtra;

    public string GetMusicAssetName() => Sound_Manager.GetInst().GetMusicAssetName(eMusic);

    public bool IsFieldDungeon() => FirstStage?.IsDungeon() ?? false;

    public bool IsParts() => FirstStage?.IsPartsDungeon() ?? false;

    /// <summary>The generator flow of a floor, counted from 1; 0 for a floor that has none.</summary>
    public int GetFlow(int iFloor) => iFlowIdList.ElementAtOrDefault(iFloor - 1);
}
