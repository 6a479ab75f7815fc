namespace Greenvine.Game;

public sealed partial class TutorialManager
{
    public static int MaskLayer => (int)eLayerKind.Mask;

    /// <summary>
    /// Lets only the "Mask" layer take touches, on every UI camera that does not ask to be left alone; while a message is up, once the
    /// last one has gone, so that a message the lesson meets on screen still closes by its buttons.
    /// </summary>
    public void SetCameraMask()
    {
        if (IsCameraMask())
            UndoCameraMask();
        if (DialogCommon.IsMessageUp())
        {
            m_bMaskAfterMessages = true;
            return;
        }
        m_iEventMaskDic.Clear();
        foreach (var eye in UiCamera.Active.ToArray())
        {
            if (eye == null || eye.Owner.Tag == sr_strIgnoreMaskTag
                || eye.Owner.Parent != null && eye.Owner.Parent.Tag == sr_strIgnoreMaskTag)
                continue;
            eye.Camera.LayerMask |= 1 << MaskLayer;
            m_iEventMaskDic[eye] = eye.TouchMask;
            eye.TouchMask = 1 << MaskLayer;
        }
    }

    /// <summary>
    /// The words of a tap on something that the lesson holds back while it waits for its button; none while it waits for none, when what
    /// a tap meets is another's to answer.
    /// </summary>
    public string HeldBackNote() =>
        IsRequestButtonNow() && IsCameraMask() ? LockedNote.HeldBy(m_eNowTutorial, IsMakeButtonArrow(RequestedButton)) : "";

    // A tap on a button that the lesson holds back says why nothing happens, as a greyed button's does.
    void OnHeldBack(SceneObject held)
    {
        var note = HeldBackNote();
        if (note.Length > 0)
            LockedNote.Tell(note);
    }

    /// <summary>Holds the screen for the lesson again, if it asked to while messages were up and the last of them has gone.</summary>
    public void OnMessagesGone()
    {
        if (!m_bMaskAfterMessages || DialogCommon.IsMessageUp())
            return;
        m_bMaskAfterMessages = false;
        SetCameraMask();
    }

    bool m_bMaskAfterMessages;

    public void UndoCameraMask()
    {
        m_bMaskAfterMessages = false;
        foreach (var (eye, mask) in m_iEventMaskDic)
        {
            if (eye == null)
                continue;
            eye.Camera.LayerMask &= ~(1 << MaskLayer);
            eye.TouchMask = mask;
        }

        m_iEventMaskDic.Clear();
    }

    [Template(CoverPath)]
    static void BuildCover(Layout<TutorialCover> ui, TutorialCover cover) => ui.InTier(Tier.Tutorial).Hold("TutorialCover");
}

/// <summary>
/// The full-screen shield that keeps touches away while a tutorial row runs that wants none; held for more than a moment, it dims the
/// screen, whose buttons wait.
/// </summary>
public sealed class TutorialCover : Component;
