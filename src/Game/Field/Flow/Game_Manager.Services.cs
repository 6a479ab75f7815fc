/*
 * Serves the field with its music, light filter, fairy powder timer and the clearing away of
 * objects. Music follows the current dungeon if there is one and otherwise the area, while the
 * light follows the area's master data. Objects are removed by giving them a Kill component,
 * through KillAll.
 */
namespace Greenvine.Game;

public partial class Game_Manager
{
    readonly List<SceneObject> m_areaChangeDestroyList = [];
    readonly List<SceneObject> m_encountEnemyObjList = [];
    readonly List<EncountEnemyData> m_encountEnemyDataList = [];
    DateTime m_sEndTime_FairyP;

    public Game_Sunlight_FilterManager Filter => Game_Sunlight_FilterManager.GetInst()!;

    public bool IsFilter { set => Filter.SetEnable(value); }

    /// <summary>
    /// Judged against the server's time, so the answer changes without any call here once the end
    /// passes.
    /// </summary>
    public bool IsFairyPowder => !GameStateManager.Instance.IsOverServerTime(m_sEndTime_FairyP);

    public DateTime EndTime_FairyP => m_sEndTime_FairyP;

    public void UseFairyPowder(string? endTime)
    {
        m_sEndTime_FairyP = ServerDate.Parse(endTime);
        FairyPowder.s_bUpdateFairy = true;
    }

    /// <summary>
    /// With bgmStop false the music plays on, but the listed objects and the reverb go all the
    /// same.
    /// </summary>
    public void ResetSystemFunc(bool bgmStop)
    {
        ClearDestroyObjList();
        if (bgmStop)
        {
            Sound_Manager.GetInst().StopMusic(bFade: true);
            SetFieldBGM(false);
        }

        Sound_Manager.GetInst().SetReverb(false);
    }

    public void SetFieldBGM(bool enable)
    {
        var music = MapMusicManager.Instance!;
        music.SetEnable(enable);
        if (!enable)
            return;

        // A dungeon without Info fails this pattern, so the area's music is requested instead.
        if (RealtimeView_MultiPlay.CurrentDungeon is { Info: { } info } dungeon)
            music.Request(m_areaKind_Now, dungeon.ID, bDungeon: true, info.IsParts());
        else
            music.Request(m_areaKind_Now, AreaID, bDungeon: false, bParts: false);
    }

    public void Sunlight_Init()
    {
        IsFilter = true;
        var area = MasterData.AreaInfo.Find(AreaID);
        // An area that is not found matches no case: the filter is on but keeps its earlier
        // setting.
        switch (area?.eSunlightKind)
        {
            case AreaInfo.ESunlightKind.eDEFAULT:
                Filter.SetFilterDefaultAnimation();
                break;
            case AreaInfo.ESunlightKind.eANIM:
                Filter.SetFilterAnimation(area.sSunlightAnimPath);
                break;
            case AreaInfo.ESunlightKind.eFIXED:
                Filter.SetFilter(area.aFixedSunlight, eWeather.Sun);
                break;
        }
    }

    public void FadeOut(string? text = null) => BlackOut();

    public void UpdateHealItemCount() => FieldHud.RefreshUseItemButton();

    /// <summary>Has an object removed at the next warp or change of area kind.</summary>
    public void AddDestroyObjList(SceneObject obj) => m_areaChangeDestroyList.Add(obj);

    public void ClearDestroyObjList()
    {
        KillAll(m_areaChangeDestroyList);
        m_areaChangeDestroyList.Clear();
    }

    /// <summary>
    /// Hands out the list itself, so a caller's changes show here.
    /// </summary>
    public List<EncountEnemyData> GetEncountEnemyList() => m_encountEnemyDataList;

    public bool IsFirstAttack() => false;

    public void SetBattleResult(bool killed)
    {
        if (killed)
            KillAll(m_encountEnemyObjList);
    }

    static void KillAll(List<SceneObject> objects)
    {
        // FindAll passes over objects that are already gone and builds a separate list, so the
        // loop holds even if the source changes.
        foreach (var doomed in objects.FindAll(candidate => candidate != null))
            doomed.Add<Kill>();
    }

    void BlackOut() => SetSystemBlackOut();
}
