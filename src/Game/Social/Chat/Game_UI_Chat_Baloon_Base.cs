/*
 * Lets a subclass fill and size its labels and sprites by array index rather than by name. The
 * subclass's builder supplies the two arrays, and its overrides supply the sizes that the sizing
 * methods read. The index-based methods go through LabelAt and SpriteAt, which turn a missing
 * array, index or entry into null, so that a setter then does nothing and a size reads as zero.
 */
namespace Greenvine.Game;

/// <summary>What a chat balloon and a log line share: labels and sprites by index, and the sizes that fit a remark or a stamp.</summary>
public class Game_UI_Chat_Baloon_Base : Component
{
    /// <summary>
    /// The position is the index: Game_UI_Chat_Chara_Baloon fills this in the order of its eLabel,
    /// and the sprites in that of its eSprite, so array and enum must change together.
    /// </summary>
    public Label?[]? m_scrLabelArray;
    public Sprite?[]? m_scrSpriteArray;

    public virtual int c_iBaloonWidth_Char_PerEm => 1;
    public virtual int c_iBaloonWidth_Char_PerHalf => 1;
    public virtual int c_iBaloonWidth_Char_Origin => 1;
    public virtual int c_iBaloonHeight_Char => 1;
    public virtual int c_iBaloonWidth_Stamp => 1;
    public virtual int c_iBaloonHeight_Stamp => 1;
    public virtual int c_iBaloonWidthOffset => 1;
    public virtual int c_iBaloonHeightOffset => 1;

    public virtual void SetLabelText(int index, string text)
    {
        if (LabelAt(index) is var label && label != null)
            label.Text = text;
    }

    public virtual void SetLabelActive(int index, bool active)
    {
        if (LabelAt(index) is var label && label != null)
            label.Owner.SetActive(active);
    }

    public virtual bool IsExistLabel(int index) => LabelAt(index) != null;

    public virtual void SetSprite(int index, string name, bool bStamp)
    {
        var sprite = SpriteAt(index);
        if (sprite == null)
            return;
        if (bStamp)
            Game_UI_Chat_Manager.SetStampSprite(sprite, name);
        else
            sprite.SpriteName = name;
    }

    public virtual void SetSpriteSize_Phrase(int index, string text)
    {
        var (fullWidth, halfWidth) = Util.GetStrNum_EmHalf(text);
        // With the sizes of Game_UI_Chat_Chara_Baloon, three full-width and two half-width
        // characters give 68 + 23 * 3 + 13 * 2 = 163 wide, and 70 high.
        SetSpriteSize(index, c_iBaloonWidth_Char_Origin + c_iBaloonWidth_Char_PerEm * fullWidth + c_iBaloonWidth_Char_PerHalf * halfWidth,
            c_iBaloonHeight_Char);
    }

    public virtual void SetSpriteSize_Stamp(int index) => SetSpriteSize(index, c_iBaloonWidth_Stamp, c_iBaloonHeight_Stamp);

    public virtual void SetSpriteSize(int index, float width, float height)
    {
        if (SpriteAt(index) is var sprite && sprite != null)
            (sprite.Width, sprite.Height) = (width, height);
    }

    public virtual void SetSpriteColor(int index, Color colour) => SetSpriteColor(SpriteAt(index), colour);

    /// <summary>
    /// Takes the sprite itself, for those without an index, such as the balloon's arrows, of which
    /// only Down is in the sprite array.
    /// </summary>
    public virtual void SetSpriteColor(Sprite? sprite, Color colour)
    {
        if (sprite != null)
            sprite.Color = colour;
    }

    public virtual void SetSpriteActive(int index, bool active)
    {
        if (SpriteAt(index) is var sprite && sprite != null)
            sprite.Owner.SetActive(active);
    }

    public virtual Vector2 GetSpriteSize(int index) => SpriteAt(index) is var sprite && sprite != null ? new Vector2(sprite.Width, sprite.Height) : Vector2.Zero;

    public virtual bool IsExistSprite(int index) => SpriteAt(index) != null;

    /// <summary>
    /// The cast to uint turns a negative index into a huge one, so a single comparison rejects both
    /// ends.
    /// </summary>
    protected Label? LabelAt(int index) =>
        m_scrLabelArray != null && (uint)index < m_scrLabelArray.Length && m_scrLabelArray[index] != null ? m_scrLabelArray[index] : null;

    protected Sprite? SpriteAt(int index) =>
        m_scrSpriteArray != null && (uint)index < m_scrSpriteArray.Length && m_scrSpriteArray[index] != null ? m_scrSpriteArray[index] : null;

    /// <summary>A label's printed size: what a body sized around a remark adds its margins to.</summary>
    protected Vector2 LabelSize(int index) => LabelAt(index) is var label && label != null ? label.PrintedSize : Vector2.Zero;

    /// <summary>The sender's slot colours, when the sender is still in the room.</summary>
    protected static MultiPlay_CharaData? Sender(MultiPlay_ChatData line) =>
        RealtimeView_MultiPlay.CharaList.GetValueOrDefault(line.PlayerID);

    /// <summary>
    /// A slot past the last colour takes the last one: slot 5 of four colours gives 3. The array
    /// must not be empty, since Math.Clamp throws when its maximum is below its minimum.
    /// </summary>
    protected static int ColourIndex(MultiPlay_CharaData sender, Color[] colours) => Math.Clamp(sender.RoomIndex, 0, colours.Length - 1);
}
