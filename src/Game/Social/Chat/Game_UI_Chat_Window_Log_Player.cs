namespace Greenvine.Game;

/// <summary>A member's line in the log, whole, with the member's name and slot colours.</summary>
public partial class Game_UI_Chat_Window_Log_Player : Game_UI_Chat_Baloon_Base
{
    public enum eLabel { PlayerName, Remark }

    public enum eSprite { Stamp, PlayerMark, Baloon, Baloon_Sub }

    public override int c_iBaloonWidth_Char_PerEm => 23;
    public override int c_iBaloonWidth_Char_PerHalf => 15;
    public override int c_iBaloonWidth_Char_Origin => 45;
    public override int c_iBaloonHeight_Char => 68;
    public override int c_iBaloonWidth_Stamp => 145;
    public override int c_iBaloonHeight_Stamp => 145;
    public override int c_iBaloonWidthOffset => 45;
    public override int c_iBaloonHeightOffset => 44;

    public void SetChatData(MultiPlay_ChatData line)
    {
        if (line.Type == (int)eChatType.Stamp)
        {
            SetSprite((int)eSprite.Stamp, line.Text, true);
            SetSpriteSize_Stamp((int)eSprite.Baloon);
            SetLabelActive((int)eLabel.Remark, false);
            SetSpriteActive((int)eSprite.Stamp, true);
        }
        else
        {
            SetLabelText((int)eLabel.Remark, Markup.Plain(line.Text));
            var size = LabelSize((int)eLabel.Remark);
            SetSpriteSize((int)eSprite.Baloon, size.X + c_iBaloonWidthOffset, size.Y + c_iBaloonHeightOffset);
            SetLabelActive((int)eLabel.Remark, true);
            SetSpriteActive((int)eSprite.Stamp, false);
        }
        CentreOnBalloon();
        FitRow();

        if (Sender(line) is not { } sender)
            return;
        SetLabelText((int)eLabel.PlayerName, Markup.Plain(sender.Name));
        var colour = UIDefine.asBALOON_COLOR[ColourIndex(sender, UIDefine.asBALOON_COLOR)];
        SetSpriteColor((int)eSprite.Baloon, colour);
        SetSpriteColor((int)eSprite.Baloon_Sub, colour);
        SetSpriteColor((int)eSprite.PlayerMark, UIDefine.asPLAYERMARK_COLOR[ColourIndex(sender, UIDefine.asPLAYERMARK_COLOR)]);
    }

    /// <summary>The remark and the stamp stand at the middle of the resized balloon before the table measures the line.</summary>
    void CentreOnBalloon()
    {
        var body = SpriteAt((int)eSprite.Baloon);
        if (body == null)
            return;
        var middle = new Vector3(body.LocalBox.Center, 0);
        if (LabelAt((int)eLabel.Remark) is var remark && remark != null)
            remark.Owner.LocalPosition = middle;
        if (SpriteAt((int)eSprite.Stamp) is var stamp && stamp != null)
            stamp.Owner.LocalPosition = middle;
    }

    /// <summary>
    /// The table stacks lines by what they show, so each line carries a frame of the log's whole width and of its balloon's
    /// height with the name above: short and long lines, left and right, then line up alike.
    /// </summary>
    void FitRow()
    {
        if (m_goExtent == null)
        {
            var extent = new SceneObject("Extent") { Layer = Owner.Layer };
            extent.SetParent(Owner);
            extent.LocalPosition = new Vector3(0, TemplateHeight / 2, 0);
            m_goExtent = extent.Add<Widget>();
            m_goExtent.Pivot = Pivot.Top;
        }
        m_goExtent.Size = new Vector2(LineWidth, GetSpriteSize((int)eSprite.Baloon).Y + NameHeight);
    }

    [Transient] Widget? m_goExtent;

    public const float NameHeight = 30;
}
