using static Greenvine.Game.Game_UI_Chat_Screen_Manager;

namespace Greenvine.Game;

public partial class Game_UI_Chat_Chara_Baloon
{
    /// <summary>A body that code sizes round its remark or stamp, an arrow on each side, and the speaker's name above.</summary>
    public static void Build(Layout<Game_UI_Chat_Chara_Baloon> ui, Game_UI_Chat_Chara_Baloon balloon)
    {
        ui.Size(0);
        var tween = ui.Group("Tween").Size(0);
        foreach (var group in c_iTweenGroupArray)
            tween.PopsIn(0.4f, 0.2f, group: group).FadesIn(0.15f, group: group);
        balloon.m_goTweenObj = tween;

        var offset = tween.Group("Offset").Size(0);
        balloon.m_goOffsetObj = offset;
        float[] turns = [180, 0, 90, 270];
        var arrows = Enum.GetValues<eBaloonArrow>().Take(4)
            .Select(arrow => offset.Sprite("balloon_tail").Size(c_fArrowWidth, c_fArrowLength).Named($"Arrow_{arrow}").Turned(turns[(int)arrow]).Part)
            .ToArray();
        balloon.m_scrBaloonArrowArray = arrows;
        var body = offset.Sprite("balloon").Size(160, 70).Named("Body");
        // The remark lies on the balloon's light body; the speaker's name beside it lies on the picture.
        var around = offset.Surface;
        var remark = offset.On(Surface.Parchment).Text(Style.Body).SelfSizing().Named("Remark").At(Pivot.Center).Pivoted(Pivot.Center);
        offset.On(around);
        remark.Part.MaxLines = 1;
        var stamp = offset.Sprite("icon_stamp_001").Size(124).Named("Stamp");

        var name = offset.Row(gap: 6).Named("NameRoot");
        var mark = name.Sprite("circle").Size(18);
        var label = name.Text(Style.Small).SelfSizing();
        balloon.m_goNameRoot = name;

        balloon.m_scrLabelArray = [remark.Part, label.Part];
        balloon.m_scrSpriteArray = [stamp.Part, body.Part, arrows[(int)eBaloonArrow.Down], mark.Part];
    }
}
