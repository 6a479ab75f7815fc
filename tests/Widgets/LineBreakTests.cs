/*
 * Checks line breaking from two sides: where a label breaks its text, and which bad breaks the
 * layout check reports. Each case starts from the same four kept words and a label a given number
 * of letters wide. The breaker's result is read back from the line number of each laid-out letter,
 * the check's from Described. Bad breaks come from lines too narrow for a better one, or from line
 * numbers overwritten by hand after layout.
 */
namespace Greenvine.Widgets.Tests;

/// <summary>
/// Where lines break in Traditional Chinese: not inside a kept name or an ordinary word, not before a unit or a count, not inside a range.
/// </summary>
public class LineBreakTests : LayoutTest
{
    public LineBreakTests()
    {
        // KeptWords is static, so words kept elsewhere would otherwise move the breaks expected
        // here.
        KeptWords.Clear();
        KeptWords.Keep(["星砂", "學園貝雷帽", "寶石", "月影魔杖"]);
    }

    /// <summary>
    /// The bar marks a line's end. In 請帶兩份星砂回來 at five letters, the fifth would be 星, so the line
    /// ends after four to keep 星砂 whole.
    /// </summary>
    [Theory]
    [InlineData("請帶兩份星砂回來", 5, "請帶兩份|星砂回來")]
    [InlineData("獲得學園貝雷帽一頂", 6, "獲得|學園貝雷帽|一頂")]
    [InlineData("學園貝雷帽（品質80～96）", 8, "學園貝雷帽|（品質80～96）")]
    [InlineData("獲得學園貝雷帽（品質80～96）", 13, "獲得|學園貝雷帽（品質80～96）")]
    [InlineData("伺服器維修期間造成不便，敬請見諒。", 14, "伺服器維修期間造成不便，|敬請見諒。")]
    [InlineData("果凍們總愛溜進麥田打滾。替村子趕走五隻青草果凍吧。", 13, "果凍們總愛溜進麥田打滾。|替村子趕走五隻青草果凍吧。")]
    [InlineData("好，請收下這份小心意吧", 8, "好，請收下這份|小心意吧")]
    [InlineData("一二三四五，甲乙丙丁戊己庚辛壬癸", 8, "一二三四五，甲乙|丙丁戊己庚辛壬癸")]
    [InlineData("結果扭傷了腳。", 6, "結果扭傷|了腳。")]
    [InlineData("結果扭傷了腳。\n快來", 6, "結果扭傷|了腳。\n|快來")]
    [InlineData("送你寶石×50", 5, "送你|寶石×50")]
    [InlineData("品質80～96）", 5, "品質|80～96）")]
    [InlineData("得到3個果凍", 2, "得到|3個|果凍")]
    [InlineData("快去幫村子", 4, "快去幫|村子")]
    [InlineData("可以領取獎勵", 5, "可以領取|獎勵")]
    [InlineData("請適當使用", 2, "請|適當|使用")]
    [InlineData("我們來計算", 4, "我們來|計算")]
    [InlineData("躲在暗處的，", 3, "躲在|暗處|的，")]
    [InlineData("把傷藥送過去。", 5, "把傷藥|送過去。")]
    [InlineData("接下它，就能把傷藥送過去。", 11, "接下它，就能把傷藥|送過去。")]
    [InlineData("也可以順手採一採！", 8, "也可以順手|採一採！")]
    [InlineData("龍鱗盾、月影魔杖 1.98%", 8, "龍鱗盾、|月影魔杖 1.98%")]
    [InlineData("已移到：\n/data/profiles/player1/preferences.json", 9, "已移到：\n|/data/profiles/|player1/|preferences.json")]
    [InlineData("持有數3/20", 3, "持有數|3/20")]
    [InlineData("角色在等級60時", 5, "角色在|等級60時")]
    public void A_line_breaks_beside_a_name_a_number_with_its_unit_a_range_or_an_aside_never_inside_nor_leaving_a_lone_letter_and_at_a_phrases_end_where_it_can(
        string text, int letters, string lines)
    {
        // At font size 20 a full-width letter takes 20 units, so five letters give 101, the last
        // unit being slack.
        var label = Label(Root, text, 0, 0, letters * 20 + 1, 200);
        label.FontSize = 20;
        label.Alignment = TextAlignment.Left;
        Frames(1);

        Assert.Equal(lines, string.Join('|', Lines(label)));
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("a word split"));
    }

    [Theory]
    [InlineData("學園貝雷帽", 3, "學園貝/雷帽")]
    [InlineData("多少", 1, "多/少")]
    [InlineData("暗處", 1, "暗/處")]
    [InlineData("品質", 1, "品/質")]
    [InlineData("（品質）", 2, "（品/質）")]
    [InlineData("送過去", 1, "送/過去")]
    [InlineData("採一採", 2, "採一/採")]
    [InlineData("月影魔杖 1.98%", 4, "影魔杖 /1.98")]
    [InlineData("等級60", 2, "等級/60")]
    public void The_check_reports_a_name_or_a_word_split_where_the_line_has_no_other_place_to_break(string text, int letters, string split)
    {
        var label = Label(Root, text, 0, 0, letters * 20 + 1, 200);
        label.FontSize = 20;
        Assert.Equal([$"a word split at a line's end: {split}: {text}"], Described());
    }

    [Fact]
    public void The_check_reports_a_lone_letter_left_on_the_last_line_where_the_line_before_has_no_other_place_to_break()
    {
        // Only two letters fit in 41 units and 。 may not open a line, so 腳 goes down with it. The
        // mark does not count as company for the letter.
        var label = Label(Root, "了腳。", 0, 0, 2 * 20 + 1, 200);
        label.FontSize = 20;
        Assert.Equal(["a lone letter on the last line: 了/腳。: 了腳。"], Described());

        // A paragraph's own end, which the writer chose, leaves nothing alone.
        label.Text = "了\n腳。";
        Assert.Empty(Described());
    }

    /// <summary>
    /// The excerpt in a fault shows up to four letters on each side of the break, spaces and marks
    /// included.
    /// </summary>
    [Theory]
    [InlineData("伺服器維修期間造成不便，敬請見諒。", 14, 14, "a phrase split at a line's end where the line could end at its punctuation: 便，敬請/見諒。")]
    [InlineData("果凍們總愛溜進麥田打滾。替村子趕走五隻青草果凍吧。", 13, 13, "a phrase split at a line's end where the line could end at its punctuation: 打滾。替/村子趕走")]
    [InlineData("獲得學園貝雷帽（品質80～96）", 13, 7, "a name split from its aside at a line's end: 園貝雷帽/（品質8")]
    public void The_check_reports_lines_broken_inside_a_phrase_or_before_a_names_aside_where_the_line_had_a_better_place(
        string text, int letters, int breakAt, string fault)
    {
        var label = Label(Root, text, 0, 0, letters * 20 + 1, 200);
        label.FontSize = 20;
        Frames(1);
        // The breaker's own lines must pass first, so that the fault below can come only from the
        // moved break.
        Assert.Empty(Described());

        // Laid out as a breaker that knows no phrases and no asides would lay it.
        foreach (ref var letter in label.Layout.Letters)
            letter.Line = letter.Source < breakAt ? 0 : 1;
        // With breakAt 14, letters 0 to 13 stay on the first line, which then ends in 敬請 although
        // the comma stands at 11.
        Assert.Equal([$"{fault}: {text}"], Described());
    }

    static List<string> Lines(Label label)
    {
        List<string> lines = [];
        foreach (var letter in label.Layout.Letters)
        {
            // Adds at most one line per letter, so line numbers must start at 0 and skip none, or
            // the index below fails.
            if (letter.Line >= lines.Count)
                lines.Add("");
            lines[letter.Line] += char.ConvertFromUtf32(letter.CodePoint);
        }

        return lines;
    }
}
