/*
 * Covers the alchemy that players in a room do together: choosing three keywords, filling material
 * lines, working out quality and starting the run. The constructor resets the static
 * SyncData_MultiPlay to two players and makes Own the local one, which is what the starter checks
 * compare against. Screens are driven by touch through TapNamed and Tap, with waits in between, or
 * by calling their methods directly.
 */
namespace Greenvine.Game.Tests.Alchemy;

using Greenvine.Game.Tests.UI;

public sealed class RoomAlchemyScreenTests : ScreenTest
{
    const int Own = 1;
    const int Other = 2;

    public RoomAlchemyScreenTests()
    {
        // The player list is static, so entries left by an earlier test have to go before the two
        // players are added.
        SyncData_MultiPlay.Clear();
        SyncData_MultiPlay.m_charaList[Own] = new(Own, 0) { Name = "青" };
        SyncData_MultiPlay.m_charaList[Other] = new(Other, 0) { Name = "藤" };
        SyncData_MultiPlay.m_playerID = Own;
    }

    /// <summary>
    /// Taps an object by its name, for targets without a caption of their own. Press and release
    /// fall in separate frames so that the screen sees both.
    /// </summary>
    static void TapNamed(string name)
    {
        var target = OnScreen.Tappables().Last(seen => seen.Target.Name == name);
        InputFeed.Move(target.Point ?? target.ScreenRect.Center);
        InputFeed.Press();
        Frames(1);
        InputFeed.Release();
        Frames(1);
    }

    /// <summary>
    /// Finds the button by a label below it, inactive ones included; Single throws when no button
    /// or more than one carries the caption.
    /// </summary>
    static Button ButtonOf(Component screen, string caption) =>
        screen.Owner.GetAllBelow<Button>(true).Single(button => button.Owner.GetAllBelow<Label>(true).Any(label => label.Text == caption));

    [Fact]
    public void A_keyword_material_line_given_new_items_keeps_naming_its_material()
    {
        MasterData.Item = new() { List = [new() { DF = 10010001, NAME = "月光草", ICON = 12 }] };
        MasterData.Item.MakeMap();
        var line = BuiltIn.Require<SceneObject>("UI/Alchemy/KeywordMaterial").Clone(Root).Get<AlterKeywordMaterialInfo>()!;
        line.Init(new Ingredient { DF = 10010001, CNT = 2 }, [new() { ID = 1, DF = 10010001 }], update: false);

        List<InventoryInfo> chosen = [new() { ID = 2, DF = 10010001 }, new() { ID = 3, DF = 10010001 }];
        // Modity replaces the one material given to Init and keeps the very list it is handed,
        // while name and icon stay those of the ingredient. ICON 12 becomes the four digits 0012
        // in the sprite name.
        line.Modity(chosen);

        Assert.Same(chosen, line.Materials);
        Assert.Contains("月光草", line.Owner.GetAllBelow<Label>(true).Select(label => label.Text));
        Assert.Contains("icon_item_category_0012", line.Owner.GetAllBelow<Sprite>(true).Select(sprite => sprite.SpriteName));
    }

    [Fact]
    public void The_keyword_window_decides_only_on_three_words_keeps_each_boxs_word_and_names_them_in_order()
    {
        var probe = Root.AddChild("Probe").Add<Probe>();
        var select = Show<AlterKeywordSelect>(AlterKeywordSelect.Build);
        select.Init(Handler.Of(probe.OnTap));
        Settle();
        var decide = ButtonOf(select, "確定");

        TapNamed("Keyword1");
        Settle();
        Tap("閃光的");
        TapNamed("Keyword2");
        Settle();
        Tap("迅速的");
        // Two boxes are filled and the third is still empty.
        Assert.False(decide.IsEnabled);

        TapNamed("Keyword1");
        Settle();
        // Going back to the first box must show its own word as the only one switched on, not the
        // word last tapped for the second box.
        var shown = select.Owner.GetAllBelow<AlterKeywordItem>().Where(word => word.Owner.GetBelow<Toggle>()!.Value).Select(word => word.Name);
        Assert.Equal(["閃光的"], shown);

        TapNamed("Keyword3");
        Settle();
        Tap("飾品");
        Assert.True(decide.IsEnabled);
        // The words are joined in box order, first to third.
        Assert.Equal("閃光的迅速的飾品", select.Keyword);
        Assert.Equal([7, 7, 9], select.Keywords);

        // The decision plays out over time: the joined words are on screen after 0.3 seconds, the
        // handler has not been called by 0.8, and by 2.3 it has been called once and the window is
        // off.
        Tap("確定");
        Seconds(0.3f);
        Assert.Contains("閃光的迅速的飾品", Seen);
        Seconds(0.5f);
        Assert.Empty(probe.Heard);
        Seconds(1.5f);
        Assert.Equal(["tap"], probe.Heard);
        Assert.False(select.Owner.IsActive);
    }

    /// <summary>
    /// Worked through: 50 and 51 with three empty positions give 50 + 51 + 30 = 131, and 131 / 5 =
    /// 26.2 rounds up to 27. With nothing placed, 50 / 5 = 10.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 50, 50, 50, 50 }, 50)]
    [InlineData(new[] { 50, 51 }, 27)]
    [InlineData(new int[0], 10)]
    public void Quality_is_the_mean_over_five_positions_with_ten_for_each_empty_one_rounded_up(int[] qualities, int quality)
    {
        var run = new MultiPlay_AlchemyData(Own);
        foreach (var (index, value) in qualities.Index())
            run.MaterialList[index + 1] = new(index, Own) { InventoryID = index + 1, Quality = value };
        Assert.Equal(quality, FreeAlterManager.QualityOf(run));
    }

    /// <summary>
    /// The first row meets all three conditions and each other row breaks just one of them, so a
    /// failure points at the condition concerned.
    /// </summary>
    [Theory]
    [InlineData(Own, 1, true, true)]
    [InlineData(Own, 0, true, false)]
    [InlineData(Other, 5, true, false)]
    [InlineData(Own, 1, false, false)]
    public void Only_the_starter_may_execute_and_only_with_a_chosen_material_and_a_spoon(int starter, int spoons, bool chosen, bool enabled)
    {
        var alter = Root.AddChild("Alter").Add<FreeAlterManager>();
        var window = Show<FreeAlterExecute>((ui, execute) => execute.Build(ui, alter));
        State.adWealth[(int)EWealthKind.eSPOON] = spoons;
        // The material was placed by the other player and still counts for the starter.
        var run = new MultiPlay_AlchemyData(starter) { MaterialList = { [1] = new(2, Other) { InventoryID = chosen ? 9 : 0, Quality = 40 } } };

        window.Init(run, null);
        Frames(2);

        Assert.Equal(enabled, ButtonOf(window, "開始鍊金").IsEnabled);
        Assert.Contains("滴答滴答的炎熱的攻擊道具", Seen);
        Assert.Equal(starter == Own, Seen.Contains("材料到齊後，就開始吧！"));
    }

    [Fact]
    public void The_room_alchemy_opens_on_its_keywords_when_nobody_has_started_and_shows_an_item_s_detail()
    {
        MasterData.Item = new() { List = [new() { DF = 10010001, NAME = "月光草", ICON = 12 }] };
        MasterData.Item.MakeMap();
        MasterData.Skill = new();
        var alter = Prefab.Spawn<FreeAlterManager>(FreeAlterManager.TemplatePath, Root);
        alter.Owner.SetActive(false);
        Assert.False(alter.IsActive);

        // Init switches the inactive screen on. No run exists after the constructor's Clear, so
        // the keywords appear and the execute window stays off.
        alter.Init(Own);
        Settle();
        Assert.True(alter.IsActive);
        Assert.True(alter.Owner.GetBelow<AlterKeywordSelect>(includeInactive: true)!.Owner.IsActive);
        Assert.False(alter.Owner.GetBelow<FreeAlterExecute>(includeInactive: true)!.Owner.IsActive);

        alter.OnDetail(new InventoryInfo { ID = 5, DF = 10010001, QTY = 40 });
        Settle();
        Assert.Contains("月光草", Seen);
        Assert.Equal(10010001, alter.Owner.GetBelow<ItemDetailWindow>()!.m_sItemInfo.Info!.DF);
    }
}
