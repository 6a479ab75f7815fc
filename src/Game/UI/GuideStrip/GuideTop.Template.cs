/*
 * Builds the strip's objects and sets the positions and clip areas that the scrolling works with,
 * all derived from AreaWidth and IconLane and counted from the text area's centre. The icons are
 * children of the strip and not of the clipped area, so they stand still while the texts slide.
 */
namespace Greenvine.Game;

public partial class GuideTop
{
    const float AreaWidth = 658;
    const float IconLane = 40;
    const float StripHeight = 44;

    /// <summary>Writes the strip with its detail button, 800 by 48 units.</summary>
    public static void Build(Layout<GuideTop> ui, GuideTop guide)
    {
        // The width adds up: 682 for the strip, a gap of 8 and 110 for the button make 800.
        ui.Size(800, 48).AsRow(8);
        var strip = ui.Plate().AsStack().Size(AreaWidth + 24, StripHeight).Padding(12, 0).OnTap(guide.OnSwitchOpen);
        guide.m_guideObj = strip;
        guide.m_icon1 = strip.Icon(size: 32).At(Pivot.Left, 12);
        guide.m_icon2 = strip.Icon(size: 32).At(Pivot.Left, 12).Hidden();

        var area = strip.Group("TextArea").Clipping();
        guide.m_TextArea = area.Object.Get<Panel>()!;
        guide.m_text1 = area.Text().FontSize(20).SelfSizing();
        guide.m_text2 = area.Text().FontSize(20).SelfSizing().Hidden();
        guide.m_TextAreaSizeNotIcon = new Vector4(0, 0, AreaWidth, StripHeight);
        // Centre 20 and width 618 reach from -289 to 329: the left edge is where a text beside an
        // icon starts, the right edge where the next one enters.
        guide.m_TextAreaSizeIcon = new Vector4(IconLane / 2, 0, AreaWidth - IconLane, StripHeight);
        guide.m_forwardTextPosNotIcon = new Vector3(-AreaWidth / 2, 0, 0);
        guide.m_forwardTextPosIcon = new Vector3(IconLane - AreaWidth / 2, 0, 0);
        guide.m_backwardTextPos = new Vector3(AreaWidth / 2, 0, 0);

        var detail = ui.Button("詳情", Style.Neutral, guide.DetailButton).Small().Width(110);
        var attention = detail.Tween(new ScaleTween { From = Vector3.One, To = new Vector3(1.06f) }, seconds: 0.7f);
        (attention.Repeat, attention.Ease) = (TweenRepeat.PingPong, Ease.InOut);
        (guide.m_detailButton, guide.m_buttonSprite, guide.m_buttonTween) = (detail, detail.Face, detail.TweenGroup());
    }
}
