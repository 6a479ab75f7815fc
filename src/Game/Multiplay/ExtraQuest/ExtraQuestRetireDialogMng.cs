/*
 * Asks the player to confirm a retire and acts on the answer. CreateRetireDialog spawns the window
 * and registers it as the manager's RetireDialog. Both buttons go through Close, which plays the
 * window's tween backwards; OnAnimationEnd then runs the callback, clears the registration and
 * destroys the window. The retire itself starts in OnDecide, without waiting for that tween.
 */
namespace Greenvine.Game;

/// <summary>Asks whether to retire from the extra quest: the owner's yes ends it for the whole room, a member's for that member.</summary>
public class ExtraQuestRetireDialogMng : DialogBase
{
    public const string TemplatePath = "UI/UI_Quest/UI_ExqRetireDialog_Root";

    public Label m_sDialogText;
    public UITweenReset m_sAnim;
    public SceneObject m_goCloseBtn;
    public SceneObject m_goTimeLimt;
    [Transient] Action? m_sCallBack;
    // The retire dialog records that its time limit has come.
#pragma warning disable CS0414, IDE0052
    bool m_bTimeLimit;
#pragma warning restore CS0414, IDE0052

    bool m_isOwner;
    bool m_isClosing;

    public static ExtraQuestRetireDialogMng CreateRetireDialog(string text, bool isOwner, Action? callback, bool timeLimit)
    {
        var dialog = Prefab.Spawn<ExtraQuestRetireDialogMng>(TemplatePath, Game_UI_Common.Instance.m_trAlwaysRoot);
        if (ExtraQuestManager.Instance is var quests && quests != null)
            quests.RetireDialog = dialog;
        dialog.SetDialogText(text);
        dialog.m_isOwner = isOwner;
        // Runs when the window has closed, after a cancel as well as after a yes, so it cannot
        // tell the caller which was chosen.
        if (callback != null)
            dialog.m_sCallBack = callback;
        if (timeLimit)
            dialog.ActivateTimeLimit();
        return dialog;
    }

    public void SetDialogText(string text) => m_sDialogText.Text = text;

    public void ActivateTimeLimit()
    {
        // Swaps the cancel button for the notice, which leaves retiring as the one button in the
        // footer.
        m_bTimeLimit = true;
        m_goTimeLimt.SetActive(true);
        m_goCloseBtn.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        SetLayer(Owner.Layer);
        SetFrontDepth();
        UISound.Play(eSoundID.system_005);
    }

    public void OnDecide()
    {
        UISound.Play(eSoundID.system_002);
        Close();
        // An owner sends the failure through the room and does not call ExecRetire here; a member
        // retires directly, and ExecRetire ignores the call if that run is already cleared or
        // retired.
        if (m_isOwner)
            RealtimeView_MultiPlay.Send_ExqOwnerQuestFailed();
        else if (ExtraQuestManager.Instance is var quests && quests != null)
            quests.ExecRetire();
    }

    public void OnCancel()
    {
        UISound.Play(eSoundID.system_003);
        Close();
    }

    void Close()
    {
        // A second close would restart the reverse tween, so the first one wins and also disables
        // the buttons.
        if (m_isClosing)
            return;

        m_isClosing = true;
        Util.SetEnableButton(Owner, false);
        m_sAnim.SetOnFinish(OnAnimationEnd);
        m_sAnim.ResetTweenReverse();
    }

    public void OnAnimationEnd()
    {
        // A tween that finishes while the dialog is not closing, such as the opening one, must not
        // destroy it.
        if (!m_isClosing)
            return;

        m_sCallBack?.Invoke();
        // If another dialog has been registered since, its reference is left in place.
        if (ExtraQuestManager.Instance is var quests && quests != null && quests.RetireDialog == this)
            quests.RetireDialog = null;
        Owner.Destroy();
    }

    [Template(TemplatePath)]
    static void Build(Layout<ExtraQuestRetireDialogMng> ui, ExtraQuestRetireDialogMng dialog) =>
        dialog.m_sAnim = ui.Dialog(640, 380, title: "リタイア", onClosed: dialog.OnAnimationEnd, body: window =>
        {
            dialog.m_sDialogText = window.Paragraph().Centered();
            dialog.m_goTimeLimt = window.Text(Style.Caption, "まもなく自動で閉じます").Centered().Hidden();
            window.Footer(row =>
            {
                dialog.m_goCloseBtn = row.Button("キャンセル", Style.Neutral, dialog.OnCancel).AsBackKey();
                row.Button("リタイア", Style.Decide, dialog.OnDecide).Named("RetireDecide");
            });
        });
}
