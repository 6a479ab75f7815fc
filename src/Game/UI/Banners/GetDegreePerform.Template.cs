/*
 * Lays out the title banner and hands SetDegree the slot for its icon and the tweens it replays.
 */
namespace Greenvine.Game;

public partial class GetDegreePerform
{
    const float HoldSeconds = 2;

    [Template("UI/UI_GetDegree")]
    static void Build(Layout<GetDegreePerform> ui, GetDegreePerform perform)
    {
        var holder = ui.InTier(Tier.Banner).Group("Holder").Size(720, 132).At(Pivot.Top, y: 140);
        // The delay keeps the banner opaque for two seconds before it fades.
        holder.Tween(new AlphaTween { From = 1, To = 0 }, delay: HoldSeconds);
        var band = holder.Band().FadesIn().PopsIn();
        band.Text(Style.Quality, "獲得稱號").Centered();
        perform.m_trIconRoot = band.Slot("IconRoot").Height(60);
        perform.m_scrTween = ui.TweenGroup();
    }
}
