using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public partial class Game_BattleArea_MultiPlay
{
    const float VictoryFov = 18;
    const float SafeSecondsAfterVictory = 0.5f;

    void ShowResult()
    {
        LeftBattle.Closed();
        foreach (var member in m_battleData.Members)
            member.ShowGauge(false);
        SetTimeScale(eTimeScaleKind.Main, m_timeScale_Default);
        HideControls();
        Sound_Manager.GetInst().StopMusic();
        MapMusicManager.Instance!.SetEnable(false);
        if (m_skillObj_Break != null)
            m_skillObj_Break.Destroy();

        if (m_battleData.IsAdventBattle)
            Hud.m_resultManager.ABDispStart(m_resultInfo!, m_battleData);
        else
            Hud.m_resultManager.DispStart(m_getInventoryInfo.All, m_resultInfo!, m_useSkillList, null, m_heldEther);

        foreach (var member in m_battleData.Members)
            member.ShowModel(false);
        DisplayOff();
        if (!m_battleData.IsGameOver && FindVictor() is { } victor)
            PlayVictory(victor);

        // A lock that a direction left on the camera rig, or on a camera under it, would hold the view away from the victor.
        var rig = BattleCamera.AnimationCameraObject;
        if (rig.GetBelow<CinemaObjectPosition>(includeInactive: true) is var held && held != null)
            held.Destroy();
        if (rig.GetBelow<CinemaObjectRotation>(includeInactive: true) is var turned && turned != null)
            turned.Destroy();
        BattleCamera.SetStalkCamera_Fov(VictoryFov);
        m_mainStep = eMainStep.Result_Wait;
    }

    const string AllDefeated = "打倒了所有敵人！";

    bool m_isFallOfTheLastTold;

    /// <summary>
    /// Once the playback has shown every enemy fall, and the blows that felled them have ended, the commands leave the screen and the
    /// victory is said at once: the result still waits for the world's answer and the victor's breath, and a battle standing still with
    /// 逃跑 on offer seems to hang.
    /// </summary>
    void TellFallOfTheLast()
    {
        if (m_isFallOfTheLastTold || !m_battleData.IsResult || m_battleData.IsGameOver)
            return;
        var enemies = 0;
        foreach (var member in m_battleData.Members)
        {
            if (!member.IsEnemy || member.BattleCharaData is not { } shown)
                continue;
            if (shown.life_Now > 0)
                return;
            enemies++;
        }
        if (enemies == 0 || !AreAllFallsCounted())
            return;

        m_isFallOfTheLastTold = true;
        HideControls();
        Announce(AllDefeated);
        Run(ReportVictory());
    }

    /// <summary>
    /// The shortest battle that the world pays: the opening, one turn and the victory, at double speed. Counted from the battle's own
    /// opening, which comes after the meeting, a victory reported this late is never too early for the world.
    /// </summary>
    const float ShortestBattleSeconds = 3;

    [Transient] float m_openedAt;
    bool m_isVictoryReporting, m_isVictoryReported, m_isResultDue;

    /// <summary>
    /// A battle whose enemies have all fallen is won: the world hears of it as the victory is said, not only when the result comes up
    /// after the last fall's direction, so that a window closed on 「打倒了所有敵人！」 has its victory paid and told.
    /// </summary>
    Steps ReportVictory()
    {
        if (m_isVictoryReporting)
            yield break;
        m_isVictoryReporting = true;
        while (!m_isResultDue && Clock.RealTime - m_openedAt < ShortestBattleSeconds)
            yield return Wait.Frame;
        yield return Wait.For(ReqBattleFinish());
        m_isVictoryReported = true;
    }

    /// <summary>The playback has come to the result: the victory is reported now if it was not already, and its answer awaited.</summary>
    Steps AwaitVictoryReport()
    {
        m_isResultDue = true;
        if (!m_isVictoryReporting)
            yield return Wait.For(ReportVictory());
        while (!m_isVictoryReported)
            yield return Wait.Frame;
    }

    // Each fall counts as the blow that brought it ends; a summoned enemy counts for nobody.
    bool AreAllFallsCounted() => LocalParticipant?.killEnemyList is not { } kills || m_battleData.Members.All(member =>
        !member.IsEnemy || member.BattleCharaData is null || member.EnemyMemberData is { IsAddEnemy: true } || kills.Contains(member.Index));

    static void HideControls()
    {
        Hud.m_skillGaugeManager.ClearSkillGauge(false);
        Hud.m_turnManager!.SetDrawEnable(false);
        Hud.m_strategyManager.SetDraw(false);
        Hud.m_targetManager.SetDraw(false);
        Hud.m_escapeManager.SetDraw(false);
        Hud.m_blazeArtsGaugeManager.SetDraw(false);
        // The moves still queued will never be made.
        Hud.m_skillReserveManager.DeleteAllReserve();
        ShowHud(true);
    }

    /// <summary>
    /// Who struck last; else the own leader or another who stands, and the fallen leader only when nobody does. One who has run off the
    /// stage is not brought back to it for the victory.
    /// </summary>
    Member? FindVictor()
    {
        if (m_battleData.GetMemberDataFromUniqueID(m_battleData.LastAttackID) is { IsChara: true, HasLeftStage: false } last)
            return last;

        return m_battleData.Members.Where(member => member.IsChara && member.IsPlaced && !member.HasLeftStage)
            .OrderByDescending(member => member.IsActive)
            .ThenByDescending(member => member.IsLeader && member.IsOwner)
            .FirstOrDefault();
    }

    void PlayVictory(Member victor)
    {
        victor.ShowModel(true);
        SetActionMember(victor);
        var own = CharaDefine.GetVictoryDirectionPath(victor.CharaMemberData?.CharaID ?? 0);
        PlayFor(victor, AssetBundleManager.IsLoad(own) && AssetBundleManager.Get<MasterCinema>(own) != null ? Path.GetFileName(own) : "Victory_0001");
        Battle_Sound_Manager.GetInst().PlayVoice(victor, EBattleVoiceID.eBATTLEVICTORY);
        if (victor.BattleCharaData?.GetCharaBase() is var model && model != null)
            model.SetActiveOffWeapon();
        SetCamera_CharaNode();
        // The victor turns to the camera, away from the stage's sun: it is lit from the viewer's side, as its portrait is, and in its own
        // colours, not the hour's dusk or night.
        BattleCamera.LightFromTheViewer(true);
        Game_Sunlight_FilterManager.HoldTheHoursColours(true);
    }

    void CloseResult()
    {
        LeftBattle.LessonShown();
        if (m_battleData is { IsOwner: true, EnemyData: { } enemy })
        {
            enemy.IsDead = true;
            m_battleData.IsResultNow = false;
        }
        Leave(SafeSecondsAfterVictory);
    }

    /// <summary>Ends the battle on this client, with some seconds in which no enemy can start the next.</summary>
    void Leave(float safeSeconds)
    {
        LocalChara?.InvisibleTime = safeSeconds;
        m_mainStep = eMainStep.Last_Init;
    }

    void CleanUp()
    {
        LeftBattle.Closed();
        InitTimeScale();
        BattleCamera.LightFromTheViewer(false);
        Game_Sunlight_FilterManager.HoldTheHoursColours(false);
        DestroyAll(m_removeObjList_Last);
        ClearDamage();
        Hud.m_skillGaugeManager.ClearSkillGauge();
        Hud.m_skillReserveManager.DeleteAllReserve();
        Hud.m_itemManager.Delete();
        Hud.m_haveItemManager.Delete();
        Hud.m_targetManager.Delete();
        Hud.m_skillChainGaugeManager.Last();
        Hud.m_strategyManager.BattleEnd();
        Sound_Manager.GetInst().ReleaseBattleVoice();
        // The zone panel draws its plate in a child; it is kept, hidden, for the next battle's zone, and the zone's effects go.
        foreach (var part in Hud.m_zoneRoot.Children.ToArray())
        {
            if (part.GetBelow<Sprite>(includeInactive: true) != null)
                part.SetActive(false);
            else
                part.Destroy();
        }

        m_dialog = null;
        m_mainStep = eMainStep.Last_Wait;
    }

    void ReturnToField()
    {
        if (m_battleData.IsOwner)
            SyncData_MultiPlay.m_battleList.Remove(m_battleData.Index);
        Game_Manager.GetInst()!.SetAreaChangeReq(eAreaKind.MapArea);
        MapMusicManager.Instance!.SetEnable(true);
        m_mainStep = eMainStep.End;
    }
}
