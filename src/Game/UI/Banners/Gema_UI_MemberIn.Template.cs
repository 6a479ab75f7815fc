/*
 * Lays out the screen that presents a new party member, and fills the fields that ShowMember and
 * End work with later. The confirm button calls End, and so does the back key through it.
 */
namespace Greenvine.Game;

public partial class Gema_UI_MemberIn
{
    [Template(TemplatePath)]
    static void Build(Layout<Gema_UI_MemberIn> ui, Gema_UI_MemberIn member)
    {
        ui.InTier(Tier.Performance).Background(Backdrop.Night);
        ui.Rays(1000).At(Pivot.Center, -250);
        // The glow is light behind the figure, larger than the layout is high: it means to reach no edge of the screen.
        ui.Icon("glow", 820).At(Pivot.Center, -250).Tinted(Palette.Tan.WithAlpha(0.55f)).Ornament();
        var figure = ui.Group("Figure").Size(660).At(Pivot.Center, -250).InTheMiddle();
        // ShowMember gives this picture the same image as the figure; the dark tint and the offset
        // of 16, -8 turn it into a shadow.
        member.m_CharaShadow = figure.Picture().Size(660).At(Pivot.Center, 16, -8).Tinted(Color.Black.WithAlpha(0.35f));
        member.m_CharaAllTexture = figure.Picture();

        var words = ui.Column(gap: 20).Width(600).At(Pivot.Right, 30);
        words.Text(Style.Display with { Ink = Ink.Quality }, "新夥伴加入！").Centered();
        member.m_CharaName = words.Band().Height(84).Text(Style.Title with { Size = 40 }).Centered();
        member.m_Button = words.Button("確認", Style.Decide, member.End).Margin(top: 32).AsBackKey();

        // Keys are a time and a value: the figure slides until 0.5, while the words start at 0.35,
        // before it has settled.
        member.m_Animation = ui.InAndOut(comeIn: clip => clip
            .Fade(ui, (0, 0), (0.25f, 1))
            .Fade(figure, (0.1f, 0), (0.4f, 1)).Offset((0.1f, new Vector3(-120, 0, 0)), (0.5f, Vector3.Zero))
            .Fade(words, (0.35f, 0), (0.55f, 1)).Scale((0.35f, 1.3f), (0.65f, 1, Blend.Overshoot)));
    }
}
