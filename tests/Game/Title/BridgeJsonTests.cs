/*
 * Pins down how the bridge's own JSON object reads loose texts and writes strict ones, and how a
 * text survives a passage through UTF-8. Reading has three outcomes: the members, an empty object,
 * or a FormatException.
 */
using System.Text.Json;
using Greenvine.Game.Common;

namespace Greenvine.Game.Tests;

public class BridgeJsonTests
{
    /// <summary>
    /// A separator must be followed by another member, so a trailing comma or semicolon empties the
    /// whole object. The value 1 is read as an empty text and reading goes on to b, whereas 12
    /// gives everything up.
    /// </summary>
    [Theory]
    [InlineData("{'result' = '2' # note\n}", """{"result":"2"}""")]
    [InlineData("{'result' = '2'; # note\n}", "{}")]
    [InlineData("""{/* c */ "a" => "\u00e9"; // c""" + "\n" + """ "b":"\/"}""", """{"a":"é","b":"/"}""")]
    [InlineData("""{"a":1,"b":"x"}""", """{"a":"","b":"x"}""")]
    [InlineData("""{"a":12,"b":"x"}""", "{}")]
    [InlineData("""{"a":{}}""", """{"a":""}""")]
    [InlineData("""{"a":"b",}""", "{}")]
    [InlineData("""{"a":"b""", "{}")]
    [InlineData("[]", "{}")]
    public void Lenient_texts_are_read(string text, string expected) => Assert.Equal(expected, new QNJSONObject(text).toString());

    /// <summary>The texts are given as UTF-16 code units, since a lone surrogate does not survive the test runner's own encoding.</summary>
    [Theory]
    [InlineData(new[] { 0x7DA0, 0x85E4, 0x20, 0x76, 0x2740 }, new[] { 0x7DA0, 0x85E4, 0x20, 0x76, 0x2740 })]
    [InlineData(new[] { 0x61, 0xD83C, 0xDF3F, 0x62 }, new[] { 0x61, 0xD83C, 0xDF3F, 0x62 })]
    [InlineData(new[] { 0x61, 0xD83C, 0x62 }, new[] { 0x61, 0xFFFD, 0x62 })]
    [InlineData(new[] { 0xDF3F }, new[] { 0xFFFD })]
    [InlineData(new int[0], new int[0])]
    public void A_text_passed_through_utf8_loses_only_its_unpaired_surrogates(int[] text, int[] expected) =>
        Assert.Equal(Text(expected), UTF8Code.UTF8String(Text(text)));

    /// <summary>
    /// Each number becomes one UTF-16 unit unchecked, which lets a case hold half of a surrogate
    /// pair.
    /// </summary>
    static string Text(int[] units) => new([.. units.Select(unit => (char)unit)]);

    [Theory]
    [InlineData("""{"a":"1","a":"2"}""")]
    [InlineData("""{a:"1"}""")]
    [InlineData("""{"a":"\uZZZZ"}""")]
    public void Some_mistakes_end_the_reading(string text) => Assert.Throws<FormatException>(() => new QNJSONObject(text));

    [Fact]
    public void A_standard_reader_gets_a_written_value_back()
    {
        const string Value = "\"引號\" \\ \n\t";
        var json = new QNJSONObject();
        json.put("k", Value);

        Assert.Equal(Value, JsonDocument.Parse(json.toString()).RootElement.GetProperty("k").GetString());
        // The inline form is escaped once more to sit inside a string literal, so reading it as
        // one yields the plain form.
        Assert.Equal(json.toString(), JsonSerializer.Deserialize<string>($"\"{json.toInlineString()}\""));
    }
}
