/*
 * Checks how SortUtil orders and filters inventory stacks, how a choice is kept under a key, and
 * how the window that offers the choices reports and names itself. The stacks carry little
 * themselves: sort names, priorities and defence come from the master row with the same DF, and
 * skill levels from the row whose id is the stack's TRT. The constructor therefore fills
 * MasterData before each test, for xUnit makes a new instance per case. Expected orders are
 * written as strings of stack IDs.
 */
namespace Greenvine.Game.Tests.UI;

public sealed class SortTests : ScreenTest
{
    // Stacks 1 and 3 are one herb, 2 a protected shield and 4 a helmet.
    readonly List<InventoryInfo> items =
    [
        new() { ID = 3, DF = 10, CATEG = (int)ECategory.eMATERIAL, QTY = 20, TRT = 7 },
        new() { ID = 1, DF = 10, CATEG = (int)ECategory.eMATERIAL, QTY = 80, TRT = 8 },
        new() { ID = 2, DF = 20, CATEG = (int)ECategory.eSHIELD, QTY = 20, HLD = 1 },
        new() { ID = 4, DF = 30, CATEG = (int)ECategory.eHELM, QTY = 50, TRT = 7 },
    ];

    /// <summary>
    /// MakeMap takes no arguments and can only work from what its table holds, so each list is
    /// filled before the call. A stack whose DF or TRT has no row here would change what the cases
    /// below test.
    /// </summary>
    public SortTests()
    {
        MasterData.Item = new()
        {
            List =
            [
                new() { DF = 10, PRIO = 3, KANA = "b" },
                new() { DF = 20, PRIO = 1, KANA = "C", EQU = Defence(9, 2), EQU_GND = [new() { GEN = 1, ENB = 1 }] },
                new() { DF = 30, PRIO = 2, KANA = "a", EQU = Defence(3, 8), EQU_GND = [new() { GEN = 1, ENB = 0 }] },
            ],
        };
        MasterData.Item.MakeMap();
        MasterData.Skill = new() { List = [new() { id = 7, skillLV = 5 }, new() { id = 8, skillLV = 1 }] };
        MasterData.Skill.MakeMap();
    }

    /// <summary>
    /// Stacks 3 and 1 share a row, so the name and number cases also fix their tie: 3 stays first,
    /// as in the list. The name case needs letter case ignored, since an ordinal comparison would
    /// put "C" before "a". By its own 20 pieces stack 3 would follow stack 4 with 50, yet eHAVE
    /// keeps it beside stack 1 of the same DF. Herbs have no defence and come before 3 and 9; stack
    /// 2 has no skill and comes last even in ascending order.
    /// </summary>
    [Theory]
    [InlineData(ESortKind.eNO, EOrder.eASC, "2431")]
    [InlineData(ESortKind.eNAME, EOrder.eASC, "4312")]
    [InlineData(ESortKind.eQUALITY, EOrder.eDESC, "1432")]
    [InlineData(ESortKind.eHAVE, EOrder.eDESC, "1342")]
    [InlineData(ESortKind.eGET, EOrder.eDESC, "4321")]
    [InlineData(ESortKind.eDEF, EOrder.eASC, "3142")]
    [InlineData(ESortKind.eDEF_M, EOrder.eASC, "3124")]
    [InlineData(ESortKind.eSPECIAL_SKILL_LV, EOrder.eASC, "1432")]
    [InlineData(ESortKind.eRARITY, EOrder.eDESC, "4213")]
    public void Items_are_sorted(ESortKind sort, EOrder order, string ids) =>
        Assert.Equal(ids, Ids(SortUtil.GetSortingItemList(sort, items, order)));

    /// <summary>
    /// Newest first would be 4321 by ID; the HLD of stack 2 moves it behind stack 1.
    /// </summary>
    [Fact]
    public void Protected_items_come_last_among_consumables() =>
        Assert.Equal("4312", Ids(SortUtil.GetSortingConsumableItemList(ESortKind.eGET, items, EOrder.eDESC)));

    /// <summary>
    /// The armour case gives 42 although 2 precedes 4 in the list, so a filtered result can't be
    /// taken to keep the list's order. For the male filter a gender entry is not enough: the helmet
    /// has one with ENB 0 and is left out.
    /// </summary>
    [Theory]
    [InlineData(EFilterKind.eALL, "3124")]
    [InlineData(EFilterKind.eITEM, "31")]
    [InlineData(EFilterKind.eEQUIP_ARMOR, "42")]
    [InlineData(EFilterKind.eGENDER_MALE, "2")]
    [InlineData(EFilterKind.eSPECIAL_SKILL_NONE, "2")]
    [InlineData(EFilterKind.eELEMENT_NONE, "")]
    [InlineData(EFilterKind.eALTER_OK, "")]
    public void Items_are_filtered(EFilterKind filter, string ids) => Assert.Equal(ids, Ids(SortUtil.GetFilteringItemList(filter, items)));

    [Fact]
    public void Choices_are_kept_by_list_and_the_two_loaders_differ_in_their_default_order()
    {
        SortUtil.Load("BAG_", out var sort, out _, out var order, ESortKind.eNAME);
        Assert.Equal((ESortKind.eNAME, EOrder.eDESC), (sort, order));
        // Save is given no key, so it writes under the one set by ChangeKey; the later Load finds
        // the choice there and ignores its default of eNAME.
        var choices = new SortParam();
        choices.ChangeKey("BAG_", ESortKind.eNAME, EOrder.eDESC, EFilterKind.eALL);
        Assert.Equal(EOrder.eASC, choices.eOrder);

        choices.Save(ESortKind.eHAVE, EFilterKind.eBOW, EOrder.eASC);
        SortUtil.Load("BAG_", out sort, out var filter, out order, ESortKind.eNAME);
        Assert.Equal((ESortKind.eHAVE, EFilterKind.eBOW, EOrder.eASC), (sort, filter, order));
    }

    /// <summary>
    /// The comparison is with the choice given to Init, not with whether anything was tapped: going
    /// to another sort and back to the first one counts as unchanged.
    /// </summary>
    [Theory]
    [InlineData("按名字排序", true)]
    [InlineData("按類型排序", false)]
    public void The_window_says_whether_a_choice_has_changed(string lastChoice, bool changed)
    {
        var reports = new List<bool>();
        var window = SortFilterWindow.Create(Root);
        window.Setup([ESortKind.eGET, ESortKind.eNO, ESortKind.eNAME], [EFilterKind.eALL, EFilterKind.eBOW]);
        window.Init(ESortKind.eNO, EOrder.eASC, EFilterKind.eALL, reports.Add);
        Settle();
        Assert.Equal(["按類型排序", "按名字排序", "獲取時間排序"], window.m_sSort.UsedItems.Select(item => item.m_sName.Text));

        Tap("獲取時間排序");
        Tap(lastChoice);
        Assert.Equal(lastChoice, window.m_sSort.UsedItems.Single(item => item.Select).m_sName.Text);
        // Back is called twice, and the callback must still have been heard just once.
        Back();
        Settle();
        Back();
        Settle();
        Assert.Equal([changed], reports);
    }

    [Fact]
    public void The_windows_title_names_what_it_holds()
    {
        var window = SortFilterWindow.Create(Root);
        var titles = new List<string>();
        foreach (var (sort, filter) in new (ESortKind[]?, EFilterKind[]?)[]
            { ([ESortKind.eNO, ESortKind.eGET], null), ([ESortKind.eNO], [EFilterKind.eALL, EFilterKind.eBOW]), (null, [EFilterKind.eALL]) })
        {
            if (sort == null)
                window.Setup(filter!);
            else
                window.Setup(sort, filter);
            window.Init(ESortKind.eNO, EOrder.eASC, EFilterKind.eALL, null);
            Settle();
            titles.Add(window.m_sTitle.Text);
        }

        Assert.Equal(["排序", "排序・篩選", "篩選"], titles);
    }

    /// <summary>
    /// The strings read unambiguously only while each ID is a single digit.
    /// </summary>
    static string Ids(List<InventoryInfo> list) => string.Concat(list.Select(item => item.ID));

    static MasterItem.CalcParam Defence(int physical, int magical) => new() { SDEF = Flat(physical), MDEF = Flat(magical) };

    static Formula Flat(int value) => new() { B = value };
}
