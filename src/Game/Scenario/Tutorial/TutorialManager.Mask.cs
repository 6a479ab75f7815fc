namespace Greenvine.Game;

public sealed partial class TutorialManager
{
    public static int MaskLayer => (int)eLayerKind.Mask;

    /// <summary>Lets only the "Mask" layer take touches, on every UI camera that does not ask to be left alone.</summary>
    public void SetCameraMask()
    {
        if (IsCameraMask())
            UndoCameraMask();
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

    public void UndoCameraMask()
    {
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
    static void BuildCover(Layout<TutorialCover> ui, TutorialCover cover) => ui.InTier(Tier.Tutorial).Blocker().Named("TutorialCover");
}

/// <summary>The full-screen shield that keeps touches away while a tutorial row runs that wants none.</summary>
public sealed class TutorialCover : Component;
