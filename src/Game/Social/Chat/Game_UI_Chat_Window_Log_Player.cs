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
            SetLabelText((int)eLabel.Remark, line.Text);
            var size = LabelSize((int)eLabel.Remark);
            SetSpriteSize((int)eSprite.Baloon, size.X + c_iBaloonWidthOffset, size.Y + c_iBaloonHeightOffset);
            SetLabelActive((int)eLabel.Remark, true);
            SetSpriteActive((int)eSprite.Stamp, false);
        }
        FitRow();

        if (Sender(line) is not { } sender)
            return;
        SetLabelText((int)eLabel.PlayerName, sender.Name);
        var colour = UIDefine.asBALOON_COLOR[ColourIndex(sender, UIDefine.asBALOON_COLOR)];
        SetSpriteColor((int)eSprite.Baloon, colour);
        SetSpriteColor((int)eSprite.Baloon_Sub, colour);
        SetSpriteColor((int)eSprite.PlayerMark, UIDefine.asPLAYERMARK_COLOR[ColourIndex(sender, UIDefine.asPLAYERMARK_COLOR)]);
    }

    /// <summary>The line is as tall as its balloon and the name above it, so that the table stacks it whole.</summary>
    void FitRow()
    {
        if (Owner.Get<Widget>() is var row && row != null)
            row.Height = GetSpriteSize((int)eSprite.Baloon).Y + NameHeight;
    }

    public const float NameHeight = 30;
}
