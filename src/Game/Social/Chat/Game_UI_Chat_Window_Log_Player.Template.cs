namespace Greenvine.Game;

public partial class Game_UI_Chat_Window_Log_Player
{
    public const float LineWidth = 500;
    const float TemplateHeight = 110;

    // Long lines wrap within the log's width.
    const float RemarkWidth = 380;

    /// <summary>A name with its slot mark over a balloon; the player's own lines stand at the right, everybody else's at the left.</summary>
    public static void Build(Layout<Game_UI_Chat_Window_Log_Player> ui, Game_UI_Chat_Window_Log_Player line, Pivot side)
    {
        var corner = side == Pivot.Left ? Pivot.TopLeft : Pivot.TopRight;
        ui.Size(LineWidth, TemplateHeight);
        // The name stands on the balloon's side, its mark at the outer edge.
        var name = ui.Row(gap: 6).At(corner, 10, 2);
        TextNode label;
        Node<Sprite> mark;
        if (side == Pivot.Left)
            (mark, label) = (name.Sprite("circle").Size(16), name.Text(Style.Small).SelfSizing());
        else
            (label, mark) = (name.Text(Style.Small).SelfSizing().AtEnd(), name.Sprite("circle").Size(16));

        var body = ui.Sprite("balloon").Size(200, 68).At(corner, 6, NameHeight).Pivoted(corner);
        var sub = body.Sprite("balloon_tail").Size(18, 14).At(corner, 18, -9).Following().Turned(180);
        var remark = body.Text(Style.Body).Named("Remark").At(Pivot.Center).Following();
        remark.Part.Overflow = TextOverflow.Resize;
        remark.Part.MaxWidth = RemarkWidth;
        var stamp = body.Sprite("icon_stamp_001").Size(124).At(Pivot.Center).Following();

        line.m_scrLabelArray = [label.Part, remark.Part];
        line.m_scrSpriteArray = [stamp.Part, mark.Part, body.Part, sub.Part];
    }
}
