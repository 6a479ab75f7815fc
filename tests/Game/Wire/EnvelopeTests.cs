/*
 * Checks envelope and record behaviour that goes beyond plain bytes: popups, optional payloads,
 * recipe lookups, notice order and wealth totals. Some tests touch process-wide state, namely
 * MasterData.Item and the engine behind NetworkManager. The master list is therefore captured at
 * construction and put back in Dispose, which also clears EngineLoop.
 */
using MessagePack;
using static Greenvine.Game.Tests.Wire.Hex;

namespace Greenvine.Game.Tests.Wire;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which keeps the shared
/// static state from being changed midway through a test.
/// </summary>
[Collection("Engine")]
public sealed class EnvelopeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this holds the list as it stood before
    /// that case replaced it.
    /// </summary>
    readonly MasterItemList loadedItems = MasterData.Item;

    public void Dispose()
    {
        MasterData.Item = loadedItems;
        EngineLoop.Clear();
    }

    static CancellationToken Cancel => TestContext.Current.CancellationToken;

    [Fact]
    public void Once_a_request_queue_exists_every_encoding_uses_the_wire_records()
    {
        // Read for its side effect: afterwards plain MessagePackSerializer calls, given no
        // options, use the wire layouts.
        _ = NetworkManager.Instance;

        Assert.Equal(Bytes("92 01 02"), MessagePackSerializer.Serialize(new UnlockFlag { flag_df = 1, flag_vl = 2 }, cancellationToken: Cancel));
        Assert.Equal(3, MessagePackSerializer.Deserialize<ResponseBase>(Bytes("91 03"), cancellationToken: Cancel).DF);
    }

    [Fact]
    public void A_failed_exchange_becomes_an_envelope_with_its_own_popups()
    {
        var envelope = new ResponseDataCommon();
        Assert.Equal((-1, null), (envelope.ERR, envelope.GetPopup()));

        envelope.RegistError(7);
        envelope.RegistPopup("x");
        envelope.RegistErrorPopup("y");

        // Registering error 7 leaves ERR at -1; the popups are what the envelope gains, in the
        // order of the calls.
        Assert.Equal(-1, envelope.ERR);
        Assert.Equal(
            "[(TYPE = Int32 0, CAP = '', MSG = 'x', BTN = [(ACT = '', NA = 'OK')], RSN = nil), "
            + "(TYPE = Int32 0, CAP = '', MSG = 'y', BTN = [(ACT = '', NA = 'OK')], RSN = nil)]",
            RecordText.Of(envelope.GetPopup()));
        Assert.Null(new ResponseDataCommon { POP = [] }.GetPopup());
    }

    [Fact]
    public void A_typed_answer_may_lack_its_payload_or_carry_more_after_it()
    {
        var bare = Decode<BattleStartResponse>("DC0010 05 C0*15");
        Assert.Equal((5, null), (bare.ERR, bare.API));

        // The count 0x13 is nineteen slots: the sixteen of the envelope, the payload [7, 8], and
        // two unknown ones that are skipped.
        var longer = Decode<VillageInfoResponse>("DC0013 00 C0*15 92 07 08 93 01 02 03 A178");
        Assert.Equal((0, 7, 8), (longer.ERR, longer.API.DF, longer.API.CNT));
    }

    [Fact]
    public void Only_a_guide_that_names_a_legend_recipe_announces_one()
    {
        MasterData.Item = new MasterItemList { List = [new() { DF = 1, RCP_TYPE = eRecipeType.Normal }, new() { DF = 2, RCP_TYPE = eRecipeType.Legend }] };
        MasterData.Item.MakeMap();

        // Null and empty id lists give false, and so does [1, 3], whose 3 is absent from the
        // master list; [1, 2] gives true through recipe 2.
        Assert.Equal(
            [false, false, true, false],
            new int[]?[] { null, [], [1, 2], [1, 3] }.Select(ids => new PopupInfo { TYPE = 3, RSN = ids }.LegendRecipeExists()));
    }

    [Fact]
    public void Notices_sort_by_priority_with_none_last()
    {
        List<NoticeInfo?> notices = [new() { PRIO = 5 }, null, new() { PRIO = 2 }];
        notices.Sort(NoticeInfo.CompPRIO);

        Assert.Equal([2, 5, null], notices.Select(notice => notice?.PRIO));
        // The comparison returns the difference, 5 - 2 = 3, not just a sign.
        Assert.Equal(3, NoticeInfo.CompPRIO(new() { PRIO = 5 }, new() { PRIO = 2 }));
    }

    /// <summary>
    /// Kind 2 gives 10 + 5 = 15 and ignores its second entry. Kind 3 has no entry, and kind 4 has
    /// one without CHG; both give 0.
    /// </summary>
    [Theory]
    [InlineData(2, 15)]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    public void An_amount_is_the_paid_and_free_parts_of_the_first_entry_of_its_kind(int kind, int amount)
    {
        var wealth = new WealthList
        {
            LIST = [new() { DF = 2, CHG = new() { PRC = 10, GVN = 5 } }, new() { DF = 2, CHG = new() { PRC = 1, GVN = 1 } }, new() { DF = 4 }],
        };

        Assert.Equal(amount, wealth.GetCount(kind));
        Assert.Equal(0, new WealthList().GetCount(kind));
    }
}
