/*
 * Runs the cut-in as a chain of tweens that report back through two flags. Init sets the portrait,
 * attaches the end handlers and rewinds the tweens; Play then starts the zoom, the portrait's
 * entry and the letters. The end of the entry starts the portrait's drift and the band, and the
 * end of the band raises m_stringMoveFinished, on which Play shrinks the frame and hides the root.
 * Init has to run before each Play, since only it clears that flag; otherwise the frame would
 * close as soon as the sound had started.
 */
namespace Greenvine.Game;

/// <summary>A cut-in of the battle direction: a frame zooms up, a portrait slides through it under a flashing band, and it shrinks away.</summary>
public partial class BattleCutInManager : Component
{
    public SceneObject? m_cutInRoot;
    public Picture? m_charaTexture;
    public SceneObject? m_cutInBasePanel;
    public SceneObject? m_cutInBaseString;
    public Sprite? m_cutInString_back;
    public Sprite? m_cutInString_01, m_cutInString_02, m_cutInString_03, m_cutInString_04, m_cutInString_05,
        m_cutInString_06, m_cutInString_07, m_cutInString_08, m_cutInString_09, m_cutInString_10;
    public Sprite? m_cutInString_01_s, m_cutInString_02_s, m_cutInString_03_s, m_cutInString_04_s, m_cutInString_05_s,
        m_cutInString_06_s, m_cutInString_07_s, m_cutInString_08_s, m_cutInString_09_s, m_cutInString_10_s;
    public float m_cutInSeBeforeWait = 0.25f;
    public eSoundID m_cutInSe = eSoundID.field_059;
    /// <summary>
    /// The letters, their shadows and the band's backing in one list, filled by Init, so that all
    /// of them are rewound and restarted alike.
    /// </summary>
    public List<Sprite> m_cutInString = [];
    public bool m_stringMoveFinished;
    public bool m_scaleFinished;

    /// <summary>
    /// Order matters: the first tween is the portrait's entry, the second the drift that follows
    /// it.
    /// </summary>
    PositionTween[] Slides => m_charaTexture != null ? [.. m_charaTexture.Owner.GetAllBelow<PositionTween>(includeInactive: true)] : [];

    ScaleTween? Zoom => m_cutInBasePanel != null ? m_cutInBasePanel.Get<ScaleTween>() : null;

    PositionTween? BandMove => m_cutInBaseString != null ? m_cutInBaseString.Get<PositionTween>() : null;

    bool IsReady => m_cutInRoot != null && m_charaTexture != null && m_cutInBasePanel != null;

    Sprite?[] Letters =>
    [
        m_cutInString_01, m_cutInString_02, m_cutInString_03, m_cutInString_04, m_cutInString_05,
        m_cutInString_06, m_cutInString_07, m_cutInString_08, m_cutInString_09, m_cutInString_10,
    ];

    Sprite?[] Shadows =>
    [
        m_cutInString_01_s, m_cutInString_02_s, m_cutInString_03_s, m_cutInString_04_s, m_cutInString_05_s,
        m_cutInString_06_s, m_cutInString_07_s, m_cutInString_08_s, m_cutInString_09_s, m_cutInString_10_s,
    ];

    public void Init(int memberId)
    {
        if (!IsReady)
            return;
        // OfType drops the sprites that are not set, so the loops over the list need no null
        // checks.
        m_cutInString = [.. Letters.Concat(Shadows).Append(m_cutInString_back).OfType<Sprite>()];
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
            // Only fades and scalings are touched here; position tweens are driven by the end
            // handlers.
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
        // Without its frame the cut-in could never shrink away, so it ends at once, as it does without a root or a portrait.
        if (!IsReady)
            yield break;

        m_cutInRoot!.SetActive(true);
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
        // The tweens already run during this wait, so the sound falls m_cutInSeBeforeWait seconds
        // into the opening zoom.
        yield return Wait.For(PlaySe());

        while (!m_stringMoveFinished)
            yield return Wait.Frame;
        // The opening zoom has the same end handler and may already have raised the flag. Without
        // this reset the loop below would be skipped and the frame would vanish instead of
        // shrinking.
        m_scaleFinished = false;
        if (zoom != null)
        {
            zoom.Play(forward: false);
            while (!m_scaleFinished)
                yield return Wait.Frame;
            zoom.Toggle();
        }
        m_cutInRoot!.SetActive(false);
    }

    public Steps PlaySe()
    {
        // At zero or below, the sound plays without any delay.
        if (m_cutInSeBeforeWait > 0)
            yield return Wait.Seconds(m_cutInSeBeforeWait);
        HudSound.Play(m_cutInSe);
    }

    /// <summary>
    /// Second link of the chain, run when the portrait's entry ends. With no band to wait for, it
    /// raises the flag itself, or Play would wait forever.
    /// </summary>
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

    /// <summary>
    /// Runs at the end of the zoom in both directions; Play waits only for the closing one.
    /// </summary>
    public void OnScaleFininshed() => m_scaleFinished = true;
}
