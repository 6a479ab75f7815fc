/*
 * Prepares a battle and starts it. Battle_Initialize clears what the last battle left, places the
 * markers, then starts the ranking request and the prefetching of directions. IsReadyToOpen tells
 * when the battle data, the direction bundles and the ranking answer are all in, and OpenBattle
 * then sets up gauges, poses, camera and music and moves m_mainStep to Cinema_Wait. The battle's
 * owner plays the start direction, while the others cut to the normal camera. m_gettingRanking
 * ties the ranking coroutine to the readiness check.
 */
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public partial class Game_BattleArea_MultiPlay
{
    const int NoBlazeArts = -1;
    const int AdventRanking = 3;
    const int RankingInSession = 2;

    /// <summary>
    /// True from Battle_Initialize until GetRankingCoroutine ends, also when the request fails, so
    /// an error delays the opening but does not block it.
    /// </summary>
    bool m_gettingRanking;

    public void PlayBGM()
    {
        MapMusicManager.Instance!.SetEnable(false);
        // The first enemy with a musicID other than 0 overrides both the boss and the area music.
        var own = m_battleData.Members.Select(member => member.EnemyInfo).FirstOrDefault(enemy => enemy is { musicID: not 0 })?.musicID;
        var usual = m_battleData.IsBoss ? eMusicID.Battle_MiddleBoss : MasterData.AreaInfo.Find(Game_Manager.AreaID)!.eMusic_NormalBattle;
        Sound_Manager.GetInst().PlayMusic(own ?? usual);
    }

    /// <summary>Lists the party members on the stage as the targets of the current direction.</summary>
    public void CinemaSetRegisterPlayerMember()
    {
        if (m_cinema == null)
            return;

        var count = 0;
        foreach (var member in m_battleData.Members.Where(member => member.IsPlaced && member.IsChara))
            m_cinema.SetRegister($"@TargetMember{count++}", member.UniqueID);
        m_cinema.SetRegister("@TargetCount", count);
    }

    /// <summary>Finds out whether this is an advent battle, and if so in which ranking its score counts.</summary>
    public Steps GetRankingCoroutine()
    {
        // Held in a local because the wait below spans frames: the answer is written to the battle
        // that asked, even if m_battleData has changed by then.
        var battle = m_battleData;
        var boss = battle.Members.Select(member => member.EnemyMemberData).LastOrDefault(enemy => enemy is { IsAdventBattle: true });
        battle.AdventEnemyDF = boss?.DF ?? 0;
        battle.AdventRankingID = 0;
        if (boss != null)
        {
            battle.IsAdventBattle = true;
            RankingSummaryResponse? answer = null;
            NetworkManager.RankingSummary(response => answer = response);
            while (answer == null)
                yield return Wait.Frame;

            // After an error, or without a matching row, the ranking ID stays 0 and the battle
            // goes on.
            if (answer.ERR != 0)
                Log.Error("ランキングデータの取得に失敗しました。");
            else
                battle.AdventRankingID = answer.API?.LIST?.LastOrDefault(row => row is { TYPE: AdventRanking, STATE: RankingInSession })?.FACTOR ?? 0;
        }
        m_gettingRanking = false;
    }

    protected override void Battle_Initialize()
    {
        SharedInstance = this;
        ForgetLastBattle();
        base.Battle_Initialize();
        if (m_battleData == null)
            return;

        PlaceMarkers();
        Hud.m_timeScaleToggle.Owner.SetActive(m_battleData.IsOwner);
        if (m_battleData.IsOwner)
        {
            Hud.m_timeScaleToggle.Value = m_battleData.IsTimeScale;
            ClearOrders();
        }

        m_battleData.SetEscapeLog(RealtimeView_MultiPlay.PlayerID, "");
        Hud.m_escapeManager.SetDraw(!GameStateManager.Instance.IsHardMode);
        m_battleData.StartSkillFlag = true;
        // Raised before the coroutine starts, because without an advent boss that has nothing to
        // wait for and may lower the flag at once. Raised afterwards, it could stay up and
        // IsReadyToOpen would never pass.
        m_gettingRanking = true;
        Run(GetRankingCoroutine());
        PrefetchDirections();
    }

    // A battle that was cut short leaves its playback and directions behind.
    void ForgetLastBattle()
    {
        // Has to come before Battle_Initialize runs the new ranking coroutine, which would
        // otherwise be stopped too.
        StopRoutines();
        foreach (var direction in GetAllBelow<CinemaManager>(includeInactive: true))
            direction.Owner.Destroy();
        // A direction destroyed midway may not reach OnDirectionEnd, and a count left above 0
        // would hold AwaitDirections in the next battle.
        m_cinemaCount = 0;
        m_isBattleLog = false;
        m_isFallOfTheLastTold = false;
        (m_isVictoryReporting, m_isVictoryReported, m_isResultDue) = (false, false, false);
        m_openedAt = Clock.RealTime;
        m_objectList.Clear();
        m_charaPosList.Clear();
        m_enemyPosList.Clear();
    }

    /// <summary>
    /// The counts are compared with the lists and their progress during playback, so both go back
    /// to empty together.
    /// </summary>
    void ClearOrders()
    {
        m_battleData.InterruptSkillList.Clear();
        m_battleData.InterruptItemList.Clear();
        m_battleData.StartSkillList.Clear();
        m_battleData.SkillCount = 0;
        m_battleData.ItemCount = 0;
    }

    void PlaceMarkers()
    {
        // One large enemy moves both sides to the wider set of spots. Zip stops at the shorter
        // list, so markers beyond it keep their position.
        var isLarge = m_battleData.Members.Any(member => member.EnemyInfo?.eSize == eEnemySize.Large);
        foreach (var (marker, spot) in PositionListPlayer.Zip(isLarge ? m_charaPos_Player_Large : m_charaPos_Player))
            marker.Position = spot;
        foreach (var (marker, spot) in PositionListEnemy.Zip(isLarge ? m_charaPos_Enemy_Large : m_charaPos_Enemy))
            marker.Position = spot;
    }

    /// <summary>
    /// Has to be asked repeatedly: IsLoadCinemaAssets starts the loading itself and gives false
    /// once more when a loader ends. It comes after IsLoaded so that the members are known. Once
    /// the tutorial battles are over, each character not in burst also needs its targetObj.
    /// </summary>
    bool IsReadyToOpen() => m_battleData.IsLoaded() && IsLoadCinemaAssets() && !m_gettingRanking
        && (!BattleTutorialSteps.IsOver
            || m_battleData.Members.All(member => !member.IsChara || member.IsBurst || member.BattleCharaData?.targetObj != null));

    void OpenBattle()
    {
        MoveTurnIcons();
        Hud.m_targetManager.Init();
        OpenBlazeArtsGauge();
        if (m_battleData.IsOwner)
            ResumeGauges("バトル開始時、スキル・アイテムゲージ一時停止はOFF。");
        m_battleData.StartSkillFlag = BattleStartPassives.HasStartSkill(m_battleData);
        BattleStartPassives.Apply(m_battleData);
        ShoutBattleCry();
        SetBackgroundObj(0);
        BattleCamera.Initialize();
        PoseForOpening();

        m_cinema = null;
        if (m_battleData.IsOwner)
        {
            PlayStartDirection();
            m_battleData.AdventBattleInit();
        }
        else
        {
            BattleCamera.CutToNormal();
        }

        // Follows PlayStartDirection, which may set IsBoss and thereby change the music chosen
        // here.
        PlayBGM();
        m_turn = 1;
        m_mainStep = eMainStep.Cinema_Wait;
    }

    void OpenBlazeArtsGauge()
    {
        var owner = m_battleData.OwnerCharaData?.ID;
        // Without an owner character the comparison with null fails for all members, so the gauge
        // gets NoBlazeArts.
        var artist = m_battleData.Members.FirstOrDefault(member => member is { IsChara: true, IsBurst: false, HasBlazeArts: true } && member.ID == owner);
        var isBound = Hud.m_blazeArtsGaugeManager.Init(artist?.ID ?? NoBlazeArts);
        if (isBound)
            LocalChara?.BlazeArtsCount = 0;
        Hud.m_blazeArtsGaugeManager.SetDraw(isBound && artist != null);
    }

    void ShoutBattleCry()
    {
        // With no character but leaders the cry is eBATTLESTART2; otherwise a roll decides between
        // the two.
        var isAlone = m_battleData.Members.All(member => !member.IsChara || member.IsLeader);
        var cry = isAlone || Dice.Range(0, 2) == 1 ? EBattleVoiceID.eBATTLESTART2 : EBattleVoiceID.eBATTLESTART;
        if (LocalChara?.GetLeaderCharaMemberData() is { } leader)
            Battle_Sound_Manager.GetInst().PlayVoice(leader.CharaID, cry);
    }

    void PoseForOpening()
    {
        foreach (var member in m_battleData.Members.Where(member => member.IsPlaced))
        {
            member.BattleCharaData?.SetAction(BattleCharaData.eActionKind.Idle, false, false);
            if (BattleTutorialSteps.IsOver)
                member.WithGauge(gauge => gauge.SetAbnormalStateIcon(member, null));
        }
    }

    void PlayStartDirection()
    {
        var cinema = CreateCinema();
        CinemaSetRegisterPlayerMember();
        // A boss entrance returns early, so the first strike is announced only in battles without
        // a boss.
        if (m_battleData.Members.FirstOrDefault(member => member.EnemyMemberData is { IsBoss: true }) is { } boss)
        {
            m_battleData.IsBoss = true;
            cinema.SetRegister("@ActionMember0", boss.UniqueID);
            cinema.Init(EntranceOf(boss));
            return;
        }

        cinema.Init("BattleStart");
        if (m_battleData.IsStrike)
            Announce("先手攻擊！");
    }

    /// <summary>
    /// The boss's own file wins over its size, and missing EnemyInfo falls through to the default.
    /// PrefetchDirections asks here too, so what is read ahead is what gets played.
    /// </summary>
    static string EntranceOf(Member boss) => boss.EnemyInfo switch
    {
        { sBossStartFile: { Length: > 0 } own } => own,
        { eSize: eEnemySize.Small } => "BossBattleStartSmall",
        _ => "BossBattleStart",
    };

    static void Announce(string text) => GuideManager.Instance.Init(text, eSoundID.system_011);
}
