using static Greenvine.Game.Game_UI_Chat_Screen_Manager;

namespace Greenvine.Game;

/// <summary>One speech balloon: a remark cut to twelve characters, or a stamp, with an arrow towards its speaker.</summary>
public partial class Game_UI_Chat_Chara_Baloon : Game_UI_Chat_Baloon_Base
{
    public enum eLabel { Remark, Name }

    public enum eSprite { Stamp, BaloonSquare, BaloonArrow, RemarkerMark }

    public static readonly int[] c_iTweenGroupArray = [1, 2, 4, 3];
    public const int c_iBaloonArrowSize = 25;

    // The arrow stands out of the body's side by half the arrow's room, its base tucked just under the body's rim, so that the two read
    // as one balloon and the arrow's tip reaches the point that the balloon names.
    public const float c_fArrowTuck = 2;
    public const float c_fArrowLength = c_iBaloonArrowSize / 2f + c_fArrowTuck;
    public const float c_fArrowWidth = c_fArrowLength * 28 / 18;

    // The arrow's tip stops this short of the point that it names, so that it stays clear of the name over a speaker's head.
    public const float c_fArrowGap = 6;
    public const int cs_iDispTextCount = 12;

    [Transient] Widget_Wrapper_Tween[] m_clsTweenWrapper = [];
    [Transient] public bool m_bDismissTween;
    public eBaloonArrow m_eArrow = eBaloonArrow.Down;
    public Vector2 m_v2BaloonSize;
    public int m_iPlayerId = -1;
    public Sprite[] m_scrBaloonArrowArray = [];
    public SceneObject m_goOffsetObj;
    public SceneObject m_goTweenObj;
    public SceneObject m_goNameRoot;

    public override int c_iBaloonWidth_Char_PerEm => 23;
    public override int c_iBaloonWidth_Char_PerHalf => 13;
    public override int c_iBaloonWidth_Char_Origin => 68;
    public override int c_iBaloonHeight_Char => 70;
    public override int c_iBaloonWidth_Stamp => 145;
    public override int c_iBaloonHeight_Stamp => 145;
    public override int c_iBaloonWidthOffset => 68;
    public override int c_iBaloonHeightOffset => 46;

    protected override void OnCreate()
    {
        m_clsTweenWrapper = [.. c_iTweenGroupArray.Select(group =>
        {
            var wrapper = new Widget_Wrapper_Tween();
            wrapper.SetScript(m_goTweenObj, true, group);
            wrapper.StopTween();
            return wrapper;
        })];
        m_goNameRoot.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (m_bDismissTween && TweenOf(m_eArrow) is var tween && (tween == null || tween.IsTweenFinished()))
            Owner.Destroy();
    }

    /// <summary>Cuts a text to its first twelve UTF-16 units and adds "..." when it is longer.</summary>
    [PlayerText]
    public static string CutRemark(string text) => text.Length > cs_iDispTextCount ? text[..cs_iDispTextCount] + "..." : text;

    public void SetChatData(MultiPlay_ChatData line)
    {
        m_iPlayerId = line.PlayerID;
        if (line.Type == (int)eChatType.Stamp)
        {
            SetSprite((int)eSprite.Stamp, line.Text, true);
            SetLabelActive((int)eLabel.Remark, false);
            SetSpriteActive((int)eSprite.Stamp, true);
            SetSpriteSize_Stamp((int)eSprite.BaloonSquare);
        }
        else
        {
            SetLabelText((int)eLabel.Remark, Markup.Plain(CutRemark(line.Text)));
            SetLabelActive((int)eLabel.Remark, true);
            SetSpriteActive((int)eSprite.Stamp, false);
            var size = LabelSize((int)eLabel.Remark);
            SetSpriteSize((int)eSprite.BaloonSquare, size.X + c_iBaloonWidthOffset, size.Y + c_iBaloonHeightOffset);
        }

        m_v2BaloonSize = GetSpriteSize((int)eSprite.BaloonSquare) + new Vector2(c_iBaloonArrowSize + 2 * c_fArrowGap);
        PlaceArrows(GetSpriteSize((int)eSprite.BaloonSquare));

        if (Sender(line) is not { } sender)
            return;
        var colour = UIDefine.asBALOON_COLOR[ColourIndex(sender, UIDefine.asBALOON_COLOR)];
        SetSpriteColor((int)eSprite.BaloonSquare, colour);
        foreach (var arrow in m_scrBaloonArrowArray)
            SetSpriteColor(arrow, colour);
        SetSpriteColor((int)eSprite.RemarkerMark, UIDefine.asPLAYERMARK_COLOR[ColourIndex(sender, UIDefine.asPLAYERMARK_COLOR)]);
        SetLabelText((int)eLabel.Name, Markup.Plain(sender.DispName));
    }

    /// <summary>Each arrow stands on the middle of its side of the body, its base under the rim, so that its tip lies half an arrow's room beyond.</summary>
    void PlaceArrows(Vector2 body)
    {
        var (across, up) = (body.X / 2 + c_fArrowLength / 2 - c_fArrowTuck, body.Y / 2 + c_fArrowLength / 2 - c_fArrowTuck);
        Vector3[] edges = [new(0, up, 0), new(0, -up, 0), new(across, 0, 0), new(-across, 0, 0)];
        foreach (var (index, arrow) in m_scrBaloonArrowArray.Index())
            arrow.Owner.LocalPosition = edges[index];
        m_goNameRoot.LocalPosition = new Vector3(0, body.Y / 2 + 22, 0);
    }

    public void SetArrow(eBaloonArrow arrow, bool bStartTween)
    {
        m_eArrow = arrow;
        foreach (var (index, sprite) in m_scrBaloonArrowArray.Index())
            sprite.Owner.SetActive(index == (int)arrow);

        var (halfWidth, halfHeight) = (m_v2BaloonSize.X / 2, m_v2BaloonSize.Y / 2);
        m_goOffsetObj.LocalPosition = arrow switch
        {
            eBaloonArrow.Up => new Vector3(0, -halfHeight, 0),
            eBaloonArrow.Down => new Vector3(0, halfHeight, 0),
            eBaloonArrow.Right => new Vector3(-halfWidth, 0, 0),
            eBaloonArrow.Left => new Vector3(halfWidth, 0, 0),
            _ => Vector3.Zero,
        };
        if (bStartTween && TweenOf(arrow) is { } tween)
            tween.PlayTween(true);
    }

    public Vector2 GetBaloonSize() => m_v2BaloonSize;

    public void Remove(bool bSoon)
    {
        if (bSoon)
        {
            Owner.Destroy();
            return;
        }

        if (TweenOf(m_eArrow) is { } tween)
            tween.PlayTween(false);
        m_bDismissTween = true;
    }

    public void SetRemarkerUI(bool shown)
    {
        if (m_goNameRoot.IsActive != shown)
            m_goNameRoot.SetActive(shown);
    }

    Widget_Wrapper_Tween? TweenOf(eBaloonArrow arrow) => (uint)arrow < m_clsTweenWrapper.Length ? m_clsTweenWrapper[(int)arrow] : null;
}
