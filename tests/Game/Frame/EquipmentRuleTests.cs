/*
 * Checks the rules in GameUtil and MakeCharaData on equipment, looks, totals, growth and default
 * builds. The constructor fills the master item and character tables and makes one inventory entry
 * per item, and the tests pass these in with slots built by Set. Most results are found in two
 * steps: a slot holds an inventory ID, the inventory entry leads to a master item, and that item's
 * data decides. RemoveCannotEquip changes the given character in place, while the conversion
 * methods return new values.
 */
using Greenvine.Game.Tests.Net;

namespace Greenvine.Game.Tests;

public class EquipmentRuleTests : NetTest
{
    /// <summary>
    /// Each number is both the master DF and the inventory ID. They are long because slots hold
    /// inventory IDs, hence the casts where a master row needs an int.
    /// </summary>
    const long Sword = 1, OtherSword = 2, Hammer = 3, Shield = 4, OtherShield = 5, Hat = 6, Dress = 7, Tonic = 8;
    const long Mask = 9, Glasses = 10, Wings = 11;
    const int Hero = 3, Heroine = 4;

    readonly List<InventoryInfo> items;

    public EquipmentRuleTests()
    {
        MasterData.Item = new MasterItemList
        {
            List =
            [
                new() { DF = (int)Sword, GEN = 2001, MDL = 11, EQU = new() { SATK = Flat(30), SADD = Flat(5) } },
                new() { DF = (int)OtherSword, GEN = 2001, MDL = 12, WPN_KIND = EWeaponKind.eSWORD },
                new() { DF = (int)Hammer, GEN = 2002, MDL = 13, WPN_KIND = EWeaponKind.eHAMMER },
                new() { DF = (int)Shield, MDL = 14 },
                new() { DF = (int)OtherShield, MDL = 15 },
                new() { DF = (int)Hat, MDL = 16 },
                new() { DF = (int)Dress, MDL = 17, EQU_GND = [new() { GEN = 1, ENB = 0 }] },
                new() { DF = (int)Tonic, SPC = [new() { SKILL = [new() { VAL = 60 }] }] },
                new() { DF = (int)Mask, GEN = (int)ESubCategory.eFACE, MDL = 21 },
                new() { DF = (int)Glasses, GEN = (int)ESubCategory.eFACE, MDL = 22 },
                new() { DF = (int)Wings, GEN = (int)ESubCategory.eBACK, MDL = 23 },
            ],
        };
        MasterData.Chara = new MasterCharaList
        {
            List =
            [
                new()
                {
                    DF = Hero,
                    SPEC = new() { SATK = Flat(10) },
                    FDM = [new() { NO = 1, GRD = 0 }, new() { NO = 2, GRD = 1, FD = [new() { DF = (int)Tonic, QTY = 40 }] }],
                },
                new() { DF = Heroine, GEN = 2, MDL = new() { eAnimKind = Game_Chara_Base.eAnimator.EnumMax } },
            ],
        };
        // Must follow the filling of the lists, and is called again by the test that adds
        // characters, so that lookups by DF find the rows.
        MasterData.Item.MakeMap();
        MasterData.Chara.MakeMap();
        // The entries keep the order of the master list, so items[0] is Sword, items[3] is Shield
        // and items[5] is Hat.
        items = MasterData.Item.List.ConvertAll(master => new InventoryInfo { ID = master.DF, DF = master.DF });
    }

    /// <summary>
    /// In order: a valid set stays whole; Hammer allows no Shield; an item worn cannot also be the
    /// look; with Hammer worn, both a Sword look and a Shield look come off; a Hammer look over
    /// Sword comes off but its Shield stays; Dress comes off because its EQU_GND row has ENB 0 for
    /// GEN 1, the sex given to the Hero.
    /// </summary>
    [Theory]
    [InlineData(new[] { Sword, Shield, Hat }, new[] { OtherSword }, new[] { Sword, Shield, Hat }, new[] { OtherSword })]
    [InlineData(new[] { Hammer, Shield }, new long[0], new[] { Hammer }, new long[0])]
    [InlineData(new[] { Sword }, new[] { Sword }, new[] { Sword }, new long[0])]
    [InlineData(new[] { Hammer }, new[] { Sword, Shield }, new[] { Hammer }, new long[0])]
    [InlineData(new[] { Sword }, new[] { Hammer, Shield }, new[] { Sword }, new[] { 0, Shield })]
    [InlineData(new[] { 0, 0, Hat, Dress }, new long[0], new[] { 0, 0, Hat }, new long[0])]
    public void What_breaks_a_wearing_rule_comes_off(long[] worn, long[] look, long[] keptWorn, long[] keptLook)
    {
        var detail = new CharaDetail { DF = Hero, MK = new() { GEN = 1 }, EQU = Set(worn), CD_EQU = Set(look) };

        GameUtil.RemoveCannotEquip(detail, items, out var removed);

        Assert.Equal(Set(keptWorn).GetArray(), detail.EQU.GetArray());
        Assert.Equal(Set(keptLook).GetArray(), detail.CD_EQU.GetArray());
        // Removed has to be true exactly when either set lost something, so the first case expects
        // false.
        Assert.Equal(!worn.SequenceEqual(keptWorn) || !look.SequenceEqual(keptLook), removed);
    }

    /// <summary>
    /// EC names the wearer. Sword belongs to character 5 and comes off, while Shield has the Hero's
    /// own number and stays. Hat lies in the container, so the SUB entry keeps its place but its ID
    /// becomes 0.
    /// </summary>
    [Fact]
    public void What_another_wears_or_the_container_holds_comes_off()
    {
        (items[0].EC, items[3].EC) = (5, Hero);
        State.Inventory.CON = [items[5]];
        var detail = new CharaDetail { DF = Hero, EQU = Set(Sword, Shield), SUB = [new() { ID = Hat }] };

        GameUtil.RemoveCannotEquip(detail, items, out _);

        Assert.Equal(Set(0, Shield).GetArray(), detail.EQU.GetArray());
        Assert.Equal(0, detail.SUB[0].ID);
    }

    [Fact]
    public void The_look_replaces_or_hides_what_is_worn()
    {
        // One entry per EEquipVisualPart, where 1 on a part without a look hides it.
        var flags = new int[9];
        flags[(int)EEquipVisualPart.eHELM] = flags[(int)EEquipVisualPart.eSHIELD] = 1;

        var plain = GameUtil.ConvertFromEquipData(Set(Sword, Shield, Hat), null, null, items);
        var dressed = GameUtil.ConvertFromEquipData(Set(Sword, Shield, Hat), Set(OtherSword), flags, items);

        Assert.Equal((11, 14, true, 16), (plain.weaponId, plain.shieldId, plain.dispShield, plain.helmId));
        // The look's model 12 replaces 11. A hidden shield keeps its model 14 and is only switched
        // off by dispShield, whereas a hidden helmet loses its model and becomes 0.
        Assert.Equal((12, 14, false, 0), (dressed.weaponId, dressed.shieldId, dressed.dispShield, dressed.helmId));
        // The call writes into the caller's array: applying a weapon look sets the weapon's flag,
        // so an array used twice carries that over.
        Assert.Equal(1, flags[(int)EEquipVisualPart.eWEAPON]);
    }

    [Fact]
    public void Accessories_come_from_the_lower_slot_unless_a_look_of_their_kind_is_on()
    {
        // Glasses and Mask are both of the face kind. Glasses sits in slot 4, below Mask in slot
        // 5, so model 22 wins over 21.
        var worn = Set(0, 0, 0, 0, Glasses, Mask, Wings);
        var flags = new int[9];
        flags[(int)EEquipVisualPart.eACC_FACE] = 1;

        var plain = GameUtil.ConvertFromEquipData(worn, null, null, items);
        var looked = GameUtil.ConvertFromEquipData(worn, Set(0, 0, 0, 0, Wings), flags, items);

        Assert.Equal((22, 23), (plain.accId1, plain.accId2));
        // The face flag hides the glasses without any face look, while the Wings look supplies the
        // back model 23 itself.
        Assert.Equal((0, 23), (looked.accId1, looked.accId2));
    }

    [Fact]
    public void A_party_member_is_named_and_moves_by_its_sex_when_its_model_names_no_moves()
    {
        // The player's own name and sex come from MK, as NA is empty; HAI becomes the hair and FAC
        // the eyes.
        var player = new PartyMember { DF = GameUtil.PlayerCharaID, NA = "", EQU = new(), MK = new() { GEN = 1, NAME = "阿薩", HAI = 7, FAC = 2 } };
        var member = new PartyMember { DF = Heroine, NA = "艾薇", EQU = new() };

        var (me, she) = (GameUtil.ConvertFromCharaDetail(player, items), GameUtil.ConvertFromCharaDetail(member, items));

        Assert.Equal(("阿薩", Game_Chara_Base.eAnimator.Male, eRaceKind.Human_Male, 1, 7, 2), (me.name, me.animKind, me.raceKind, me.headId, me.hairId, me.eyeId));
        // The master model sets no hair, so the character's own DF stands in as the hair id.
        Assert.Equal(("艾薇", Game_Chara_Base.eAnimator.Female, eRaceKind.Human_Female, Heroine), (she.name, she.animKind, she.raceKind, she.hairId));
    }

    [Fact]
    public void Totals_add_the_given_equipment_to_the_character()
    {
        var total = GameUtil.GetTotalParam(new CharaDetail { DF = Hero }, Set(Sword, 999), null, items);

        // SATK is 10 from the character plus 30 from Sword. The ID 999 is not in the inventory and
        // has to be passed over without adding anything.
        Assert.Equal((40, 5), (total.SATK, total.SADD));
        // Sword carries SADD 5, yet in a sub slot it contributes none of it.
        Assert.Equal(0, GameUtil.GetEquipSubParamRow([new() { ID = Sword }], items).SADD);
    }

    /// <summary>
    /// One Tonic gives 60 experience and level 2 starts at 100, so 39 ends one short at 99 and 40
    /// just reaches it. With the cap equal to the current level 1, no amount is enough.
    /// </summary>
    [Theory]
    [InlineData(39, 10, false)]
    [InlineData(40, 10, true)]
    [InlineData(40, 1, false)]
    public void A_level_is_within_reach_when_the_items_held_fill_the_gap(int exp, int cap, bool expected)
    {
        State.sCharaEXPTable[Hero] = [new() { LV = 1, MIN = 0, MAX = 100 }, new() { LV = 2, MIN = 100, MAX = 300 }];
        State.Inventory.RCK = [new() { DF = (int)Tonic, CATEG = (int)ECategory.eGROW_CHARA }];

        Assert.Equal(expected, GameUtil.IsEnableLevelup(Hero, 1, cap, exp));
    }

    /// <summary>
    /// The step picked by fdm 1 is the second one, with GRD 1 and a Tonic of at least 40. Grade 0
    /// fails the first condition and a dish of 39 the second; both limits are inclusive, and a
    /// higher grade also passes.
    /// </summary>
    [Theory]
    [InlineData(0, 40, false)]
    [InlineData(1, 39, false)]
    [InlineData(1, 40, true)]
    [InlineData(7, 40, true)]
    public void A_food_step_needs_its_grade_and_a_good_enough_dish(int grade, int quality, bool expected)
    {
        // Tonic is listed in ULRCP in every case, so only grade and quality decide.
        State.sAlchemyInfo = new() { ULRCP = [(int)Tonic] };
        State.Inventory.RCK = [new() { DF = (int)Tonic, QTY = quality }];

        Assert.Equal(expected, GameUtil.IsEnableFood(Hero, grade, fdm: 1));
    }

    [Fact]
    public void A_default_build_comes_from_the_master_model_or_else_from_the_id_alone()
    {
        // EnumMax stands for a model that names no moves. Then GEN picks them, 1 for Male and 2
        // for Female; a model that names Scholar keeps it whatever its GEN.
        const Game_Chara_Base.eAnimator Unchosen = Game_Chara_Base.eAnimator.EnumMax;
        MasterData.Chara.List.AddRange(
        [
            new() { DF = 20, NAME = "阿松", GEN = 1, CATEG = (int)ERollKind.eNPC, MDL = { eAnimKind = Unchosen, hairId = 5, bodyId = 6 } },
            new() { DF = 21, GEN = 2, MDL = { eAnimKind = Unchosen } },
            new() { DF = 22, GEN = 1, MDL = { eAnimKind = Game_Chara_Base.eAnimator.Scholar } },
        ]);
        MasterData.Chara.MakeMap();

        Assert.Equal(
            [Game_Chara_Base.eAnimator.Male, Game_Chara_Base.eAnimator.Female, Game_Chara_Base.eAnimator.Scholar],
            new[] { 20, 21, 22 }.Select(id => MakeCharaData.MakeDefaultData(id, null).animKind));
        // An empty name falls back to the master's name, while hair 5 and body 6 come from its
        // model.
        var known = MakeCharaData.MakeDefaultData(20, "");
        Assert.Equal(
            ("阿松", eRaceKind.Human_Male, ERollKind.eNPC, 5, 6, EWeaponKind.eROD, 20),
            (known.name, known.raceKind, known.rollKind, known.hairId, known.bodyId, known.weaponKind, known.charaId));

        // With no master row for 99, the given name is kept, the race is Human_Female, the moves
        // stay unchosen and the id itself fills the voice, eyes, head and hair.
        var stranger = MakeCharaData.MakeDefaultData(99, "路人");
        Assert.Equal(
            ("路人", eRaceKind.Human_Female, ERollKind.eNPC, EWeaponKind.eROD, Unchosen),
            (stranger.name, stranger.raceKind, stranger.rollKind, stranger.weaponKind, stranger.animKind));
        Assert.Equal([99, 99, 99, 99, 99], new[] { stranger.charaId, stranger.voice, stranger.eyeId, stranger.headId, stranger.hairId });
        Assert.Equal([0, 0, 0, 99, 0, 0, 0], stranger.GetEquipModelIDArray());
    }

    /// <summary>
    /// A formula with only B set yields that value unchanged, so the sums in the totals test can be
    /// added by hand.
    /// </summary>
    static Formula Flat(int value) => new() { B = value };

    /// <summary>
    /// Fills the slots from 0 upwards in the order given: weapon, shield, head, body, then
    /// accessories. An ID of 0 leaves its slot empty, which is how the tests skip to a later one.
    /// </summary>
    static EquipData Set(params long[] ids)
    {
        var set = new EquipData();
        foreach (var (slot, id) in ids.Index())
            set[slot] = id;
        return set;
    }
}
