/*
 * Handles a party's defeat: the question whether to go on, the news from other players while it is
 * open, and the way out when the answer is no. GameOver runs ContinueScene and then reads
 * m_isContinue, either resuming the battle or showing a tip and leaving. The public callbacks
 * speak to the same dialog through TellDialog, which drops the message and logs an error if no
 * continue dialog exists. One dialog object in m_dialog is hidden and reused through the battle.
 */
namespace Greenvine.Game;

public partial class Game_BattleArea_MultiPlay
{
    const string ContinueDialogPath = "Game/UI/BattleArea/UI_Continue_Wid";
    const float SafeSecondsAfterFlight = 2;

    SceneObject? m_dialog;
    bool m_isContinue;

    public void Continue(bool flag, int df) => TellDialog(dialog =>
    {
        if (flag)
            dialog.Continue(df);
        else
            dialog.Annihilated();
        // Copied back after the dialog has handled the message, since the dialog decides what its
        // answer is.
        m_isContinue = dialog.m_isContinue;
    });

    public void WithdrawalJoin(int charaID)
    {
        // The local player's own withdrawal ends in the defeat display; anyone else's only brings
        // a banner and a note to the dialog.
        if (charaID == RealtimeView_MultiPlay.PlayerID)
            Continue(false, 0);
        else
            Withdraw(charaID, "{0}已撤退...");
    }

    public void ExtraRetire(bool ishost) => TellDialog(dialog => dialog.ExqRetire(ishost, false));

    public void ExtraWithdrawalJoin(int charaID, bool isHost)
    {
        if (charaID == RealtimeView_MultiPlay.PlayerID)
            ExtraRetire(isHost);
        else
            Withdraw(charaID, "{0}さんが撤退しました...");
    }

    /// <summary>
    /// An answered dialog is hidden, not destroyed, so its existence alone does not mean that
    /// someone is waiting.
    /// </summary>
    public bool IsContinueWait() => m_dialog != null && m_dialog.IsActive;

    public void ExqContinueWidClose()
    {
        if (m_dialog != null)
            m_dialog.Get<BattleContinue>()!.ExtraQuestRetireProc();
    }

    /// <summary>
    /// Goes straight to clean-up, without the result and without the safe seconds that Leave
    /// grants.
    /// </summary>
    public void ExqForceLastInit() => m_mainStep = eMainStep.Last_Init;

    public void OnWaitContinue(EButtonKind result)
    {
        if (result == EButtonKind.eCANCEL)
            m_dialog = DialogCommon.CreateDialog("等待房主的回歸...").Owner;
        else if (result == EButtonKind.eDECIDE)
            (m_isContinue, m_dialog) = (false, null);
    }

    /// <summary>Asks a defeated party whether to go on, or tells it that the enemy has left.</summary>
    public Steps ContinueScene()
    {
        Hud.m_timeScaleToggle.Value = false;
        SetTimeScale(eTimeScaleKind.Main, m_timeScale_Default);
        m_isContinue = false;
        var battle = RealtimeView_MultiPlay.GetBattleDataFromCharaIDContinue(RealtimeView_MultiPlay.PlayerID) ?? m_battleData;
        // With no continues left there is no question: m_isContinue keeps the false set above, and
        // GameOver goes on to the defeat.
        if (battle.ContinueLeft < 1)
        {
            var last = m_dialog != null ? m_dialog.Get<BattleContinue>()! : OpenContinueDialog(isOwner: true);
            last.Annihilated();
            last.Owner.SetActive(false);
            Announce("敵人離開了戰鬥！");
            yield return Wait.Seconds(1.5f);
            yield break;
        }

        var dialog = OpenContinueDialog(battle.IsOwner);
        // Also ends if the dialog is destroyed while waiting, which then counts as a refusal.
        while (dialog != null && !dialog.m_isContinueSelect)
            yield return Wait.Frame;
        yield return Wait.Frame;
        m_isContinue = dialog != null && dialog.m_isContinue;
        if (dialog != null)
            dialog.Owner.SetActive(false);
    }

    BattleContinue OpenContinueDialog(bool isOwner)
    {
        // Remembered before the spawn, because m_dialog is filled by the time the choice between
        // Init and Init2 is made. Those who joined use InitJoin each time.
        var isNew = m_dialog == null;
        if (m_dialog == null)
            m_removeObjList_Last.Add(m_dialog = Prefab.Spawn<BattleContinue>(ContinueDialogPath, Hud.Owner.Parent).Owner);

        m_dialog.SetActive(true);
        var dialog = m_dialog.Get<BattleContinue>()!;
        if (!isOwner)
            dialog.InitJoin();
        else if (isNew)
            dialog.Init();
        else
            dialog.Init2();
        return dialog;
    }

    Steps GameOver()
    {
        Sound_Manager.GetInst().PlayMusic(eMusicID.Battle_Lose);
        yield return Wait.For(ContinueScene());
        // Granted before the answer is looked at, so it covers both going on and leaving.
        LocalChara?.ProtectAfterFlight(SafeSecondsAfterFlight);
        // m_mainStep is left alone here: going on means only a short wait and the battle music
        // again.
        if (m_isContinue)
        {
            yield return Wait.Seconds(1.2f);
            PlayBGM();
            yield break;
        }

        Announce("失敗了...");
        yield return Wait.Seconds(1.5f);
        var tip = MasterData.Tips.GetBattle();
        // Set by the tip window's button; the battle is not left until the player has closed the
        // tip.
        var isRead = false;
        UITipsWindow.CreateOKTipsWindow(tip.sTitle, tip.sContent, () => isRead = true);
        yield return Wait.Until(() => isRead);
        LocalChara?.BlazeArtsGauge = 0;
        Leave(SafeSecondsAfterFlight);
    }

    void Withdraw(int charaID, string banner) => TellDialog(dialog =>
    {
        // A player no longer in the battle data gives null, which formats as an empty name.
        Announce(string.Format(banner, m_battleData.GetBattleCharaDataFromID(charaID)?.CharaData?.DispName));
        dialog.Withdrawal(charaID);
    });

    void TellDialog(Action<BattleContinue> tell)
    {
        if (m_dialog != null && m_dialog.Get<BattleContinue>() is var dialog && dialog != null)
            tell(dialog);
        else
            Log.Error("コンティニューバグの応急処置です");
    }
}
