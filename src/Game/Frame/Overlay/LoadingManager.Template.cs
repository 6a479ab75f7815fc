/*
 * Builds the overlay's object tree and fills the fields that the step machine works with. Build
 * stacks the black layer, the blocker, the hidden text and the hidden download group, whose
 * content comes from BuildDownload. The animations are only made here; LoadingManager sets the
 * length of the black fade and plays it.
 */
namespace Greenvine.Game;

public partial class LoadingManager
{
    public const string LocalTipsPath = "System/LocalTips";

    [Template(BootStrap.ServicesFolder + "BlackOut")]
    static void Build(Layout<LoadingManager> ui, LoadingManager overlay)
    {
        ui.InTier(Tier.BlackOut);
        var black = ui.Shade().Tinted(Color.Clear);
        // SetColor replaces both ends at each Enable, so these colours hold only until then.
        overlay.m_sBlackAnimColor = black.Tween(new ColorTween { From = Color.Clear, To = Color.Black });
        overlay.m_sBlackAnimColor.Ease = Ease.Linear;
        overlay.m_sBlackAnim = black.Add<UITweenReset>();

        // The black layer takes no taps while it is still clear.
        ui.Blocker();

        var text = ui.Text(Style.Heading, "載入中").At(Pivot.BottomRight, 40, 30).FadesIn().Hidden();
        (overlay.m_goTextRoot, overlay.m_sTextAnim) = (text, text.Add<UITweenReset>());
        overlay.m_goDownloadRoot = ui.Group("Download").Hidden().With(overlay.BuildDownload);
        // Used while MasterData.Tips is null, so that a tip can be shown without the master data.
        overlay.m_sLocalTips = BuiltIn.Require<MasterTipsList>(LocalTipsPath);
    }

    void BuildDownload(Node download)
    {
        download.Picture("Title/Library").Tinted(new Color(0.55f, 0.55f, 0.55f)).Add(new ScreenFiller { m_bKeepsFoot = true });

        var tips = download.Window().Size(780, 260).At(Pivot.Center, y: 50).Padding(52, 30);
        m_goTipsRoot = tips;
        m_sTipsTitleText = tips.Title();
        m_sTipsText = tips.Paragraph().FontSize(24).Centered();
        tips.Text(Style.Caption with { Size = 17 }, "輕觸畫面，閱讀下一則").Centered();

        var progress = download.Plate().Size(780, 84).At(Pivot.Bottom, y: 90).Padding(26, 12);
        m_sDownloadText = progress.Text(Style.Strong).Centered();
        m_sDownloadGauge = progress.Gauge(Palette.Leaf, height: 18);
    }
}
