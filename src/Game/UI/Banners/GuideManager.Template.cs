/*
 * Lays out the slots at the top of the screen and the banner item that GuideManager copies into
 * the first slot for each message.
 */
namespace Greenvine.Game;

public partial class GuideManager
{
    /// <summary>
    /// Becomes the length of m_atrRoot, which caps a batch given with a sound: of five such
    /// messages, the first three are queued.
    /// </summary>
    const int Slots = 3;

    [Template(Game_UI_Common.AlwaysFolder + nameof(GuideManager))]
    static void Build(Layout<GuideManager> ui, GuideManager guide)
    {
        var grid = ui.InTier(Tier.Banner).Grid(860, 76, columns: 1).At(Pivot.Top, y: 150);
        guide.m_sGrid = grid;
        guide.m_atrRoot = [.. Enumerable.Range(0, Slots).Select(_ => grid.Slot().Object)];
        guide.m_goPrefab = grid.Item<GuideInfo>((banner, info) =>
        {
            // A banner announces and goes, over whatever screen is open.
            var band = banner.Band().AsRow().FadesIn(0.25f).SlidesIn(0, 24, 0.25f).Passing();
            band.Sprite("sprig").Turned(180).Ornament();
            info.m_sTitle = band.Text(Style.Title).Centered();
            band.Sprite("sprig").Ornament();
            info.m_goMultiRoot = band.Icon(Glyph.People).At(Pivot.Left, 56);
            info.m_sAnim = banner.TweenGroup(onFinished: info.OnAnimEnd);
        });
    }
}
