/*
 * Describes one field area and answers questions about it mostly from its own fields. It goes to
 * the place name table for its name, to the game state for its visited flag, and to the sound
 * manager for its music bundles.
 */
namespace Greenvine.Game;

/// <summary>One field area: its name, entry, colours on the gate map, music and sunlight.</summary>
public class AreaInfo
{
    const int AlwaysVisitedArea = 2;

    public int iAreaId = -1;
    public int iAreaNameId;
    public int iHardMode = -1;
    public int iStartPortalID;
    public ByteColor cMapColor = Color.White;
    public int iRestartStage;
    public int iRestartSpawn;
    public ByteColor cMapListColor = Color.White;
    public eMusicID eMusic_Day = eMusicID.None;
    public eMusicID eMusic_Night = eMusicID.None;
    public List<eMusicID> eOtherMusicList = [];
    public eMusicID eMusic_NormalBattle = eMusicID.Battle_Normal;
    public eAreaMulti eMultiKind;
    public ESunlightKind eSunlightKind = ESunlightKind.eANIM;
    public string sSunlightAnimPath = "";
    public Vector4[] aFixedSunlight = [];

    public enum ESunlightKind
    {
        eDEFAULT,
        eANIM,
        eFIXED,
    }

    public FieldName? GetAreaName() => MasterData.FieldName.Find(iAreaNameId);

    public bool IsAreaId(int iAreaId) => this.iAreaId == iAreaId;

    public bool IsAreaNameId(int iAreaNameId) => this.iAreaNameId == iAreaNameId;

    /// <summary>
    /// Only 1 means hard mode; 0 and the default of -1 both count as normal.
    /// </summary>
    public bool IsHardModeArea() => iHardMode == 1;

    public int GetStartPortalID() => iStartPortalID;

    /// <summary>
    /// The constant is tested first, so area 2 counts as visited without a look at the game state;
    /// other areas need the flag stored under their own id.
    /// </summary>
    public bool IsVisit() => iAreaId == AlwaysVisitedArea || GameStateManager.Instance.GetFlag(EFlag.eVISIT_AREA, iAreaId);

    public void SetVisit() => GameStateManager.Instance.SetFlag(EFlag.eVISIT_AREA, iAreaId);

    /// <summary>The bundles of all the music that the area plays.</summary>
    public List<string> GetMusicAssetNameList()
    {
        // Day and night come first; with day A, night A and others B, A and one without a bundle,
        // the result is A, B.
        var names = MusicAssetNames.OfDayAndNight(eMusic_Day, eMusic_Night);
        foreach (var music in eOtherMusicList)
        {
            var name = Sound_Manager.GetInst().GetMusicAssetName(music);
            if (name != "" && !names.Contains(name))
                names.Add(name);
        }

        return names;
    }
}
