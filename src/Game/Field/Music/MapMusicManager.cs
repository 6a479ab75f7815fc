/*
 * Chooses the background tune from the place, the time of day and an optional priority tune.
 * Requests are only stored; OnUpdate compares them with what was last applied and calls
 * ChangeMusic when something differs. Turning the manager off logs how far the map's tune had
 * played, and ChangeMusic starts from that time when the same tune comes back. Nothing here stops
 * a tune: while the manager is off, it just leaves the music alone.
 */
namespace Greenvine.Game;

/// <summary>Plays the music of the place that the player is in, by day and by night, and resumes a map's tune where it was left.</summary>
public class MapMusicManager : Component
{
    const int sr_iLogMax = 1;

    static MapMusicManager? s_scrInstance;

    readonly List<MusicTime> m_clsFieldBGMList = [];
    /// <summary>
    /// EnumMax matches neither zone, so the first comparison in OnUpdate is sure to find a change.
    /// </summary>
    eTimeZone m_eTimeZone = eTimeZone.EnumMax;
    MusicFactor m_strctFactorNow, m_strctFactorReq;
    bool m_bEnableNow, m_bEnableReq;
    eMusicID m_eLatestMusic = eMusicID.None;
    bool m_bFieldMusic = true;
    eMusicID m_eMapPriMusicNow = eMusicID.None, m_eMapPriMusicReq = eMusicID.None;

    public enum eTimeZone { Day, Night, EnumMax }

    public static MapMusicManager? Instance => s_scrInstance;

    public static eTimeZone GetTimeZone() => Game_Sunlight_TimeManager.IsDaytime() ? eTimeZone.Day : eTimeZone.Night;

    /// <param name="iId">The id of the area, the town or the dungeon.</param>
    /// <param name="bParts">The dungeon is built of its area's parts, and plays that area's music.</param>
    public static eMusicID GetMusic(eAreaKind eArea, int iId, eTimeZone eZone, bool bDungeon, bool bParts)
    {
        eMusicID ByZone(eMusicID day, eMusicID night) =>
            eZone switch { eTimeZone.Day => day, eTimeZone.Night => night, _ => eMusicID.Map_Prairie_Noon };

        // Stays null outside dungeons and for an unknown id; the area lookup below then uses iId
        // itself as the area's id.
        var dungeon = bDungeon ? MasterData.DungeonInfo.Find(iId) : null;
        return eArea switch
        {
            eAreaKind.BattleArea => eMusicID.Battle_Normal,
            eAreaKind.TownMap =>
                MasterData.TownInfo.Find(iId) is { } town ? ByZone(town.eMusic_Day, town.eMusic_Night) : eMusicID.Town_Village,
            eAreaKind.MapArea when bDungeon && !bParts => dungeon?.eMusic ?? eMusicID.Map_DungeonDark,
            eAreaKind.MapArea when MasterData.AreaInfo.Find(dungeon?.iAreaId ?? iId) is { } area =>
                ByZone(area.eMusic_Day, area.eMusic_Night),
            _ => eMusicID.Map_Prairie_Noon,
        };
    }

    public void Request(eAreaKind eKind, int iId, bool bDungeon = false, bool bParts = false) =>
        m_strctFactorReq = new MusicFactor(eKind, iId, bDungeon, bParts);

    /// <summary>Puts a tune before the map's own; <c>None</c> withdraws it.</summary>
    public void Request(eMusicID eMusic) => m_eMapPriMusicReq = eMusic;

    public eMusicID GetPriMusic() => m_eMapPriMusicNow;

    public void SetEnable(bool bEnable)
    {
        if (bEnable == m_bEnableReq)
            return;

        var sound = Sound_Manager.GetInst();
        // If another tune has already taken over, the map's tune is the previous one, so its time
        // is read from there. Tunes of other places are not logged.
        if (!bEnable && m_bFieldMusic)
            UpdateTimeLog(m_eLatestMusic, sound.GetPlayMusicID() == m_eLatestMusic ? sound.GetNowMusicTime() : sound.GetPrevMusicTime());
        m_bEnableReq = bEnable;
    }

    public void ClearLog() => m_clsFieldBGMList.Clear();

    protected override void OnCreate() => s_scrInstance = this;

    protected override void OnUpdate()
    {
        // Being turned on again counts as a change, so the tune is chosen anew even if the
        // requests are the same.
        var switched = m_bEnableNow != m_bEnableReq;
        m_bEnableNow = m_bEnableReq;
        // Returning before the comparison keeps a request pending until the manager is on and the
        // field is showing.
        if (!m_bEnableNow || !System_MenuManager.IsField())
            return;

        var wanted = (GetTimeZone(), m_strctFactorReq, m_eMapPriMusicReq);
        if (!switched && wanted == (m_eTimeZone, m_strctFactorNow, m_eMapPriMusicNow))
            return;

        (m_eTimeZone, m_strctFactorNow, m_eMapPriMusicNow) = wanted;
        var (kind, id, dungeon, parts) = m_strctFactorNow;
        // The priority tune counts only on the map. A battle area matches neither branch, so the
        // tune playing there is left alone.
        if (kind == eAreaKind.MapArea && m_eMapPriMusicNow != eMusicID.None)
            ChangeMusic(m_eMapPriMusicNow, kind);
        else if (kind != eAreaKind.BattleArea)
            ChangeMusic(GetMusic(kind, id, m_eTimeZone, dungeon, parts), kind);
    }

    void ChangeMusic(eMusicID eMusic, eAreaKind eArea)
    {
        // Moving between places that share a tune does not restart it.
        if (Sound_Manager.GetInst().GetPlayMusicID() == eMusic)
            return;

        m_bFieldMusic = eArea == eAreaKind.MapArea;
        var leftAt = m_bFieldMusic ? m_clsFieldBGMList.Find(entry => entry.eMusic == eMusic) : null;
        Sound_Manager.GetInst().PlayMusic(eMusic, bLoop: true, leftAt?.fTime ?? 0);
        if (m_bFieldMusic)
            m_eLatestMusic = eMusic;
    }

    void UpdateTimeLog(eMusicID eMusic, float fTime)
    {
        // The old entry goes first, so a tune is listed once and its new time stands last, as the
        // newest.
        m_clsFieldBGMList.RemoveAll(entry => entry.eMusic == eMusic);
        m_clsFieldBGMList.Add(new MusicTime(eMusic, fTime));
        FloorLog();
    }

    /// <summary>
    /// Drops the oldest entries from the front. With a limit of 1, two entries lose one, and an
    /// empty list gives Math.Max(0, -1), so none.
    /// </summary>
    void FloorLog() => m_clsFieldBGMList.RemoveRange(0, Math.Max(0, m_clsFieldBGMList.Count - sr_iLogMax));

    readonly record struct MusicFactor(eAreaKind eArea, int iId, bool bDungeon, bool bParts);

    sealed record MusicTime(eMusicID eMusic, float fTime);
}
