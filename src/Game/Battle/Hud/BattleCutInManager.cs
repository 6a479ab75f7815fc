namespace Greenvine.Game;

/// <summary>A cut-in of the battle direction: a frame zooms up, a portrait slides through it under a flashing band, and it shrinks away.</summary>
public partial class BattleCutInManager : Component
{
    public SceneObject? m_cutInRoot;
    public Picture? m_charaTexture;
    public SceneObject? m_cutInBasePanel;
    public SceneObject? m_cutInBaseString;
    public Sprite? m_cutInString_back;
    public Sprite[] m_cutInStrings = new Sprite[10];
    public Sprite[] m_cutInShadows = new Sprite[10];
    public float m_cutInSeBeforeWait = 0.25f;
    public eSoundID m_cutInSe = eSoundID.field_059;
    public List<Sprite> m_cutInString = [];
    public bool m_stringMoveFinished;
    public bool m_scaleFinished;

    PositionTween[] Slides => m_charaTexture != null ? [.. m_charaTexture.Owner.GetAllBelow<PositionTween>(includeInactive: true)] : [];

    ScaleTween? Zoom => m_cutInBasePanel != null ? m_cutInBasePanel.Get<ScaleTween>() : null;

    PositionTween? BandMove => m_cutInBaseString != null ? m_cutInBaseString.Get<PositionTween>() : null;

    bool IsReady => m_cutInRoot != null && m_charaTexture != null && m_cutInBasePanel != null;

    public void Init(int memberId)
    {
        if (!IsReady)
            return;
        m_cutInString = [.. m_cutInStrings, .. m_cutInShadows];
        if (m_cutInString_back != null)
            m_cutInString.Add(m_cutInString_back);
        (m_stringMoveFinished, m_scaleFinished) = (false, false);
        m_charaTexture!.Show(UIDefine.GetCharaImagePath(memberId, EFeel.eDEFAULT));

        if (Slides is [var slideIn, ..])
            Rewind(slideIn, OnCharaMoveFininshed);
        var (zoom, band) = (Zoom, BandMove);
        if (zoom != null)
            Rewind(zoom, OnScaleFininshed);
        if (band != null)
            Rewind(band, OnStringMoveFininshed);
        foreach (var letter in m_cutInString)
        {
            foreach (var tween in letter.Owner.GetAll<Tween>().Where(tween => tween is AlphaTween or ScaleTween))
                tween.ResetToBeginning();
        }
    }

    static void Rewind(Tween tween, Action onEnd)
    {
        tween.Finished.Set(Handler.Of(onEnd));
        tween.ResetToBeginning();
    }

    public Steps Play()
    {
        if (m_cutInRoot == null || m_charaTexture == null)
            yield break;

        m_cutInRoot.SetActive(true);
        var zoom = Zoom;
        if (zoom != null)
            zoom.Restart();
        if (Slides is [var slideIn, ..])
            slideIn.Restart();
        foreach (var letter in m_cutInString)
        {
            foreach (var tween in letter.Owner.GetAll<Tween>().Where(tween => tween is AlphaTween or ScaleTween))
                tween.Restart();
        }
        yield return Wait.For(PlaySe());

        while (!m_stringMoveFinished)
            yield return Wait.Frame;
        m_scaleFinished = false;
        if (zoom != null)
        {
            zoom.Play(forward: false);
            while (!m_scaleFinished)
                yield return Wait.Frame;
            zoom.Toggle();
        }
        m_cutInRoot.SetActive(false);
    }

    public Steps PlaySe()
    {
        if (m_cutInSeBeforeWait > 0)
            yield return Wait.Seconds(m_cutInSeBeforeWait);
        HudSound.Play(m_cutInSe);
    }

    public void OnCharaMoveFininshed()
    {
        if (Slides is [_, var slideOn, ..])
            slideOn.Restart();
        var band = BandMove;
        if (band != null)
            band.Restart();
        else
            m_stringMoveFinished = true;
    }

    public void OnStringMoveFininshed() => m_stringMoveFinished = true;

    public void OnScaleFininshed() => m_scaleFinished = true;
}
