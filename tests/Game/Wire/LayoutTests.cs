/*
 * Fixes the slot order of many records by writing out their full byte form. Records travel as
 * arrays without field names, so two swapped integer slots would still decode, just into the wrong
 * members. The tests therefore give neighbouring members different numbers and leave the rest at
 * their defaults, which fill the runs of 00, C0 and 90. Nearly all checks go through Travels,
 * which compares the written bytes and then the text of the record read back.
 */
using static Greenvine.Game.Tests.Wire.Hex;

namespace Greenvine.Game.Tests.Wire;

public class LayoutTests
{
    /// <summary>
    /// A time that is not the default, given to members that must not be written.
    /// </summary>
    static readonly DateTime Later = new(2030, 1, 2);

    [Fact]
    public void The_envelope_has_sixteen_slots_and_the_payload_follows_them()
    {
        var answer = new VillageInfoResponse
        {
            ERR = 3,
            POP = [new() { TYPE = 2, MSG = "藤", BTN = [new() { ACT = "", NA = "OK" }], RSN = [9] }],
            SVR = new() { MODE = 1, TIME = "t" },
            SES = new() { ID = 1, CNT = 2, CV = 30509 },
            USER = new() { ID = 1L << 32, CD = "c", NA = "n" },
            PTY = new() { BA_USG_CNT = 5 },
            QST = new() { LIST = [] },
            WTH = new() { LIST = [] },
            GT = new() { LIST = [new() { DF = 8 }] },
            PNT = new() { CNT = 9 },
            ALC = new() { LV = 10, EXP = 1, EXN = 2, EXB = 3, ULRCP = [4] },
            TUTO = new() { LIST = [new() { DF = 11, FIN = 1 }] },
            REG = new() { LIST = [new() { DF = 12 }] },
            INV = new() { INFO = new() { CON = new() { CNT = 13 }, RCK = new() { SZ = 30 } } },
            INV_ADD = new() { CON = null, EQU = null },
            DMS = new() { DF = 15 },
            API = new() { DF = 16, CNT = 17 },
        };
        // The sixteen slots stand without their array header, so the same text serves the typed
        // answer with seventeen slots and the common form with sixteen. In the INV_ADD part, C0
        // marks lists set to null and 90 the lists left as constructed.
        const string Envelope = "03 91 95 02 C0 A3E897A4 91 92 A0 A24F4B 91 09  93 01 A174 C0  93 01 02 CD772D"
            + " 93 CF0000000100000000 A163 A16E  94 C0 C0 C0 05  91 90  92 90 C0  91 91 92 08 C0  92 09 C0  96 0A 01 02 03 FF 91 04"
            + " 91 91 93 0B C0 01  91 91 91 0C  95 92 92 0D 64 92 00 1E 90*4  95 C0 C0 90 C0 90  92 0F C0";

        Travels(answer, $"DC0011 {Envelope} 92 10 11");
        // Encoding the same object as its base type drops API and changes the count from 0x11 to
        // 0x10.
        Assert.Equal(Bytes($"DC0010 {Envelope}"), WireCodec.Encode<ResponseDataCommon>(answer));
    }

    /// <summary>
    /// FF is the -1 that ERR has when unset, and fifteen nils follow it. The payload must land in
    /// slot seventeen whether it is a record or, as in the last case, a list.
    /// </summary>
    [Fact]
    public void Answers_of_unusual_descent_still_have_seventeen_slots()
    {
        Travels(new ServerStatusResponse { API = new() { URL = new() { API = "a", ASS = "s" } } }, "DC0011 FF C0*15 91 93 A161 C0 A173");
        Travels(new ExploreFieldQuestDeliverResponse { API = new() { PNT = new() { CNT = 2 } } }, "DC0011 FF C0*15 92 C0 91 02");
        Travels(new FairyAreaResponse { API = [new() { FLD = 1, DGN = 2, ABL = 3 }] }, "DC0011 FF C0*15 91 93 01 02 03");
    }

    [Fact]
    public void Members_kept_off_the_wire_take_no_slot()
    {
        // CNT is set to 9 yet appears nowhere in the two slots. If it were written, the header and
        // each later slot would change.
        Travels(new WealthInfo { DF = 2, CNT = 9, CHG = new() { PRC = 10, GVN = 5 } }, "92 02 92 0A 05");
        Travels(
            new PickupSpot { NO = 1, POS = 2, OC_22 = 3, WEA_AFR = 4, KILL = 5, pkTime = Later, TL = [new() { DF = 6 }], PK = "" },
            "DC0017 01 02 00*11 03 00*4 04 05 C0 91 91 06 A0");
        Travels(
            new QuestDetail { DF = 1, STT = 3, DLV = [new() { BDR = 2 }], TALK = [], CLR = 4, STP = 2, LC = "c", UnlockTime = Later },
            "DC0023 01 C0 C0 03 C0*3 00*4 C0 C0*5 91 95 00 02 00*3 C0*8 90 04 00 02 C0 00 00 C0 A163");
    }

    /// <summary>
    /// Inherited slots come before those a subclass adds: EquipFavorite writes the seven of
    /// EquipData and then its ID as the eighth. A member added to a base record would therefore
    /// shift the slots of the records derived from it.
    /// </summary>
    [Fact]
    public void Base_members_come_first()
    {
        Travels(new CharaSpec { SATK = 1, RST_STN = 2, ELM = { WIND = 3 }, EXP = 4, HP = 5 }, "DC0017 01 00*18 02 96 00 00 03 00*3 04 05");
        Travels(new ItemParam { SDEF = 1, MATK = 2, EB = 3 }, "DC0016 00 01 02 00*17 96 00*6 03");
        Travels(new ShopBuy.GetItem { ID = 1, DF = 2, QTY = 3, TRT = 4, CNT = 5 }, "95 01 02 03 04 05");
        Travels(new PartyItemInfo.EnableItem { DF = 1, CATEG = 2 }, "92 01 02");
        Travels(new EquipFavorite { HD = 1, ID = 9 }, "98 01 00 00 00 90 01 01 09");
        Travels(new RewardInfoExt { TYPE = 1, DF = 2, CNT = 30, LV = 4, PRC = 5 }, "98 01 02 1E 00 00 04 05 C0");
        Travels(new FriendDetail { UID = 1, LV = 2, DF = 3, FRD = 4, IGN = 5 }, "DC0016 01 C0*4 00 C0 C0 02 00 03 C0 00*3 C0*5 04 05");
        Travels(
            new CompositeTarget { ID = 1, QTEXP = 2, LV_LIMIT = new() { MAX_LV = 3 } },
            "DC0010 01 00*4 94 01 00*3 00*5 02 92 00 03 C0*3");
        Travels(
            new BattlePlayerInfo { DF = 1, STT = { LV = 2, SEL = 3 }, NO = 4, IA = 5 },
            "9C 01 C0 97 00*4 90 01 01 90 C0 C0 96 02 00*4 03 C0*3 04 05");
    }

    /// <summary>
    /// These records share member names but not positions, so one layout cannot be reused for
    /// another. With equal values, BattleResultExp writes 01 03 02 05 04 and PotionResult.Param
    /// writes 01 02 03 04 05.
    /// </summary>
    [Fact]
    public void Lookalike_records_keep_their_own_orders()
    {
        Travels(new EquipData { HD = 1, WR = 2, WL = 3, BD = 4, AC = [new() { NO = 1, ID = 5 }] }, "97 01 02 03 04 91 92 01 05 01 01");
        Travels(new ShopGachaShow.Coordinate { HD = 1, WR = 2, WL = 3, BD = 4 }, "96 00 01 04 02 03 C0");
        // ID comes before NO here, the reverse of the accessory entries in EquipData.
        Travels(new SubEquip { NO = 1, ID = 5 }, "92 05 01");
        Travels(new BattleResultExp { LV = 1, EXP = 2, LVCAP = 3, THR_L = 4, THR_H = 5 }, "95 01 03 02 05 04");
        Travels(new PotionResult.Param { LV = 1, EXP = 2, LVCAP = 3, THR_L = 4, THR_H = 5 }, "95 01 02 03 04 05");
        Travels(new ShopComInfo.Data { KANA = "k", DESC = "d", SELL = [] }, "9E 00*3 C0 C0 A16B A164 C0*6 90");
        Travels(new GachaInfo.Data { DESC = "d", SELL = [], DISPORDER = "o" }, "9E 00*3 C0 C0 A164 C0*6 90 A16F");
        Travels(new CompositeMaterial { ID = 1, DF = 2, QTEXP = 3, PLC = 4 }, "9A 02 01 00*4 C0 00 03 04");
        Travels(new RankingRewardInfo { RANK_MAX = 1, REW = [], BD_SCORE = 2 }, "94 00 01 90 02");
    }

    [Fact]
    public void Floats_enumerations_and_maps_have_their_own_forms()
    {
        // CB marks an eight-byte double, so G is wider than the CA floats of the next record.
        Travels(new Formula { G = 1, M = 100, R = 10 }, "94 CB3FF0 00*6 64 0A 00");
        Travels(new ElementPowerRate { FIRE = 1 }, "96 CA3F800000 CA00000000*5");
        // An enumeration is written as its number: MAP is 3, and None below is -1, or FF.
        Travels(new ShopBanner.Attribute { TYPE = BannerAttributeType.MAP, ID = 7 }, "92 03 07");
        Travels(eHuntReturnType.None, "FF");
        // The key "12" stays a string, A23132, although it looks like a number.
        Travels(
            new AlchemyOverwritePickTraitResponse { WTH_COSTS = new() { ["12"] = [new() { TYPE = 2, AMOUNT = 9 }] }, ENABLED_TRT = [5] },
            "92 81 A23132 91 92 02 09 91 05");
    }

    /// <summary>
    /// The skill's third slot holds a complete inner BattleFinish of eight slots, whose own SKL is
    /// nil, which ends the recursion.
    /// </summary>
    [Fact]
    public void A_battle_result_can_hold_another() => Travels(
        new BattleFinish { AET = 1, SKL = [new() { SKILLDF = 2, EFF = new() { AET = 3 } }] },
        "98 00 01 C0*4 91 93 00 02 98 00 03 C0*6 C0");

    [Fact]
    public void Home_entry_is_read_with_and_without_its_last_flag()
    {
        // Both checks share these slots: a count of 0x14 with C3 appended reads the flag as true,
        // and a count of 0x13 without it must still decode, with false.
        const string NineteenSlots = "C0 C0 02 C0*8 00 00 01 A174 C0*4";

        Travels(new HomeEnter { MVD = 2, giftIsOpen = 1, taskCheckUrl = "t", hasMonthCardReward = true }, $"DC0014 {NineteenSlots} C3");
        Assert.False(Decode<HomeEnter>($"DC0013 {NineteenSlots}").hasMonthCardReward);
    }
}
