/*
 * Plays the script of a turn, one line after another. PlayBattleLog hands each parsed line to
 * Perform, which either does the work at once and gives null, or gives steps that are waited for
 * before the next line. Script lines fill the registers of the current interpreter in m_cinema,
 * and PlayDirection then starts it. m_cinemaCount rises with each direction started there and
 * falls in OnDirectionEnd, which first applies the steals and deaths, so AwaitDirections lets the
 * script go on only once those are done.
 */
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public partial class Game_BattleArea_MultiPlay
{
    /// <summary>
    /// Limits how long refused attempts to start a talk are repeated; the time that a talk is on
    /// screen hardly counts, see Talk.
    /// </summary>
    const float TalkPatienceSeconds = 3;
    const float SkillLessonSeconds = 5;

    /// <summary>
    /// Directions started by PlayDirection whose end is not yet handled. Those of PlayFor are not
    /// counted.
    /// </summary>
    int m_cinemaCount;
    bool m_isBattleLog;

    /// <summary>Plays the script of one turn, up to its first empty line.</summary>
    public Steps PlayBattleLog(string battleLog)
    {
        m_isBattleLog = true;
        foreach (var words in BattleScript.Parse(battleLog))
        {
            while (TutorialManager.Instance.IsExec())
                yield return Wait.Frame;
            // An earlier line may have moved the battle to its end, and the rest of the script is
            // then dropped.
            if (m_mainStep >= eMainStep.Last_Init)
                break;
            if (Perform(words) is { } steps)
                yield return Wait.For(steps);
        }
        m_isBattleLog = false;
    }

    public Steps StartCutIn() => Hud.m_battleCutInManager.Play();

    /// <summary>
    /// Carries out a line, or gives the steps of one that takes time. The script comes from a peer, so any line may be wrong: one with
    /// missing words, a number that does not parse or an unknown talk is logged and skipped.
    /// </summary>
    /// <remarks>
    /// No line's work captures the line's words in a lambda: the closure would be made for every line of every script, whatever it says.
    /// </remarks>
    Steps? Perform(string[] words) => words switch
    {
        ["@CinemaInit"] => OpenCinema(null),
        ["@CinemaInit", var kind, ..] when int.TryParse(kind, out var action) => OpenCinema((RealtimeView_MultiPlay.eActionKind)action),
        ["@CinemaSetRegister", var name, var value, ..] => SetRegister(name, value),
        ["@CinemaPlay", var direction, ..] => PlayDirection(direction),
        ["@CinemaWait", ..] => AwaitDirections(),
        ["@Result", ..] => OpenResult(),
        ["@ResultReadyWait", ..] => PrepareResult(),
        ["@Escape", ..] => Escape(),
        ["@EscapeGuest", var id, ..] => MemberOf(id) is { } guest ? EscapeGuest(guest) : null,
        ["@GameOver", ..] => GameOver(),
        ["@JoinMember", _, ..] when words[1..].All(IsNumber) => JoinMembers(words[1..]),
        ["@JoinEnemy", var caller, ..] when IsNumber(caller) => JoinEnemy(caller),
        ["@JoinNPCCreate", var id, var points, ..] when IsNumber(id) && IsNumber(points) => JoinNPC(id, points),
        ["@ADVTalk", var name, ..] when Enum.TryParse<eTutorial>(name, ignoreCase: true, out var talk) && Enum.IsDefined(talk) => Talk(talk),
        ["@ItemUse", var item, var master, var user, ..] when long.TryParse(item, out var itemID) && int.TryParse(master, out var df) =>
            UseItem(itemID, df, MemberOf(user), words.ElementAtOrDefault(4)),
        ["@BAG_IncAttack", ..] => AtOnce(Hud.m_blazeArtsGaugeManager.IncreaseAttack),
        ["@BAG_IncSkill", ..] => AtOnce(Hud.m_blazeArtsGaugeManager.IncreaseSkill),
        ["@BAG_IncItem", ..] => AtOnce(Hud.m_blazeArtsGaugeManager.IncreaseItem),
        ["@CutIn", var id, ..] when int.TryParse(id, out var charaID) => CutIn(charaID),
        [var command, ..] when Commands.Contains(command) => Skip("BattleLog Command Skipped:" + string.Join(' ', words)),
        _ => Skip("BattleLog Command Not Found:" + words[0]),
    };

    /// <summary>
    /// Without a kind, the interpreter keeps the m_action that it was created with.
    /// </summary>
    Steps? OpenCinema(RealtimeView_MultiPlay.eActionKind? action)
    {
        var cinema = CreateCinema();
        if (action is { } kind)
            cinema.m_action = kind;
        return null;
    }

    /// <summary>
    /// Values set before a direction starts go to the waiting interpreter; once it has started, the
    /// next value opens a new one.
    /// </summary>
    Steps? SetRegister(string name, string value)
    {
        CurrentCinema().SetRegister(name, value);
        return null;
    }

    static Steps? Skip(string warning)
    {
        Log.Warning(warning);
        return null;
    }

    static readonly HashSet<string> Commands =
    [
        "@CinemaInit", "@CinemaSetRegister", "@CinemaPlay", "@CinemaWait", "@Result", "@ResultReadyWait", "@Escape", "@EscapeGuest",
        "@GameOver", "@JoinMember", "@JoinEnemy", "@JoinNPCCreate", "@ADVTalk", "@ItemUse", "@BAG_IncAttack", "@BAG_IncSkill",
        "@BAG_IncItem", "@CutIn",
    ];

    static bool IsNumber(string word) => int.TryParse(word, out _);

    static Steps? AtOnce(Action action)
    {
        action();
        return null;
    }

    /// <summary>
    /// Only replaces m_cinema; the earlier interpreter is not ended here, and its end still reaches
    /// OnDirectionEnd through its own callback.
    /// </summary>
    CinemaManager CreateCinema()
    {
        m_cinema = CinemaManager.Create(Owner);
        m_cinema.SetRegister("Camera", BattleCamera.AnimationCameraObject);
        return m_cinema;
    }

    // A guest's flight plays a direction for each member after a single "@CinemaInit", but an interpreter plays only once.
    CinemaManager CurrentCinema() => m_cinema != null && !m_cinema.IsStarted ? m_cinema : CreateCinema();

    /// <summary>
    /// Passes no end callback, so no steals or deaths are applied through OnDirectionEnd and
    /// AwaitDirections does not wait for it.
    /// </summary>
    void PlayFor(Member actor, string direction)
    {
        var cinema = CreateCinema();
        cinema.SetRegister("@ActionMember0", actor.UniqueID);
        cinema.Init(direction);
    }

    Steps PlayDirection(string direction)
    {
        var pace = LocalChara?.BattleData;
        // Counted before Init, so that a direction ending at once cannot take the count below 0.
        m_cinemaCount++;
        CurrentCinema().Init(direction, null, OnDirectionEnd);
        var isButtonTaken = false;
        while (true)
        {
            if (BattleTutorialSteps.IsBetween(eTutorial.Main04_Battle010, eTutorial.Main04_Battle010_2))
            {
                yield return Wait.For(OfferSkillLesson());
                // Once the click is taken, the short circuit keeps TapSkillForPlayer from running
                // again during this direction.
                isButtonTaken = isButtonTaken || TapSkillForPlayer();
            }

            // m_cinema is read anew in each frame, as other code may replace or clear it. When it
            // is cleared, the steps end without the weapon glow.
            if (m_cinema == null)
                yield break;
            if (m_battleData.IsActive && pace is { IsTimeScale: true } && m_cinema.IsFinish)
                break;
            yield return Wait.Frame;
        }
        ShowWeaponGlow(true);
    }

    void OnDirectionEnd(CinemaManager cinema)
    {
        // Steals are settled before the deaths, while the fallen have not yet been handled by
        // BattleMemberDead.
        foreach (var target in cinema.TargetMemberList)
            BattleMemberSteal(cinema.ActionMember, target);
        foreach (var fallen in cinema.DeathMemberList)
        {
            BattleMemberDead(fallen);
            m_battleData.AdventBattleDeadChara(fallen);
            m_battleData.AdventBattleAllSurvival();
        }
        // Lowered last, so that a waiting script goes on only after the deaths are applied.
        m_cinemaCount--;
    }

    Steps AwaitDirections()
    {
        while (m_cinemaCount > 0)
            yield return Wait.Frame;
    }

    /// <summary>Holds the battle nearly still while the lesson points at the skill button.</summary>
    Steps OfferSkillLesson()
    {
        var tutorial = TutorialManager.Instance;
        // The lesson is already up, so a single frame passes and the caller's loop comes round
        // again.
        if (tutorial.GetNowTutorial() == eTutorial.Main04_Battle010_2)
        {
            yield return Wait.Frame;
            yield break;
        }

        yield return Wait.Seconds(1);
        tutorial.ExecTutorial(eTutorial.Main04_Battle010_2);
        SetTimeScale(eTimeScaleKind.Direction, 0);
        // Counted in real time, since the direction's time scale is 0 here. After five seconds the
        // battle moves on even if the lesson was not finished.
        for (var waited = 0f; waited < SkillLessonSeconds && !tutorial.GetFlag(eTutorial.Main04_Battle010_2); waited += Clock.RealDelta)
            yield return Wait.Frame;
        SetTimeScale(eTimeScaleKind.Direction, m_timeScale_Default);
    }

    bool TapSkillForPlayer()
    {
        var isTaken = TutorialManager.Instance.ClickedButton("Skill_Btn011");
        var ready = m_battleData.Members.FirstOrDefault(member => !member.IsEnemy && member.SP0 >= Member.FullGauge);
        // Orders a skill only while the count and the list of orders agree, so calls in later
        // frames do not pile up orders. The result tells of the click alone, whether or not a
        // skill was ordered.
        if (ready != null && m_battleData.SkillCount == m_battleData.InterruptSkillList.Count)
            Hud.m_skillGaugeManager.DidTapSkill(ready.ID, 0);
        return isTaken;
    }

    static Steps Talk(eTutorial talk)
    {
        var tutorial = TutorialManager.Instance;
        // The step runs once per attempt and adds only the last frame's time. At 0.02 seconds a
        // frame, a refused talk is tried about 150 times, while one shown for 20 seconds adds just
        // 0.02. A talk whose flag is already set is not started.
        for (var refused = 0f; refused < TalkPatienceSeconds && !tutorial.GetFlag(talk); refused += Clock.RealDelta)
        {
            tutorial.ExecTutorial(talk);
            do
                yield return Wait.Frame;
            while (tutorial.IsExec());
        }
    }

    Steps CutIn(int charaID)
    {
        Hud.m_battleCutInManager.Init(charaID);
        return StartCutIn();
    }

    Steps PrepareResult()
    {
        yield return Wait.For(AwaitVictoryReport());
        yield return Wait.Seconds(1.5f);
    }

    Steps OpenResult()
    {
        yield return Wait.Seconds(0.8f);
        // A refused victory report leaves no result, and the battle is then left without the
        // result screen.
        if (m_resultInfo != null)
        {
            m_mainStep = eMainStep.Result_Init;
            yield break;
        }

        if (m_battleData.IsOwner)
            m_battleData.IsResultNow = false;
        Leave(SafeSecondsAfterFlight);
    }

    /// <summary>
    /// ReqBattleEscape also ends when the report is refused, so the party leaves either way.
    /// </summary>
    Steps Escape()
    {
        yield return Wait.For(ReqBattleEscape());
        Leave(SafeSecondsAfterFlight);
        LocalChara?.ProtectAfterFlight(SafeSecondsAfterFlight);
    }

    Steps EscapeGuest(Member guest)
    {
        if (!guest.IsOwner)
        {
            RemoveGuest(guest);
            yield break;
        }

        // The playback ends here, so the whole party leaves with its first member and one report.
        yield return Wait.For(Escape());
        // Copied to a list first, because OwnMembers is filtered lazily and RemoveGuest takes
        // members out of the battle.
        OwnMembers.ToList().ForEach(RemoveGuest);
    }

    void RemoveGuest(Member guest)
    {
        if (guest.BattleObject != null)
            guest.BattleObject.Destroy();
        // The copy lets RemoveMemberIndex change m_charaPosList during the loop.
        foreach (var (spot, _) in m_charaPosList.Where(entry => entry.Value == guest).ToList())
            RemoveMemberIndex(spot);
        RealtimeView_MultiPlay.Send_BattleEscapeRemove(guest.ID, guest.UniqueID);
        m_battleData.MemberList.Remove(guest.UniqueID);
        m_battleData.CharaList.Remove(guest.ID);
    }

    /// <summary>
    /// Acts only for a member of this player; lines about others' items change nothing here. The
    /// mark "W" shows its text and spends nothing, while "A" shows its text and goes on to use the
    /// item.
    /// </summary>
    Steps? UseItem(long itemID, int df, Member? user, string? mark)
    {
        if (user is not { IsOwner: true })
            return null;
        if (mark == "W")
        {
            Hud.DispWdrawText(true);
            return null;
        }

        if (mark == "A")
            Hud.DispShinshikiText(true);
        // Once the items used have caught up with those ordered, the use counts as an interrupt
        // and the copy is always spent. Otherwise UseOrderedItem may keep it, and the bookkeeping
        // below is skipped.
        if (m_battleData.InterruptItemNum >= m_battleData.ItemCount)
            Hud.m_itemManager.UseInterrupt(df, false, itemID);
        else if (!UseOrderedItem(itemID, df))
            return null;

        Hud.m_haveItemManager.Use(df, itemID);
        // The escape and victory reports send this list as the items used, so a kept copy must not
        // get into it.
        LocalParticipant?.useItemList.Add(itemID);
        RealtimeView_MultiPlay.Send_BattleUseItem(user.ID, itemID);
        Hud.m_itemManager.Fill(df);
        Hud.m_haveItemManager.Fill(df);
        return null;
    }

    /// <summary>Gives whether the copy is spent; a thrifty member may keep it.</summary>
    bool UseOrderedItem(long itemID, int df)
    {
        // Each cost-down passive of the player's active members gets its own roll, and the first
        // success keeps the copy.
        var isKept = OwnMembers.Where(member => member.IsActive)
            .SelectMany(member => member.Passives(EBattleEffectKind.eITEM_COST_DOWN))
            .Any(passive => Chance.Passes(passive.effectValue));
        if (isKept)
            Hud.DispDuplicatetText(true);
        Hud.m_itemManager.Use(df, isKept, false, itemID);
        Hud.m_itemManager.ChangeStep(BattleItemListItem.EItemGaugeStep.Accept, df);
        return !isKept;
    }
}
