/*
 * Holds the steps that play a run's performances one after another: clears first, then starts,
 * then challenges. Each step shows a performance through DispPerform and waits on a local flag
 * that the page's callback sets, so every path has to reach that callback or the run stands still.
 * The two windows are made on first use, shared through static fields and dropped by
 * ReleasePerformObj. UpdateSpawner and UnlockTutorial follow once the performances are over, while
 * QuestUnlockPerform is a routine of its own with its own handle.
 */
using Greenvine.Game.ADV;
using Greenvine.Game.Measurement;

namespace Greenvine.Game;

public static partial class QuestAcheiveManager
{
    const string StoryPausedMessage = "劇情暫時到此為止。\r\n請記得挑戰高難度的『活動任務』和『支線任務』";

    /// <summary>
    /// Plays the story, the clear page and the chapter title of each quest that is cleared or ready
    /// to be. clsStartList serves only the chapter check, and the callback tells the run whether
    /// the field needs a refresh.
    /// </summary>
    static Steps QuestAchievePerform(List<QuestDetail> clsStartList, Action<bool> acCallback)
    {
        var (exist, voiced) = (false, false);
        // Goes by index because Regist can add records during the waits, which would break a
        // foreach.
        for (var i = 0; i < m_clsQuestList.Count; i++)
        {
            var record = m_clsQuestList[i];
            // A quest still under way at its last step is cleared by the talk request below; one
            // already in the Acheive state only needs its page.
            var isTalk = record.STT == (int)EQuestSTT.Ordering && record.STP == (int)EQuestSTP.OnAcheive;
            if (!isTalk && record.STT != (int)EQuestSTT.Acheive)
                continue;
            // Set before the visibility check, so a hidden quest plays nothing but still asks for
            // the refresh.
            exist = true;
            // The pattern also fails on null, so a quest without a master entry is skipped too.
            if (MasterData.Quest.Find(record.DF) is not { INVISIBLE: false } master)
                continue;

            if (master.GetNpcFD(EQuestSTP.OnAcheive) is { } npc)
            {
                if (npc.ADV != "")
                    ADVManager.Load(npc.ADV);
                yield return Wait.Until(() => ADVManager.IsEnd);
            }

            if (isTalk)
            {
                var done = false;
                NetworkManager.QuestTalk(record.DF, res =>
                {
                    // The page shows the record from the answer, not the registered one, which is
                    // still in its old state. An error or an answer without a quest ends the wait
                    // with no page.
                    if (res.ERR == 0 && res.API?.QST is { } cleared)
                        DispPerform(ePerform.Clear, cleared, () => done = true);
                    else
                        done = true;
                }, false, true);
                yield return Wait.Until(() => done);
            }
            else
            {
                var extra = ExtraQuestManager.Instance;
                // In extra quest mode an extra quest gets no clear page here, though its story has
                // already played.
                if (extra != null && extra.IsExtraQuestMode() && master.GROUP == EQuestGroup.Extra)
                {
                    exist = false;
                    continue;
                }
                // The voice is heard once per run, however many quests were cleared.
                if (!voiced)
                {
                    voiced = true;
                    Sound_Manager.GetInst().PlayVoice(GameStateManager.Instance.sParty?.GetLeaderID() ?? 1, ESystemVoiceID.eQUEST_CLEAR);
                }
                var done = false;
                DispPerform(ePerform.Clear, record, () => done = true);
                yield return Wait.Until(() => done);
            }

            // Only the title window is dropped; the clear page is kept for the next quest.
            ReleasePerformObj(ePerform.ClearChapter);
            if (!IsAchieveMain(master, clsStartList))
                continue;
            var titled = false;
            DispPerform(ePerform.ClearChapter, record, () => titled = true);
            yield return Wait.Until(() => titled);
            ReleasePerformObj(ePerform.ClearChapter);
            if (master.LAST)
            {
                var closed = false;
                DialogCommon.CreateOKDialog(StoryPausedMessage, _ => closed = true);
                yield return Wait.Until(() => closed);
            }
        }
        acCallback(exist);
    }

    /// <summary>Whether a cleared quest is the last of its main chapter, unless the next chapter starts in the same run.</summary>
    public static bool IsAchieveMain(MasterQuestInfo clsMaster, List<QuestDetail> clsStartList)
    {
        if (clsMaster.CATEG != EQuestCategory.Main)
            return false;
        // Finds the highest quest number of the chapter. If chapter 3 ends with quest 5, clearing
        // 5 gives true and clearing 4 gives false, but with quest 1 of chapter 4 in the start list
        // both give false.
        var last = -1;
        foreach (var quest in MasterData.Quest.List.Where(quest => quest.CATEG == EQuestCategory.Main))
        {
            if (quest.CHAPTER == clsMaster.CHAPTER)
                last = Math.Max(last, quest.QUEST_NO);
            else if (quest.CHAPTER == clsMaster.CHAPTER + 1 && quest.QUEST_NO == 1 && clsStartList.Exists(start => start.DF == quest.DF))
                return false;
        }
        return clsMaster.QUEST_NO == last;
    }

    /// <summary>
    /// Shows a start page for each newly started quest, with the chapter title before it when the
    /// quest opens a main chapter.
    /// </summary>
    static Steps QuestStartPerform(List<QuestDetail> clsStartList)
    {
        ReleasePerformObj(ePerform.StartChapter);
        foreach (var record in clsStartList)
        {
            // Quests on the ignore list are passed over; the run empties that list after the
            // challenges.
            if (m_iIgnoreStartList.Contains(record.DF) || MasterData.Quest.Find(record.DF) is not { } master)
                continue;
            if (master.IsMainFirst())
            {
                var titled = false;
                DispPerform(ePerform.StartChapter, record, () => titled = true);
                yield return Wait.Until(() => titled);
            }
            // The title is removed before the start page comes up.
            ReleasePerformObj(ePerform.StartChapter);
            var done = false;
            DispPerform(ePerform.Start, record, () => done = true);
            yield return Wait.Until(() => done);
        }
    }

    static Steps ChallengeQuestPerform()
    {
        for (var i = 0; i < m_clsQuestList.Count; i++)
        {
            var record = m_clsQuestList[i];
            // Offers only a challenge that can be ordered now, is not on the ignore list and has a
            // CT of zero or less.
            if (record.STT != (int)EQuestSTT.Orderable || m_iIgnoreStartList.Contains(record.DF) || record.CT > 0
                || MasterData.Quest.Find(record.DF) is not { CHALLENGE: true })
                continue;
            var done = false;
            DispPerform(ePerform.StartChallenge, record, () => done = true);
            yield return Wait.Until(() => done);
        }
    }

    /// <summary>The answer to giving up the running side quest before a challenge is taken; an error plays the page out like a refusal.</summary>
    public static void OnChallengeGiveupConfirmed(QuestAcheiveClearStart window, int runningDF, EButtonKind result)
    {
        // Any answer but eDECIDE counts as a refusal: the page plays out and both quests stay as
        // they are.
        if (result != EButtonKind.eDECIDE)
        {
            UISound.Play(eSoundID.system_003);
            window.AcceptChallengeAfterGiveup(false);
            return;
        }
        UISound.Play(eSoundID.system_002);
        // In the field this makes UpdateSpawner skip its refresh at the end of the run; Exec then
        // turns the setting on again.
        if (System_MenuManager.IsField())
            AutoUpdateQuest(false);
        NetworkManager.QuestGiveup(runningDF, res =>
        {
            // The window may have been released while the request was under way, as ResetExec
            // does.
            if (window != null)
                window.AcceptChallengeAfterGiveup(res.ERR == 0);
        }, false, true);
    }

    /// <summary>
    /// Brings the surroundings up to date after the run. The academy only gets a location request;
    /// elsewhere it needs the field, a spawner and automatic updates switched on.
    /// </summary>
    static Steps UpdateSpawner()
    {
        var menu = Host.GetNowMenu();
        if (menu == System_MenuManager.eSystemMenuKind.Academy)
        {
            var hub = Academy_Manager.GetInst();
            if (hub != null)
                hub.UpdateLocationRequest();
            yield break;
        }
        var spawner = Game_Spawner_Manager.GetInst();
        if (!System_MenuManager.IsField() || spawner == null || !m_bAutoUpdateQuest)
            yield break;

        // The quest summary is fetched before anything is spawned. Any answer ends the wait, an
        // error included.
        var answered = false;
        NetworkManager.QuestSummary(_ => answered = true, false, true);
        yield return Wait.Until(() => answered);
        // Asked once, before the spawner runs, because the answer steers both: the spawner gets
        // its opposite, and the status objects are updated only when it is true.
        var objects = QuestStatusObjectManager.IsExistUpdate();
        var refresh = spawner.UpdateSpawener(!objects);
        yield return refresh;
        if (objects)
        {
            QuestStatusObjectManager.UpdateAll(true);
            yield return Wait.Until(QuestStatusObjectManager.IsEndUpdate);
        }
    }

    /// <summary>
    /// Works on a copy of the records, since Exec starts it without waiting and clears the shared
    /// list soon after.
    /// </summary>
    static Steps UnlockTutorial(List<QuestDetail> registered)
    {
        foreach (var record in registered)
        {
            if (record.DF != ContainerQuest || record.STT != (int)EQuestSTT.Acheive || MasterData.Quest.Find(record.DF) is not { INVISIBLE: false })
                continue;
            TutorialManager.Instance.ExecTutorial(eTutorial.First_Unlock_Container);
            while (TutorialManager.Instance.IsExec())
                yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Starts a performance and returns at once; acCallback tells when it is over, so the caller
    /// does the waiting.
    /// </summary>
    public static void DispPerform(ePerform eKind, QuestDetail clsDetail, Action? acCallback = null)
    {
        switch (eKind)
        {
            case ePerform.Start:
                ClearStart().InitStart(clsDetail, acCallback);
                break;
            case ePerform.StartChapter:
                MainTitle().InitUnlock(clsDetail.DF, acCallback);
                break;
            case ePerform.StartChallenge:
                ClearStart().InitChallengeStart(clsDetail, acCallback);
                break;
            case ePerform.Clear:
                ClearStart().InitClear(clsDetail, acCallback);
                Statistics(clsDetail);
                break;
            case ePerform.ClearChapter:
                MainTitle().InitClear(clsDetail.DF, acCallback);
                Statistics(clsDetail);
                break;
        }
    }

    /// <summary>
    /// One window serves start, challenge and clear, and is made again only after it was released.
    /// </summary>
    static QuestAcheiveClearStart ClearStart()
    {
        if (m_clsClearStart == null)
            m_clsClearStart = QuestAcheiveClearStart.Create(UiRoot);
        return m_clsClearStart;
    }

    static QuestMainTitle MainTitle()
    {
        if (m_clsMainTitle == null)
            m_clsMainTitle = QuestMainTitle.Create(UiRoot);
        return m_clsMainTitle;
    }

    /// <summary>
    /// The null check applies to the whole group of kinds before it. Releasing any one of start,
    /// challenge or clear destroys the window all three share, and releasing one that was never
    /// made does nothing.
    /// </summary>
    public static void ReleasePerformObj(ePerform eKind)
    {
        if (eKind is ePerform.Start or ePerform.StartChallenge or ePerform.Clear && m_clsClearStart != null)
        {
            m_clsClearStart.Owner.Destroy();
            m_clsClearStart = null;
        }
        else if (eKind is ePerform.StartChapter or ePerform.ClearChapter && m_clsMainTitle != null)
        {
            m_clsMainTitle.Owner.Destroy();
            m_clsMainTitle = null;
        }
    }

    static void Statistics(QuestDetail? clsDetail)
    {
        // The record must already be in the Acheive state, so the same quest at an earlier step is
        // not reported.
        if (clsDetail != null && clsDetail.STT == (int)EQuestSTT.Acheive && clsDetail.DF == ChapterSeventeenQuest)
            MeasurementTool.TrackEvent_ClearChapter17();
    }

    /// <summary>Announces newly orderable quests one by one; whoever starts it keeps its handle in <see cref="m_cUnlockPerform"/>.</summary>
    public static Steps QuestUnlockPerform(List<QuestDetail> clsQuestList)
    {
        foreach (var record in clsQuestList)
        {
            if (MasterData.Quest.Find(record.DF) is not { } master)
                continue;
            // Only an orderable quest is announced, but the windows below are cleared away after
            // every quest that has a master entry.
            if (record.STT == (int)EQuestSTT.Orderable)
            {
                m_clsTelop = QuestTelop.Create(UiRoot);
                var done = false;
                m_clsTelop.InitQuestOccurrence(master.DF, () => done = true);
                yield return Wait.Until(() => done);
            }
            if (m_clsMainTitle != null)
                m_clsMainTitle.Owner.Destroy();
            m_clsMainTitle = null;
            if (m_clsTelop != null)
                m_clsTelop.Owner.Destroy();
            m_clsTelop = null;
        }
        // The routine has finished, so its handle is dropped and StopUnlockPerform finds nothing
        // to stop.
        m_cUnlockPerform = null;
    }
}
