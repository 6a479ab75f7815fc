/*
 * Describes one town; its name is looked up in the place name table, and its bundle names are
 * worked out from the day and night music.
 */
namespace Greenvine.Game;

/// <summary>One town: its name, music and exits.</summary>
public class TownInfo
{
    public int iTownId;
    public int iAreaNameId;
    public int iAreaId;
    public eMusicID eMusic_Day = eMusicID.Town_Village;
    public eMusicID eMusic_Night = eMusicID.Town_Sleepless;
    public List<TownExit> clsExitList = [];

    public bool IsTownId(int id) => iTownId == id;

    public FieldName? GetAreaName() => MasterData.FieldName.Find(iAreaNameId);

    public List<string> GetMusicAssetNameList() => MusicAssetNames.OfDayAndNight(eMusic_Day, eMusic_Night);
}
