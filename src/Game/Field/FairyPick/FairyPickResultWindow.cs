/*
 * Presents a set of pick results as a strip of panels opened in turn. Init starts the fade-in and
 * lists the panels a frame later; the fade's end event calls OnOpenStart, which runs Reveal over
 * them. Reveal and OnSkip reach the same end: scrolling on, the skip button gone and the OK button
 * shown. OnClose then fades out, and that clip's event hides the window.
 */
namespace Greenvine.Game;

/// <summary>Shows what the fairy brought, opening one box after another.</summary>
public class FairyPickResultWindow : UIListViewBase<FairyPickResultOnce>
{
    const float PauseSeconds = 0.5f;

    public AnimationController m_sAnim;
    public CenterOnChild m_sCenter;
    public SceneObject m_goOKButton;
    public Button m_sSkipButton;

    public void Init(FairyPickResult[] results)
    {
        Owner.SetActive(true);
        ShowButtons(skip: true, ok: false);
        Clear();
        PlaySound(eSoundID.system_005);
        m_sAnim.PlayInAnimation();
        Run(ListResults(results));
    }

    /// <summary>
    /// Shows three sample results whose first item comes in quantities of 25, 50 and 75.
    /// </summary>
    public void Test() => Init([.. Enumerable.Range(1, 3).Select(number => new FairyPickResult
    {
        NO = number,
        ITM = [new() { DF = 10710001, QTY = 25 * number }, new() { DF = 10730001, QTY = 40 }, new() { DF = 10220001, QTY = 60 }],
    })]);

    public void OnOpenStart() => Run(Reveal());

    public void OnSkip()
    {
        // Before ListResults has added panels there is nothing to skip to, so the tap is ignored.
        if (UseCount == 0)
            return;

        // Reveal must stop first, or it would go on centring and opening panels after the skip.
        StopRoutines();
        foreach (var panel in UsedItems)
            panel.Skip();
        EnableScroll = true;
        // The last panel is centred because that is where a full Reveal would have ended.
        m_sCenter.CenterOn(Get(UseCount - 1).Owner);
        ShowButtons(skip: false, ok: true);
        PlaySound(eSoundID.system_003);
    }

    public void OnClose()
    {
        // Hiding both buttons prevents a second close or a skip during the fade-out.
        ShowButtons(skip: false, ok: false);
        PlaySound(eSoundID.system_002);
        PlaySound(eSoundID.system_003);
        m_sAnim.PlayOutAnimation();
    }

    public void OnCloseEnd() => Owner.SetActive(false);

    internal static void Build(Layout<FairyPickResultWindow> ui, FairyPickResultWindow view)
    {
        ui.InTier(Tier.Performance).Shade();
        var strip = ui.Group().Size(1280, 440).Strip(560, 420, gap: 40).Items(view, FairyPickResultOnce.Build);
        view.m_sCenter = strip.Content.Add<CenterOnChild>();
        view.m_goOKButton = ui.Button("確認", Style.Decide, view.OnClose).AsBackKey().At(Pivot.Bottom, 0, 50);
        view.m_sSkipButton = ui.Button("跳過", Style.Neutral, view.OnSkip).At(Pivot.BottomRight, 40, 50);
        // The clips call their methods by name, at the moment each fade completes.
        view.m_sAnim = ui.InAndOut(
            comeIn => comeIn.Fade(ui, (0, 0), (Motions.WindowSeconds, 1)).Event(Motions.WindowSeconds, nameof(OnOpenStart)),
            goOut => goOut.Fade(ui, (0, 1), (Motions.WindowSeconds, 0)).Event(Motions.WindowSeconds, nameof(OnCloseEnd)));
    }

    static void PlaySound(eSoundID sound) => Sound_Manager.GetInst().PlaySound(sound);

    void ShowButtons(bool skip, bool ok)
    {
        m_sSkipButton.Owner.SetActive(skip);
        m_goOKButton.SetActive(ok);
    }

    Steps ListResults(FairyPickResult[] results)
    {
        yield return Wait.Frame;
        foreach (var result in results)
        {
            // A lone result gets a plain title, since a running number only helps among several.
            if (results.Length == 1)
                GetObject().InitOne(result);
            else
                GetObject().Init(result);
        }

        // The panels are laid out before the scroll is reset and the first one centred, because
        // centring depends on their positions.
        Reposition();
        m_sScroll.ResetPosition();
        if (UseCount > 0)
            m_sCenter.CenterOn(Get(0).Owner, instant: true);
    }

    Steps Reveal()
    {
        m_goOKButton.SetActive(false);
        // Scrolling is locked so that a drag cannot pull the strip away from the panel being
        // opened.
        EnableScroll = false;
        foreach (var (index, panel) in UsedItems.Index())
        {
            // The first panel is already centred by ListResults, so it jumps; later ones glide,
            // and the loop waits for the spring to settle before opening them.
            m_sCenter.CenterOn(panel.Owner, instant: index == 0);
            while (m_sScroll.IsSpringing)
                yield return Wait.Frame;

            PlaySound(panel.IsRare ? eSoundID.menu_006 : eSoundID.menu_004);
            panel.OpenStart();
            // The panel's clip raises this flag through its AnimEnd event, so the next panel waits
            // for the fairy to leave, plus half a second.
            yield return Wait.Until(() => panel.IsAnimEnd);
            yield return Wait.Seconds(PauseSeconds);
        }

        EnableScroll = true;
        ShowButtons(skip: false, ok: true);
    }
}
