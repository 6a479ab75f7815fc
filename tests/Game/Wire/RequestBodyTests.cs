/*
 * Pins the exact bytes that each request action puts in its body, by comparing GetAPI with
 * hand-written hex. The bytes follow MessagePack: 9n opens an array of n, An a string of n bytes,
 * C0 is nil, and CD and CF lead 16-bit and 64-bit numbers. A request with fields is an array of
 * its slots, so slot order and count are part of the contract.
 */
using static Greenvine.Game.Tests.Wire.Hex;

namespace Greenvine.Game.Tests.Wire;

/// <summary>The request fields of the social, ranking, shop, gacha and salon actions, written out by hand.</summary>
public class RequestBodyTests
{
    /// <summary>
    /// An empty text means no body at all, which differs from the goods list's single nil. An unset
    /// list is sent as C0, an empty one as 90. Slots follow the wire order, not the initializer's:
    /// the ranking page sets Cycle 5 and TYPE 3 but sends 03 05. For "accept one", 91 91 91 2A is
    /// the request, its list, and a one-slot entry holding 42. Purchases and draws send 1 in their
    /// second slot when no price is chosen.
    /// </summary>
    static readonly Dictionary<string, (Func<APIBase> Make, string Body)> Cases = new()
    {
        ["friend lists"] = (() => new APIComFriendInfo(), ""),
        ["own profile"] = (() => new APIComProfileInfo(), ""),
        ["ranking summary"] = (() => new APIHomeRankingSummary(), ""),
        ["shop summary"] = (() => new APIHomeShopInfo(), ""),
        ["gacha list"] = (() => new APIHomeShopGachaInfo(), ""),
        ["salon"] = (() => new APIHomeSalonInfo(), ""),
        ["goods list"] = (() => new APIHomeShopComInfo(), "C0"),
        ["accept one"] = (() => new APIComFriendAccept { Target = [42] }, "91 91 91 2A"),
        ["mute two"] = (() => new APIComFriendIgnoreAdd { Target = [1L << 40, 7] }, "91 92 91 CF0000010000000000 91 07"),
        ["nobody to delete"] = (() => new APIComFriendDelete(), "91 C0"),
        ["search"] = (() => new APIComFriendSearch { ID = 5 }, "91 05"),
        ["title"] = (() => new APIComProfileTitle { Request = new() { DF = 3, STP = 2 } }, "92 03 02"),
        ["no comment"] = (() => new APIComProfileComment(), "91 C0"),
        ["chat"] = (() => new APIComChatLobby { MSG = "藤" }, "91 A3E897A4"),
        ["no flags"] = (() => new APIComFlagInfo { DF = [] }, "91 90"),
        ["flags unset"] = (() => new APIComFlagInfo(), "91 C0"),
        ["world map banners"] = (() => new APIComBannerInfo { Category = BannerCategory.WORLDMAP }, "91 04"),
        ["event banners"] = (() => new APIComBannerInfo { Category = BannerCategory.EVENT }, "91 03"),
        ["one present"] = (() => new APIHomePresentReceive { List = [5] }, "91 91 91 05"),
        ["no presents"] = (() => new APIHomePresentReceive { List = [] }, "91 90"),
        ["ranking page"] = (() => new APIHomeRankingFriendShow { Cycle = 5, TYPE = 3 }, "92 03 05"),
        ["ranked party"] = (() => new APIHomeRankingPartyInfoShow { TargetID = 1L << 33, Factor = 2 }, "92 CF0000000200000000 02"),
        ["goods contents"] = (() => new APIExploreVillageShopComSummary { ShopDFList = [7, 300] }, "91 92 07 CD012C"),
        ["buy at no chosen price"] = (() => new APIHomeShopComBuy { ID = 9 }, "92 09 01"),
        ["draw at no chosen price"] = (() => new APIHomeShopGachaLot { ID = 11 }, "92 0B 01"),
        ["disassemble"] = (
            () => new APIHomeShopGachaDisassemble { DF = 3, Lot = [new() { NO = 1, ID = 1L << 32 }, new() { NO = 2 }] },
            "92 03 92 92 01 CF0000000100000000 92 02 00"),
        ["new looks"] = (
            () => new APIHomeSalonChoose { CharacterID = 1, Appearance = new(gen: 2, 3, 4, 5, 6, 7) { NAME = "a" } },
            "92 01 97 A161 02 03 04 05 06 07"),
    };

    /// <summary>
    /// The theory receives names rather than the delegates, so a failing case is reported by its
    /// key. Adding an entry to Cases is enough to have it tested.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_request_field_holds_exactly_its_slots(string name)
    {
        // Make builds a new request for each run, so cases share no state.
        var (make, body) = Cases[name];

        Assert.Equal(Bytes(body), make().GetAPI());
    }

    /// <summary>
    /// The default price of 1 belongs to newly built requests. Decoding "91 0B", an array with just
    /// the first slot, gives DF 11 and leaves SELLID at 0, not 1.
    /// </summary>
    [Fact]
    public void A_draw_request_read_back_without_its_second_slot_has_no_price()
    {
        Assert.Equal(1, new APIHomeShopGachaLot.Request().SELLID);
        Assert.Equal((11, 0), (Decode<APIHomeShopGachaLot.Request>("91 0B").DF, Decode<APIHomeShopGachaLot.Request>("91 0B").SELLID));
    }
}
