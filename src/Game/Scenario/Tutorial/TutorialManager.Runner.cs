/*
 * Drives a started lesson as a state machine that takes one step of m_eStep per update. From Wait
 * it passes the load steps, then repeats Make, Control_Init and Control_Wait: Make starts the row
 * at m_iNowDataIndex, IsRowDone polls it, and MoveOn picks the next index. Past the last row the
 * lesson is reported, and EndRun clears the state and calls back. These methods share
 * m_clsNowData, which is the running row, and m_bCommandEnd, which a click or a closed dialog
 * sets.
 */
using Greenvine.Game.Tutorial;

namespace Greenvine.Game;

public sealed partial class TutorialManager
{
    /// <summary>
    /// Holds factories, not components, so that each row gets a new command on the manager's own
    /// object. Kinds without an entry are handled in Make or do nothing there.
    /// </summary>
    static readonly Dictionary<eExecKind, Func<SceneObject, TutorialCommandBase>> Commands = new()
    {
        [eExecKind.ADV] = o => o.Add<TutorialCommandADV>(),
        [eExecKind.Popup] = o => o.Add<TutorialCommandPopup>(),
        [eExecKind.Wait] = o => o.Add<TutorialCommandWait>(),
        [eExecKind.WaitTouch] = o => o.Add<TutorialCommandWaitTouch>(),
        [eExecKind.WaitApproachFairy] = o => o.Add<TutorialCommandWaitApproach>(),
        [eExecKind.WaitApproachObject] = o => o.Add<TutorialCommandWaitApproach>(),
        [eExecKind.CameraTarget] = o => o.Add<TutorialCommandCameraTarget>(),
        [eExecKind.CameraFov] = o => o.Add<TutorialCommandCameraFOV>(),
        [eExecKind.Arrow] = o => o.Add<TutorialCommandArrow>(),
        [eExecKind.OpenQuestBoard] = o => o.Add<TutorialCommandQuestBoard>(),
        [eExecKind.CameraSpeed] = o => o.Add<TutorialCommandCameraSpeed>(),
        [eExecKind.WaitQuestBoard] = o => o.Add<TutorialCommandWaitQuestBoard>(),
        [eExecKind.PopEnemy] = o => o.Add<TutorialCommandPopEnemy>(),
        [eExecKind.CloseLauncher] = o => o.Add<TutorialCommandCloseLauncher>(),
        [eExecKind.ClickButton] = o => o.Add<TutorialCommandClickButton>(),
        [eExecKind.OpenLauncher] = o => o.Add<TutorialCommandOpenLauncher>(),
        [eExecKind.JumpRequest] = o => o.Add<TutorialCommandRequestJump>(),
        [eExecKind.QuestClear] = o => o.Add<TutorialCommandQuestClear>(),
        [eExecKind.DispGuide] = o => o.Add<TutorialCommandDispGuide>(),
        [eExecKind.TargetArrow] = o => o.Add<TutorialCommandTargetArrow>(),
        [eExecKind.TargetArrowOFF] = o => o.Add<TutorialCommandTargetArrowOFF>(),
        [eExecKind.ButtonStatus] = o => o.Add<TutorialCommandSwitchButton>(),
        [eExecKind.SkipSelect] = o => o.Add<TutorialCommandSkipSelect>(),
        [eExecKind.QstTgtActive] = o => o.Add<TutorialCommandQuestTargetActive>(),
        [eExecKind.QstTgtInfo] = o => o.Add<TutorialCommandQuestTargetInfo>(),
        [eExecKind.WaitNoticce] = o => o.Add<TutorialCommandWaitNotice>(),
        [eExecKind.LoginBonus] = o => o.Add<TutorialCommandLoginBonus>(),
    };

    /// <summary>
    /// Tests two ranges of the enum's declared order; kinds between FairySpotLight and FairyMoveObj
    /// are left out, so reordering eExecKind changes the answer.
    /// </summary>
    static bool IsFairyKind(eExecKind kind) =>
        kind is >= eExecKind.FairyAppear and <= eExecKind.FairySpotLight or >= eExecKind.FairyMoveObj and <= eExecKind.FairyEffect;

    protected override void OnUpdate()
    {
        // The jump to End is taken by the switch below in this same update, so a forced end skips
        // ReportFinished. Mask and arrow are cleared here because the row's own finish will not
        // run.
        if (m_bForceEnd)
        {
            Log.Warning("Force End");
            UndoCameraMask();
            TutorialButton.UpdateDestroyArrow();
            m_eStep = eMainStep.End;
        }

        switch (m_eStep)
        {
            case eMainStep.Wait when IsExec():
                SetCover(true);
                m_eStep = eMainStep.LoadAsset_Init;
                break;
            // The two load steps only let a frame pass each; ExecTutorial has loaded the rows
            // already.
            case eMainStep.LoadAsset_Init:
                m_eStep = eMainStep.LoadAsset_Wait;
                break;
            case eMainStep.LoadAsset_Wait:
                m_eStep = eMainStep.Make;
                break;
            case eMainStep.Make:
                Make();
                m_eStep = eMainStep.Control_Init;
                break;
            // The shield raised before the row started comes down here, except for a Wait row,
            // which keeps it up.
            case eMainStep.Control_Init:
                SetCover(GetNowCommand() == eExecKind.Wait);
                m_eStep = eMainStep.Control_Wait;
                break;
            // This guard has effects: it counts the time out of sight and, on offering the lesson
            // again, has already set the index and the step to Make. It must come before IsRowDone
            // and leave the step alone.
            case eMainStep.Control_Wait when OfferAgainIfUnseen():
                break;
            case eMainStep.Control_Wait when IsRowDone():
                SetCover(true);
                TutorialButton.UpdateDestroyArrow();

                // Otherwise only the masked layer would go on taking touches, and nothing could be tapped any more.
                if (GetNowCommand() == eExecKind.Button)
                    UndoCameraMask();
                MoveOn();
                m_eStep = m_clsDataUnit != null && m_iNowDataIndex < m_clsDataUnit.clsDataList.Count ? eMainStep.Make : eMainStep.SendFlag_Init;
                break;
            // The rows are let go, yet IsExec stays true until EndRun, so no other lesson can
            // start while the report is under way.
            case eMainStep.SendFlag_Init:
                m_clsNowData = null;
                m_clsDataUnit = null;
                ReportFinished(m_eNowTutorial, m_bSkip);
                m_eStep = eMainStep.SendFlag_Wait;
                break;
            case eMainStep.SendFlag_Wait when m_bAPIEnd && !IsPresentingLevelUps:
                UITutorialSwitchButton.UpdateAll();
                m_eStep = eMainStep.End;
                break;
            case eMainStep.End:
                EndRun();
                m_bForceEnd = false;
                m_eStep = eMainStep.Wait;
                break;
        }
    }

    void Make()
    {
        if (m_scrCommand != null)
            m_scrCommand.Destroy();
        m_scrCommand = null;

        // The dialog sets m_bCommandEnd to false, and with no current row IsRowDone waits for that
        // flag. Once it is answered, the null unit sends the run on to SendFlag_Init.
        if (m_clsDataUnit == null)
        {
            MakeDialog("沒有資料。", GetAssetPath(m_eNowTutorial) + ".asset", "");
            return;
        }

        var rows = m_clsDataUnit.clsDataList;
        if (m_iNowDataIndex >= rows.Count)
            return;
        m_clsNowData = rows[m_iNowDataIndex];
        if (m_clsNowData == null)
            return;

        var kind = m_clsNowData.eKind;
        if (Commands.TryGetValue(kind, out var make))
        {
            m_scrCommand = make(Owner);
            m_scrCommand.Exec(m_clsNowData);
        }
        else if (kind == eExecKind.WindowInfo)
        {
            OpenWindow(rows);
        }
        else if (kind == eExecKind.Button)
        {
            // The row then waits until ClickedButton hears the requested name and sets
            // m_bCommandEnd.
            TutorialButton.UpdateMakeArrow();
            SetCameraMask();
            m_bCommandEnd = false;
        }
        else if (IsFairyKind(kind))
        {
            TutorialFairy.Instance.SetData(m_clsNowData);
        }
    }

    void OpenWindow(List<Data> rows)
    {
        var delay = m_clsNowData!.GetParamFloat(1, 0);
        List<Data> pages = [];
        // Leaves the index on the last page taken, so that MoveOn steps past them all: with
        // WindowInfo at 4 and pages at 5 to 7, the index ends at 7 and the next row is 8.
        // m_clsNowData stays the WindowInfo row, which IsRowDone needs.
        while (m_iNowDataIndex + 1 < rows.Count && rows[m_iNowDataIndex + 1].eKind == eExecKind.WindowData)
            pages.Add(rows[++m_iNowDataIndex]);
        TutorialWindow.Instance.Init(pages, Define.GetAssetName(m_eNowTutorial), delay);
    }

    bool IsRowDone()
    {
        if (m_clsNowData == null)
            return m_bCommandEnd;
        // JumpRequest has a command but does not wait for it, so its arm must stand before the
        // default one. A kind that made no command counts as done at once, because Make cleared
        // the previous row's.
        return m_clsNowData.eKind switch
        {
            eExecKind.WindowInfo => TutorialWindow.Instance.IsEnd(),
            eExecKind.Button => m_bCommandEnd,
            eExecKind.JumpRequest or eExecKind.FadeWait or eExecKind.CloseUI or eExecKind.OnSkip => true,
            var kind when IsFairyKind(kind) => TutorialFairy.Instance.IsEnd(),
            _ => m_scrCommand == null || m_scrCommand.IsEnd(),
        };
    }

    void MoveOn()
    {
        var finished = m_clsNowData;
        m_iNowDataIndex++;
        if (finished == null || m_clsDataUnit == null)
            return;

        var rows = m_clsDataUnit.clsDataList;
        // Rows after OnSkip run only for a skipped lesson. With SkipSelect at 2, OnSkip at 7 and
        // 10 rows, a player who does not skip runs 3 to 7 and then ends at 10; one who skips goes
        // from 2 to 7 and on through 8 and 9.
        if (finished.eKind == eExecKind.OnSkip && !m_bSkip)
        {
            m_iNowDataIndex = rows.Count;
        }
        else if (finished.eKind == eExecKind.SkipSelect && m_bSkip)
        {
            var onSkip = rows.FindIndex(m_iNowDataIndex, row => row.eKind == eExecKind.OnSkip);
            m_iNowDataIndex = onSkip >= 0 ? onSkip : rows.Count;
            // The enemy that the skipped lesson was to be fought goes now, before the rows that stand in for the lesson speak of it.
            SendAwayEnemiesOfPassedOver(Tutorial.Define.GetSkipList(m_eNowTutorial));
        }
    }

    /// <summary>
    /// Copies what the callback needs and resets the fields before calling it, so that the callback
    /// may start the next lesson through ExecTutorial without having it wiped. A forced end does
    /// not call back.
    /// </summary>
    void EndRun()
    {
        SetCover(false);
        var kind = m_eNowTutorial;
        m_eNowTutorial = eTutorial.EnumMax;
        m_clsDataUnit = null;
        m_clsNowData = null;
        m_iNowDataIndex = 0;
        var callback = m_clsCallBack;
        var skipped = m_bSkip;
        var forced = m_bForceEnd;
        m_bForceEnd = false;
        m_clsCallBack = null;
        m_bSkip = false;
        if (!forced && callback != null && kind != eTutorial.EnumMax)
            callback(kind, true, skipped);
        Log.Info("EndTutorial " + kind);
    }

    /// <summary>
    /// The shield is built when first shown and then kept and toggled; hiding it before that does
    /// nothing.
    /// </summary>
    void SetCover(bool shown)
    {
        if (m_goCollider == null && shown)
            m_goCollider = Game_UI_Common.Instance.AddUI(CoverPath, always: true);
        if (m_goCollider != null)
            m_goCollider.SetActive(shown);
    }
}
