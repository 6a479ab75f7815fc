/*
 * Builds the recipe banner: a picture and two lines of text, with one clip that slides it in,
 * holds it and has faded it out by 2.6 seconds.
 */
namespace Greenvine.Game;

public partial class LegendRecipeGuideManager
{
    [Template(Game_UI_Common.AlwaysFolder + nameof(LegendRecipeGuideManager))]
    static void Build(Layout<LegendRecipeGuideManager> ui, LegendRecipeGuideManager guide)
    {
        ui.InTier(Tier.Banner, above: 10);
        var band = ui.Band().Named("Banner").Width(620).At(Pivot.Center, 0, 120).AsRow(16);
        guide.m_txItem = band.Picture().Size(72);
        var text = band.Column(2);
        text.Text(Style.Small, "傳說配方習得！");
        guide.m_recipeNameLab = text.Text(Style.Heading).Wide();
        guide.m_Animation = ui.Add(new ClipPlayer { PlayOnEnable = false });
        guide.m_Animation.Add(ui.Clip(InClip, clip => clip
            .Fade(band, (0, 0), (0.25f, 1), (2.2f, 1), (2.6f, 0))
            .For(band).Offset((0, new Vector3(-120, 0, 0)), (0.3f, Vector3.Zero, Blend.Overshoot))));
        // The banner starts inactive and is switched on by Play.
        ui.Object.SetActive(false);
    }
}
