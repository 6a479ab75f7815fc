/*
 * Draws one moment of a movie's shot, with its zoom, fades and caption. It keeps no time of its
 * own: the player calls Show each frame with the shot and the seconds since it began, and all that
 * is seen follows from those two.
 */
using Greenvine.Widgets;

namespace Greenvine.Desktop;

/// <summary>The picture and caption of a <see cref="Movie"/> at one moment.</summary>
public sealed class MovieScreen : Component
{
    public const string TemplatePath = "Desktop/MovieScreen";
    const float FadeSeconds = 0.7f;

    Picture picture = null!;
    Label caption = null!;
    Widget captionBand = null!;

    public void Show(Movie.Shot shot, float time)
    {
        var zoom = float.Lerp(shot.ZoomFrom, shot.ZoomTo, Maths.SmoothStep(0, 1, time / shot.Seconds));
        // Distance to the nearer end of the shot, in fade lengths. In a 4-second shot, 0.35 s and
        // 3.65 s both give 0.5, so the picture is half visible.
        var fromEdge = Math.Min(time, shot.Seconds - time) / FadeSeconds;
        picture.Texture = shot.Picture;
        picture.Alpha = Maths.Clamp01(fromEdge);
        picture.Owner.LocalScale = new Vector3(zoom);
        // Keeps the focus point still while the picture scales about its centre: a focus at x =
        // 100 with zoom 1.2 lands at 120, and the shift of -20 brings it back.
        picture.Owner.LocalPosition = new Vector3(shot.Focus * (1 - zoom), 0);
        caption.Text = shot.Caption;
        // The caption lags half a fade behind the picture: it starts to show at 0.35 s, is full at
        // 1.05 s, and leaves before the picture does.
        captionBand.Alpha = Maths.Clamp01(fromEdge - 0.5f);
    }

    [Template(TemplatePath)]
    static void Build(Layout<MovieScreen> ui, MovieScreen screen)
    {
        var frame = ui.InTier(Tier.Hud).Group("Frame").Cover();
        frame.Add<ScreenFiller>();
        screen.picture = frame.Picture();

        var band = ui.Band().Size(1100, 68).At(Pivot.Bottom, y: 44).Faded(0);
        screen.captionBand = band.Part;
        screen.caption = band.Text(Style.Body with { Size = 28 }).Centered();
        ui.Text(Style.Small, "輕觸畫面跳過").At(Pivot.TopRight, 24, 18).Faded(0.8f);
    }
}
