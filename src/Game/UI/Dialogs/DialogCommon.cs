namespace Greenvine.Game;

/// <summary>The modal message dialog, which reports the pressed button once it has closed.</summary>
public partial class DialogCommon : DialogBase
{
    static int siDispCount;

    public SceneObject m_goTitleRoot;
    public Label m_sSubject;
    public Label m_sSubjectContent;
    public Label m_sLabel;
    public Grid m_sButtonRoot;
    public DialogButton[] m_asButton;
    public SceneObject m_goCloseButton;
    public UITweenReset m_sAnim;

    /// <summary>Whether the closed dialog is destroyed, or only hidden.</summary>
    public bool m_bDestroy = true;

    protected bool m_bBringin;
    protected EButtonKind m_eResult;
    protected bool m_bCheckTutorialMask = true;
    [Transient] protected Action<EButtonKind>? m_sCallback;

    public string Subject
    {
        set => m_sSubject.Text = value;
    }

    public string Content
    {
        set => m_sLabel.Text = value;
    }

    public static bool IsDisp() => siDispCount > 0;

    // The messages up that are no lesson's own: while any is, the lesson does not hold the screen, or its buttons could not close it.
    static readonly HashSet<DialogCommon> s_sMessages = [];

    /// <summary>Whether a message that is no lesson's own is on screen.</summary>
    public static bool IsMessageUp()
    {
        s_sMessages.RemoveWhere(message => message == null || !message.Owner.IsActiveInHierarchy);
        return s_sMessages.Count > 0;
    }

    public void Init(string message, string buttonText, Action<EButtonKind>? callback)
    {
        Show(null, message, callback);
        ShowButtons((buttonText, EButtonKind.eDECIDE));
    }

    public void InitYesNo(string message, bool enableCancel, Action<EButtonKind>? callback) =>
        InitYesNo(null, message, enableCancel, callback);

    public void InitYesNo(string? caption, string message, bool enableCancel, Action<EButtonKind>? callback)
    {
        Show(caption, message, callback);
        m_goCloseButton.SetActive(enableCancel);
        SetButton("取消", EButtonKind.eCANCEL, "確定", EButtonKind.eDECIDE);
    }

    public void InitSimple(string message, Action<EButtonKind>? callback) => InitSimple(null, message, callback);

    public void InitSimple(string? caption, string message, Action<EButtonKind>? callback)
    {
        Show(caption, message, callback);
        ShowButtons();
    }

    /// <summary>
    /// Leaves the dialog one button of the caller's own, which does what its caption says (a departure, say): that button alone gives it.
    /// The close control, which reads as "not now", goes, or closing would do what the player did not choose. A message that only
    /// tells closes by its close control as by its one button, which says no more than that it was read.
    /// </summary>
    public void SetButton(string text, EButtonKind kind)
    {
        ShowButtons((text, kind));
        m_goCloseButton.SetActive(false);
    }

    public void SetButton(string text, EButtonKind kind, string text2, EButtonKind kind2) => ShowButtons((text, kind), (text2, kind2));

    /// <summary>Has the tutorial's arrow point at the buttons of one kind, and leaves its input mask in force.</summary>
    public void SetTutorial(EButtonKind needClick)
    {
        foreach (var slot in m_asButton.Where(slot => slot.Type == needClick))
            slot.m_sButton.Owner.GetOrAdd<TutorialButton>().SetArrowPanelDepth(GetFrontDepth() + 1);
        m_bCheckTutorialMask = false;
    }

    public void OnDecide(DialogButton button)
    {
        m_eResult = button.Type;
        Dismiss();
        UISound.Play(m_eResult switch
        {
            EButtonKind.eCANCEL => eSoundID.UI_Cancel,
            EButtonKind.eDECIDE => eSoundID.UI_Decide,
            _ => eSoundID.UI_Select,
        });
    }

    public override void Bringin()
    {
        m_bBringin = true;
        m_sAnim.ResetTweenForward();
        UISound.Play(eSoundID.UI_Bringin);
    }

    public override void Dismiss()
    {
        m_bBringin = false;
        Util.SetEnableButton(Owner, false);
        m_sAnim.ResetTweenReverse();
        UISound.Play(eSoundID.UI_Dismiss);
    }

    public void OnAnimationEnd()
    {
        if (m_bBringin)
            return;
        m_sCallback?.Invoke(m_eResult);

        if (m_bDestroy)
        {
            Owner.Destroy();
            return;
        }
        Owner.SetActive(false);
        Util.SetEnableButton(Owner, true);
    }

    protected override void OnEnable() => siDispCount++;

    protected override void OnDisable()
    {
        siDispCount--;
        if (s_sMessages.Remove(this))
            TutorialManager.Instance.OnMessagesGone();
    }

    protected override void OnFirstFrame()
    {
        SetLayer(Owner.Layer);
        SetFrontDepth();
        if (m_bCheckTutorialMask)
        {
            s_sMessages.Add(this);
            if (TutorialManager.Instance.IsCameraMask())
                TutorialManager.Instance.SetCameraMask();
        }
        UISound.Play(eSoundID.UI_Bringin);
    }

    void Show(string? caption, string message, Action<EButtonKind>? callback)
    {
        m_eResult = EButtonKind.eNORMAL;
        m_sCallback = callback;
        m_goTitleRoot.SetActive(caption != null);
        m_sLabel.Owner.SetActive(caption == null);
        Subject = caption ?? "";
        (caption != null ? m_sSubjectContent : m_sLabel).Text = message;
    }

    void ShowButtons(params (string Text, EButtonKind Kind)[] buttons)
    {
        foreach (var (index, slot) in m_asButton.Index())
        {
            slot.Owner.SetActive(index < buttons.Length);
            if (index < buttons.Length)
                Dress(slot, buttons[index].Text, buttons[index].Kind);
        }
        m_sButtonRoot.Reposition();

        // With only one answer to give, the close control gives that one: callers go on only when they get it.
        m_goCloseButton.Get<DialogButton>()!.m_sType = buttons is [var only] ? only.Kind : EButtonKind.eCANCEL;
    }

    static void Dress(DialogButton slot, string text, EButtonKind kind)
    {
        slot.SetText(text, kind);
        (kind == EButtonKind.eDECIDE ? Style.Decide : Style.Neutral).ApplyTo(slot.m_sButton);
    }
}
