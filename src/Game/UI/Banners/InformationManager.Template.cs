/*
 * Lays out the message strip, which starts hidden until InformationManager's OnUpdate shows it.
 */
namespace Greenvine.Game;

public partial class InformationManager
{
    [Template("System/Services/InformationManager")]
    static void Build(Layout<InformationManager> ui, InformationManager information)
    {
        // A message passes over whatever screen is open.
        var strip = ui.InTier(Tier.Banner).Band().Size(860, 46).Padding(110, 0).At(Pivot.Top, y: 96).FadesIn().SlidesIn(60, 0).Hidden()
            .Passing();
        information.m_goLabelRoot = strip;
        information.m_sLabel = strip.Text().Centered();
        // OnAnimEnd hears the end of the come-in and of the reverse.
        information.m_sAnim = strip.TweenGroup(onFinished: information.OnAnimEnd);
    }
}
