/*
 * Checks the rules for equipment sets, characters and parties, mostly without going through the
 * codec. An EquipData is seen in several forms, as named fields, a seven-place array, a
 * string-keyed dictionary and wire bytes, and the tests keep these in agreement. Accessories are
 * matched by their number NO, not by their position in the list, so numbers outside 1 to 3 must
 * not spill into other parts. The remaining tests cover moving sub-equipment, the depth of copies,
 * member order and model comparison.
 */
namespace Greenvine.Game.Tests.Wire;

public class EquipmentTests
{
    [Fact]
    public void Parts_are_indexed_weapon_first_and_missing_accessories_are_appended()
    {
        var set = new EquipData { HD = 1, WR = 2, WL = 3, BD = 4, AC = [new() { NO = 2, ID = 6 }] };
        // Index 4 is accessory 1, since 0 to 3 are WR, WL, HD and BD. The writes at 7 and -1
        // change nothing, and reading there gives 0.
        set[4] = 5;
        set[7] = 9;
        set[-1] = 9;

        Assert.Equal([0, 2, 3, 1, 4, 5, 6, 0, 0], Enumerable.Range(-1, 9).Select(part => set[part]));
        Assert.Equal([2, 3, 1, 4, 5, 6, 0], set.GetArray());
        // List order is order of creation: 2 was there first, 1 was added by the write, and 3 has
        // an entry although no id was set for it.
        Assert.Equal([2, 1, 3], set.AC.Select(accessory => accessory.NO));
    }

    [Fact]
    public void Setting_an_array_makes_one_accessory_for_each_id_after_the_fourth()
    {
        var set = new EquipData();

        set.SetArray([5, 6, 7, 8]);
        Assert.Equal((5, 6, 7, 8, 0), (set.WR, set.WL, set.HD, set.BD, set.AC.Count));

        // Null clears the fields set before and leaves accessories numbered 1 to 3 with id 0,
        // while the four-element array above left none.
        set.SetArray(null);
        Assert.Equal(new long[7], set.GetArray());
        Assert.Equal([1, 2, 3], set.AC.Select(accessory => accessory.NO));
    }

    [Fact]
    public void The_dictionary_form_keeps_a_set_and_its_accessory_order()
    {
        // 1L << 40 does not fit in 32 bits, so narrowing an id would show. The suffix in AC_NO0 is
        // the list position, which is why position 0 can hold accessory 3.
        var set = new EquipData { HD = 1, WR = 1L << 40, SD_V = 0, AC = [new() { NO = 3, ID = 7 }, new() { NO = 1, ID = 8 }] };
        var map = EquipData.ToDictionary(set);

        Assert.Equal("HD WR WL BD AC_NO0 AC_ID0 AC_NO1 AC_ID1 HD_V SD_V", string.Join(' ', map.Keys));
        Assert.Equal(RecordText.Of(set), RecordText.Of(EquipData.FromDictionary(map)));
    }

    /// <summary>
    /// 4294967297 is 2^32 + 1; cut to 32 bits it would pass as accessory 1, so the range has to be
    /// checked on the full value.
    /// </summary>
    [Theory]
    [InlineData(-3)]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(4294967297)]
    public void Another_players_accessory_number_cannot_reach_other_parts(long number)
    {
        var set = EquipData.FromDictionary(new()
        {
            ["WR"] = 2.0, ["HD"] = new object[] { 1 },
            ["AC_NO0"] = number, ["AC_ID0"] = 99,
            ["AC_NO1"] = 2, ["AC_ID1"] = 6,
            ["AC_NO3"] = 3, ["AC_ID3"] = 7,
        });

        // WR is accepted as a double and HD, an array, becomes 0. Just the accessory with suffix 1
        // survives, and the missing HD_V keeps its constructed 1, unlike a missing wire slot.
        Assert.Equal([2, 0, 0, 0, 0, 6, 0], set.GetArray());
        Assert.Equal((1, 1), (set.AC.Count, set.HD_V));
    }

    [Fact]
    public void A_decoded_accessory_number_outside_one_to_three_reaches_no_part()
    {
        // The four accessories carry the numbers 0, 4, -1 and 2. Decoding accepts them, and the
        // lookups pass over the first three.
        var set = Hex.Decode<EquipData>("97 01 02 03 04 94 92 00 09 92 04 09 92 FF 09 92 02 06 01 01");

        Assert.Equal([2, 3, 1, 4, 0, 6, 0], set.GetArray());
        Assert.Equal([0, 6, 0], new[] { EEquipPart.eACC1, EEquipPart.eACC2, EEquipPart.eACC3 }.Select(part => set[part]));
    }

    /// <summary>
    /// Being free is enough whatever FID says, while a member in the battle party is refused even
    /// when FID matches the 7 asked for.
    /// </summary>
    [Theory]
    [InlineData(MemberRole.Free, 8, true)]
    [InlineData(MemberRole.InBattleParty, 7, false)]
    [InlineData(MemberRole.Exploring, 7, true)]
    [InlineData(MemberRole.Exploring, 8, false)]
    public void Only_a_free_member_or_one_of_the_same_exploration_may_join_it(int role, int formation, bool enabled) =>
        Assert.Equal(enabled, new PartyMember { ROLE = new() { ROLETYPE = role, FID = formation } }.IsEnableTreasure(7));

    [Fact]
    public void Sub_equipment_moves_between_slots_and_leaves_no_empty_entry()
    {
        var chara = new CharaDetail { SUB = [new() { NO = 1, ID = 9 }, new() { NO = 3 }] };

        // Item 9 already sits in slot 1, so placing it in slot 2 must empty slot 1, or one item
        // would be worn twice.
        chara.SetSubEquip(2, new InventoryInfo { ID = 9 });
        Assert.Equal((0, 9), (chara.GetSubEquip(1), chara.GetSubEquip(2)));
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 9], chara.GetAllEquip4Status());

        chara.SetSubEquip(2, null);
        // Clearing slot 2 drops its entry; the entry for slot 3, which had no id from the start,
        // stays.
        Assert.Equal([3], chara.SUB.Select(sub => sub.NO));
    }

    [Fact]
    public void Undressing_a_copy_of_a_character_leaves_the_original_dressed()
    {
        var chara = new CharaDetail
        {
            EQU = { AC = [new() { NO = 2, ID = 1 }] }, CD_EQU = new() { BD = 2 }, SUB = [new() { NO = 1, ID = 3 }], CD_V = [1], MK = new(),
        };
        var before = RecordText.Of(chara);
        var copy = chara.Clone();
        copy.CD_V[0] = 0;
        copy.STT.LV = 9;

        // Ids 1, 2 and 3 are an accessory, a CD_EQU part and a sub-equipment; 4 is not worn and
        // gives false. ToList runs the removals once, as a repeated pass would find nothing left
        // to remove.
        Assert.Equal([true, true, true, false], new long[] { 1, 2, 3, 4 }.Select(copy.RemoveEquip).ToList());
        Assert.Equal(new long[14], copy.GetAllEquip());
        Assert.Equal(before, RecordText.Of(chara));
        // MK is shared between the two, so a change made inside it through the copy would show in
        // the original.
        Assert.Same(chara.MK, copy.MK);
    }

    [Fact]
    public void Members_sort_by_formation_slot_and_then_by_id()
    {
        var party = new PartyInfo
        {
            FRM = [new() { NO = 2, DF = 10 }, new() { NO = 3, DF = 99 }, new() { NO = 1, DF = 30 }],
            MMB = [new() { DF = 10 }, new() { DF = 20 }, new() { DF = 30 }, new() { DF = 5 }],
        };
        party.SortMember();

        // Slots 1 and 2 put 30 and 10 in front; 5 and 20 have no slot and follow by id.
        Assert.Equal([30, 10, 5, 20], party.MMB.Select(member => member.DF));
        // This follows the order of FRM, not the slot numbers, and leaves out 99, which is no
        // member.
        Assert.Equal([10, 30], party.GetBattleMember().Select(member => member.DF));
        Assert.Equal((30, 1), (party.GetLeaderID(), new PartyInfo().GetLeaderID()));
    }

    [Fact]
    public void A_model_is_rebuilt_only_for_what_can_be_seen()
    {
        var looks = new AppearanceInfo(gen: 1, hair: 2, hairColor: 3, skin: 4, eye: 5, eyeColor: 6);
        // Name, level, weapon quality and equipList do not count in Compare, while dispShield
        // does. Writing to the copy's equipList must not reach the original either.
        var chara = new MakeCharaData(7, "a", eRaceKind.Human_Male, EWeaponKind.eBOW, 10, 11, 12, 13, 14, 15, 16, ERollKind.eNPC, looks);
        var copy = chara.Clone();
        (copy.name, copy.lv, copy.weaponQuality, copy.equipList[0]) = ("b", 9, EQuality.eD, 5);

        Assert.Equal([10, 11, 13, 12, 14, 15, 16], chara.GetEquipModelIDArray());
        Assert.Equal((7, 2, 3, 4, 5, 6), (chara.headId, chara.hairId, chara.hairColor, chara.skinColor, chara.eyeId, chara.eyeColor));
        Assert.Equal(0, chara.equipList[0]);
        Assert.True(chara.Compare(copy));

        copy.dispShield = false;
        Assert.False(chara.Compare(copy));
    }
}
