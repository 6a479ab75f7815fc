/*
 * Drives a TextField through simulated keys, taps, pastes and compositions, and checks its value,
 * what its label shows and what it reports. The constructor puts the field on a tappable label 400
 * units wide and notes each submitted value in Heard. Tests focus the field by a tap or through
 * IsFocused, then send input with Type and Hit, which step frames so that the field can take it
 * in.
 */
namespace Greenvine.Widgets.Tests;

public class TextFieldTests : WidgetTest
{
    readonly Label label;
    readonly TextField field;

    public TextFieldTests()
    {
        label = Add<Label>(Root, width: 400);
        (label.FontSize, label.Alignment) = (20, TextAlignment.Left);
        field = label.MakeTappable().Owner.Add(new TextField { Label = label, Placeholder = "點擊此處" });
        field.Submitted.Add(() => Heard.Add(field.Value));
    }

    [Fact]
    public void It_takes_text_only_between_a_tap_and_Enter()
    {
        Type("早");
        Assert.Equal("點擊此處", label.PlainText);

        Tap(0, 0);
        Assert.NotNull(Input.TextEntryArea);
        Type("[b]莉絲");
        Hit(Key.Enter);
        Type("晚");

        // A single entry shows that Enter both submitted the text and ended the entry, so the last
        // character typed went nowhere. The tag-like part stays plain text.
        Assert.Equal(["[b]莉絲"], Heard);
        Assert.Equal("[b]莉絲", label.PlainText);
        Assert.Null(Input.TextEntryArea);
    }

    /// <summary>
    /// 𠮷 takes two UTF-16 units. A limit of 3 therefore keeps three characters, or only 一𠮷 when
    /// units are counted (1 + 2). A limit of 0 sets no bound, and integers keep a minus only at the
    /// front.
    /// </summary>
    [Theory]
    [InlineData(3, false, "一𠮷三四", "一𠮷三")]
    [InlineData(0, true, "-1a2-3.５", "-123")]
    [InlineData(0, false, "一\r\n二\t", "一二")]
    [InlineData(3, false, "一𠮷三四", "一𠮷", true)]
    [InlineData(2, false, "𠮷一𠮷", "𠮷", true)]
    public void Limits_hold_for_pasted_text_too(int limit, bool integerOnly, string pasted, string kept, bool countsUnits = false)
    {
        (field.CharacterLimit, field.IntegerOnly, field.CountsUnits, field.IsFocused) = (limit, integerOnly, countsUnits, true);
        App.Host.Clipboard = pasted;

        Hit(Key.V, holding: Key.Control);

        Assert.Equal(kept, field.Value);
    }

    /// <summary>
    /// In the last case the tabs are dropped before the limit counts: nine characters typed leave
    /// seven, which just fit, so nothing is reported.
    /// </summary>
    [Theory]
    [InlineData("AsterLily99", false, "AsterLi", true)]
    [InlineData("AsterLily99", true, "AsterLi", true)]
    [InlineData("Aster", false, "Aster", false)]
    [InlineData("Aster\t\tLi", true, "AsterLi", false)]
    public void The_field_tells_when_its_limit_leaves_out_what_was_typed_or_pasted(string input, bool pasted, string kept, bool stopped)
    {
        (field.CharacterLimit, field.IsFocused) = (7, true);
        field.Stopped.Add(() => Heard.Add("stopped"));

        if (pasted)
        {
            App.Host.Clipboard = input;
            Hit(Key.V, holding: Key.Control);
        }
        else
            Type(input);

        Assert.Equal(kept, field.Value);
        Assert.Equal(stopped, Heard.Contains("stopped"));
        Assert.Equal(kept.Length, field.Length);
    }

    [Fact]
    public void Keys_and_taps_move_the_caret_and_never_split_a_character()
    {
        (field.Value, field.IsFocused) = ("一𠮷三四", true);

        Hit(Key.Left, holding: Key.Shift);
        Hit(Key.X, holding: Key.Control);
        Hit(Key.Left);
        // The cut took 四 and the caret now stands before 三, so this removes both units of 𠮷 and
        // leaves 一三.
        Hit(Key.Backspace);
        Assert.Equal("一三", field.Value);

        // The text starts at the label's left edge, at -200, so this tap puts the caret before the
        // first character.
        Tap(-198, 0);
        Hit(Key.V, holding: Key.Control);
        Assert.Equal("四一三", field.Value);
    }

    [Fact]
    public void A_composition_shows_but_counts_only_once_committed()
    {
        field.IsFocused = true;

        InputFeed.Compose("ㄏㄨㄥ");
        // While a composition is open, Enter belongs to it and must not submit the field.
        Hit(Key.Enter);
        Assert.Equal(("ㄏㄨㄥ", ""), (label.PlainText, field.Value));

        Type("紅");
        Assert.Equal(("紅", "紅"), (label.PlainText, field.Value));
        Assert.Empty(Heard);
    }

    [Fact]
    public void Text_entry_ends_when_the_focused_field_is_destroyed()
    {
        Tap(0, 0);

        field.Owner.Destroy();
        Frames(1);

        Assert.Null(Input.TextEntryArea);
        Assert.False(TextField.HasKeyboard);
    }

    static void Type(string text)
    {
        InputFeed.Type(text);
        Frames(1);
    }

    static void Hit(Key key, Key holding = Key.None)
    {
        // The held key goes down first and comes up last, so the other key is struck while it is
        // down.
        InputFeed.KeyDown(holding);
        InputFeed.KeyDown(key);
        InputFeed.KeyUp(key);
        InputFeed.KeyUp(holding);
        Frames(2);
    }
}
