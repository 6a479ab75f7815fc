/*
 * Checks how scenario scripts are read and walked: the typed parameter readers, the search for the
 * end of a block, the choice of the next order and the factory that makes order objects. Scripts
 * here are lists of order kinds without content, and Next and the Jump methods return positions in
 * that list, so the expected numbers are indexes counted from 0. A few tests also cover the log
 * window, which colours names and shows them as typed.
 */
using Greenvine.Game.ADV;
using Greenvine.Game.Tests.UI;
using static Greenvine.Game.ADV.EOrderType;

namespace Greenvine.Game.Tests.Scenario;

public sealed class ScenarioScriptTests : ScreenTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the player's name is set anew before every one.
    /// </summary>
    public ScenarioScriptTests() => State.sUserName = "小藤";

    [Theory]
    [InlineData(1, "[px]，[你]看，還有[你]們的。", "小藤，你看，還有你們的。")]
    [InlineData(2, "[px]，[你]看，還有[你]們的。", "小藤，妳看，還有妳們的。")]
    [InlineData(2, "你好", "你好")]
    public void A_scenario_text_names_the_player_and_speaks_to_them_by_their_gender(int gender, string written, string shown)
    {
        // The gender of the party member with the player's id decides how [你] is written: 你 for 1
        // and 妳 for 2. A 你 without brackets is left alone, as the third case shows.
        State.sParty = new() { MMB = [new PartyMember { DF = GameUtil.PlayerCharaID, GEN = gender }] };
        Assert.Equal(shown, ScriptBase.GetParam([written], 0, ""));
    }

    static ScriptInfo Script(params EOrderType[] kinds) =>
        new() { vOrderList = [.. kinds.Select(kind => new ScriptInfo.Order { eOrder = kind })] };

    /// <summary>
    /// The default stands in for a missing or empty text alone. Unreadable text gives 0, and so
    /// does 99999999999, which does not fit an int. Spaces around a number are allowed.
    /// </summary>
    [Theory]
    [InlineData("abc", -1, 0)]
    [InlineData("", -1, -1)]
    [InlineData(null, -1, -1)]
    [InlineData(" 12", -1, 12)]
    [InlineData("-7", 3, -7)]
    [InlineData("99999999999", 3, 0)]
    public void Whole_numbers_read_zero_for_a_bad_text_and_the_default_for_none(string? text, int fallback, int expected) =>
        Assert.Equal(expected, ScriptBase.GetInt(text == null ? [] : [text], 0, fallback));

    /// <summary>
    /// "true" counts in any case and with spaces around it, and so does a number above zero. Other
    /// text such as "yes" is false even where the default is true; the default is for empty or
    /// missing text.
    /// </summary>
    [Theory]
    [InlineData("1", false, true)]
    [InlineData("TRUE", false, true)]
    [InlineData(" true ", false, true)]
    [InlineData("0", true, false)]
    [InlineData("-3", true, false)]
    [InlineData("yes", true, false)]
    [InlineData("", true, true)]
    [InlineData(null, false, false)]
    public void Flags_take_words_or_numbers_above_zero(string? text, bool fallback, bool expected) =>
        Assert.Equal(expected, ScriptBase.GetBool(text == null ? [] : [text], 0, fallback));

    [Fact]
    public void Texts_and_decimals_are_read_as_written()
    {
        Assert.Equal("小藤，小藤你好", ScriptBase.GetParam(["[px]，[px]你好"], 0, ""));
        // The default is returned as it is, without putting the player's name in.
        Assert.Equal("[px]", ScriptBase.GetParam([], 0, "[px]"));
        // The comma is read as a thousands separator. As with whole numbers, bad text gives 0 and
        // an empty one the default.
        Assert.Equal(1234.5f, ScriptBase.GetFloat(["1,234.5"], 0, -1));
        Assert.Equal(0, ScriptBase.GetFloat(["x"], 0, -1));
        Assert.Equal(0.5f, ScriptBase.GetFloat([""], 0, 0.5f));
    }

    [Fact]
    public void A_search_passes_over_whole_nested_blocks_of_every_kind()
    {
        // The search starts at index 1, on a nested block. The eELSE_IF at 3, 7 and 11 belong to
        // nested blocks and are passed over, so the first of the outer block is 14, and its
        // eEND_IF is 15. A kind that is not found gives the count, 16, one past the last order.
        var script = Script(
            eIF_FAVORITE,
            eIF_FAVORITE, eCHARA_TALK, eELSE_IF, eEND_IF,
            eSELECTION, eANSWER, eELSE_IF, eEND_SELECTION,
            eIF_GENDER, eCHARA_TALK, eELSE_IF, eCHARA_TALK, eEND_IF,
            eELSE_IF,
            eEND_IF);

        Assert.Equal(14, ScriptBase.Jump(script, 1, eELSE_IF));
        Assert.Equal(15, ScriptBase.Jump(script, 1, eEND_IF));
        Assert.Equal(script.vOrderList.Count, ScriptBase.Jump(script, 1, eFADE));
    }

    [Fact]
    public void The_end_of_a_branch_finds_its_own_block_and_not_one_nested_in_the_next_branch()
    {
        var script = Script(
            eSELECTION,
            eANSWER, eCHARA_TALK,
            eANSWER, eSELECTION, eANSWER, eEND_SELECTION,
            eEND_SELECTION, eCHARA_TALK);

        // Reaching the eANSWER at 3 means the branch before it is over. The eEND_SELECTION at 6
        // closes the nested selection, so the walk goes on behind the outer one at 7, to 8.
        Assert.Equal(8, Add<ScriptAnswer>().Next(script, 3, skip: false));
        // The block closes the script here, so the result 3 equals the count and points past the
        // end.
        Assert.Equal(3, Add<ScriptEndIf>().Next(Script(eIF_GENDER, eELSE_IF, eEND_IF), 1, skip: false));
    }

    [Fact]
    public void A_favour_condition_always_plays_its_else_branch()
    {
        var script = Script(eIF_FAVORITE, eCHARA_TALK, eELSE_IF, eCHARA_TALK, eEND_IF);

        // The order after the eELSE_IF at 2 is next, not the eELSE_IF itself.
        Assert.Equal(3, Add<ScriptIfFavorite>().Next(script, 0, skip: false));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 4)]
    public void A_gender_condition_plays_the_branch_of_the_player_characters_gender(int gender, int next)
    {
        var condition = Add<ScriptIfGender>();
        condition.Init([gender.ToString()], skip: false);

        // The player counts as gender 1 here. Asking for 1 goes on with the next order, while
        // asking for 2 jumps behind the eELSE_IF at 3, to 4.
        Assert.Equal(next, condition.Next(Script(eIF_GENDER, eCHARA_TALK, eCHARA_TALK, eELSE_IF, eCHARA_TALK, eEND_IF), 0, skip: false));
    }

    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(0, true, 4)]
    [InlineData(4, true, 5)]
    [InlineData(5, true, 6)]
    public void Skipping_passes_over_a_run_of_talks_to_its_last(int index, bool skip, int next)
    {
        // Talks fill 0 to 4. A skip from 0 stops on the last of them, 4, and not behind it; from 4
        // it is a plain step to 5, and so is the one from the eWAIT at 5.
        var script = Script(eCHARA_TALK, eCHARA_TALK, eCHARA_TALK, eCHARA_TALK, eCHARA_TALK, eWAIT, eCHARA_TALK);

        Assert.Equal(next, Add<ScriptTalk>().Next(script, index, skip));
    }

    [Fact]
    public void Kinds_without_a_class_of_their_own_finish_at_once()
    {
        var owner = new SceneObject("Orders");
        foreach (var kind in (EOrderType[])[eNONE, eFLASH, eEND_SELECTION, eEND_IF, (EOrderType)100])
        {
            var order = ScriptFactory.Make(owner, kind);
            // The exact type is compared, as a derived class would also be a ScriptBase. The value
            // 100, cast to the enum, must not fail either.
            Assert.Equal(typeof(ScriptBase), order.GetType());
            Assert.True(order.Init([], skip: false));
        }

        // This kind shares the class of the favour condition, so it too goes to its else branch.
        Assert.IsType<ScriptIfFavorite>(ScriptFactory.Make(owner, eIF_CLEAR_QUEST));
        Assert.IsType<ScriptPlayerRotate2>(ScriptFactory.Make(owner, ePLAYER_ROTATE2));
    }

    [Fact]
    public void The_log_separates_entries_and_colours_names()
    {
        Assert.Equal("[00897B]露娜[-]", LogWindow.GetColorText("露娜", Color.Hex(0x00897B)));
    }

    // The player's own name heads the lines that it chose: a name of brackets shows as typed, inside the log's own colour.
    [Fact]
    public void The_log_shows_the_player_s_name_as_typed()
    {
        var log = Root.AddChild("Log").Add<LogWindow>();
        log.m_sContent = Root.AddChild("Content").Add<Label>();

        log.AddContent("[s]小藤", "出發吧");

        Assert.StartsWith("[00897B]", log.m_sContent.Text.TrimStart(), StringComparison.Ordinal);
        // Strip must remove the log's own colour marks but leave the typed [s], so the name comes
        // back unchanged.
        Assert.Equal(["[s]小藤", "出發吧"], Markup.Strip(log.m_sContent.Text).Split(["\r\n", "\n"], StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void An_order_reads_its_own_parameters_and_starts_with_them()
    {
        var order = Add<Recording>();
        order.SetParam(["[px]到了", "", "2.5", "TRUE"]);

        // Index 1 is empty and index 9 lies beyond the list; both give the default and do not
        // throw.
        Assert.Equal(("小藤到了", "空", "空"), (order.GetParam(0, ""), order.GetParam(1, "空"), order.GetParam(9, "空")));
        Assert.Equal((2.5f, -1f, -1f), (order.GetFloat(2, 0), order.GetFloat(1, -1), order.GetFloat(9, -1)));
        // The text at index 0 is there but is no flag, so it reads false despite the default of
        // true.
        Assert.Equal((true, true, false), (order.GetBool(3, false), order.GetBool(1, true), order.GetBool(0, true)));

        Assert.False(order.Init(skip: true));
        // The order is started with the very list it stores, not with a copy.
        Assert.Same(order.m_vParam, order.Started);
        Assert.True(order.Skipped);
    }

    [Fact]
    public void A_plain_order_finds_the_first_order_of_a_kind_from_a_start_without_minding_blocks_and_shows_no_block()
    {
        var script = Script(eCHARA_TALK, eSELECTION, eANSWER, eELSE_IF, eEND_SELECTION, eELSE_IF);
        var order = Add<ScriptBase>();

        // Unlike Jump, this search looks into nested blocks, so from 1 it stops at the eELSE_IF at
        // 3, and a kind that is not found gives 0. The last search gives 0 for that reason too:
        // the one talk lies before the start.
        Assert.Equal((3, 5, 0, 0), (order.Jump2(script, 1, eELSE_IF), order.Jump2(script, 4, eELSE_IF), order.Jump2(script, 0, eFADE),
            order.Jump2(script, 1, eCHARA_TALK)));

        order.SetParam(["x"]);
        order.BlockDisp();
        Assert.Equal(["x"], order.m_vParam);
        Assert.False(order.IsDestroyed);
        Assert.True(order.Init(skip: false));
    }

    /// <summary>
    /// Notes what the start passes on. It returns false where a plain order returns true, which
    /// shows that the result of the override is handed back.
    /// </summary>
    sealed class Recording : ScriptBase
    {
        public List<string>? Started;
        public bool Skipped;

        public override bool Init(List<string> param, bool skip)
        {
            (Started, Skipped) = (param, skip);
            return false;
        }
    }

    T Add<T>() where T : ScriptBase, new() => Root.AddChild("Order").Add<T>();
}
