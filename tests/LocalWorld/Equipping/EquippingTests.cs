/*
 * Exercises the requests by which a player arranges a party: formation, worn equipment,
 * sub-equipment, recommendations, favourite sets and battle items. Each test starts a player from
 * a save with Play, adds what it needs to the stored user through Host.Change, and then sends
 * requests with client.Ask, or with client.Refused where the world must turn them down. Results
 * are read from the answer, from Host.Stored, or from both, so that a change that is answered but
 * not kept shows up. Order matters within a test, since later requests build on what earlier ones
 * stored.
 */
namespace Greenvine.LocalWorld.Tests;

public sealed class EquippingTests : WorldTest
{
    /// <summary>
    /// These name kinds of item, not owned pieces. Equipment requests need the id that GiveItem
    /// returns for one copy, while battle item requests send these numbers themselves.
    /// </summary>
    const int Hammer = 20020001;
    const int Shield = 20120001;
    const int Sword = 20010001;
    const int Beret = 30010001;
    const int Bomb = 10350001;
    const int Salve = 10490001;

    [Fact]
    public void A_formation_keeps_its_leader_and_its_members_distinct_and_at_home()
    {
        var client = Play(Save.Early);
        Host.Change(client.Profile, user =>
        {
            // Character 4 is given as a member free to join, and character 5 as one that is away,
            // which the fourth refused formation relies on.
            user.GiveCharacter(4);
            user.GiveCharacter(5).AwayWith = 7;
        });

        // Each row breaks one rule, in order: the first place is left empty, character 1 stands
        // twice, the first place is filled twice, character 5 is away, and place 5 is out of
        // range.
        FormationInfo[][] refused =
        [
            [Slot(2, 1), Slot(3, 3)],
            [Slot(1, 1), Slot(2, 1)],
            [Slot(1, 1), Slot(1, 3)],
            [Slot(1, 1), Slot(2, 5)],
            [Slot(1, 1), Slot(5, 3)],
        ];
        foreach (var formation in refused)
            client.Refused(new APIHomePartyMemberChoose { Formation = formation });

        var party = client.Ask(new APIHomePartyMemberChoose { Formation = [Slot(1, 3), Slot(2, 1), Slot(4, 4)] }).PTY!;
        // Character 1 may give up the first place: the party comes back as 3, 1, 4, in the order
        // of the places asked for.
        Assert.Equal([3, 1, 4], party.FRM.Select(slot => slot.DF));
        Assert.Equal([(1, 1), (3, 1), (4, 1), (5, 2)], party.MMB.Select(member => (member.DF, member.ROLE.ROLETYPE)).Order());
    }

    [Fact]
    public void A_two_handed_weapon_takes_the_shield_off_and_sends_both_where_they_now_lie()
    {
        var client = Play(Save.Early);
        long hammer = 0, shield = 0;
        Host.Change(client.Profile, user => (hammer, shield) = (user.GiveItem(Hammer).ID, user.GiveItem(Shield).ID));
        var worn = Host.Stored(client.Profile).Party.Hero.Equipment;

        // A copy is edited and sent, so the other worn pieces go along unchanged in both requests.
        var equip = worn.DeepCopy();
        equip.WL = shield;
        client.Ask(new APIHomePartyEquipChoose { CharaID = 1, Equip = equip });
        // The shield is still named in this second request beside the hammer, so it is the world
        // that must take it off, not the client.
        equip.WR = hammer;
        var answer = client.Ask(new APIHomePartyEquipChoose { CharaID = 1, Equip = equip });

        var hero = Host.Stored(client.Profile).Party.Hero;
        Assert.Equal((hammer, 0L), (hero.Equipment.WR, hero.Equipment.WL));
        Assert.Contains(answer.INV!.RCK!, item => item.ID == shield && item.EC == 0);
        Assert.Contains(answer.INV!.EQU!, item => item.ID == hammer && item.EC == 1);
        Assert.NotNull(answer.PTY);
    }

    [Fact]
    public void An_item_moves_between_kinds_and_never_to_somebody_else()
    {
        var client = Play(Save.Early);
        long beret = 0;
        Host.Change(client.Profile, user => beret = user.GiveItem(Beret).ID);

        // The beret goes on as sub-equipment first, so that wearing it as main equipment next has
        // to move it rather than take it from the bag.
        client.Ask(new APIHomePartyEquipSubChoose { CharaID = 1, Sub = [new SubEquip { NO = 1, ID = beret }] });
        var equip = Host.Stored(client.Profile).Party.Hero.Equipment.DeepCopy();
        equip.HD = beret;
        client.Ask(new APIHomePartyEquipChoose { CharaID = 1, Equip = equip });

        var user = Host.Stored(client.Profile);
        Assert.Empty(user.Party.Hero.SubEquipment);
        Assert.Equal((int)EStorageKind.eEQUIP, user.Inventory.Find(beret)!.PLC);
        // Character 1 wears the beret by now, so character 3 may not take it. The next two
        // requests keep to character 1 and fail on the slot instead: number 9, then a hat where a
        // weapon belongs.
        client.Refused(new APIHomePartyEquipSubChoose { CharaID = 3, Sub = [new SubEquip { NO = 1, ID = beret }] });
        client.Refused(new APIHomePartyEquipSubChoose { CharaID = 1, Sub = [new SubEquip { NO = 9, ID = beret }] });
        var wrongSlot = new EquipData { WR = beret };
        client.Refused(new APIHomePartyEquipChoose { CharaID = 1, Equip = wrongSlot });
    }

    [Fact]
    public void A_recommendation_is_applied_and_picks_by_the_favoured_stat()
    {
        var client = Play(Save.Early);
        Host.Change(client.Profile, user => { user.GiveItem(Beret); user.GiveItem(Sword); });

        var answer = client.Ask(new APIHomePartyEquipRecommend { CharaID = 1, EquipFrame = (int)EEquipKind.eMAIN, StatusPriority = (int)EquipStatusEnum.SDEF });

        var hero = Host.Stored(client.Profile).Party.Hero;
        // The stored equipment must equal the answered one, which shows that the recommendation
        // was put on and not merely suggested.
        Assert.Equal(hero.Equipment.GetArray(), answer.API.CH.EQU.GetArray());
        Assert.Equal(Beret, Host.Stored(client.Profile).Inventory.Find(hero.Equipment.HD)!.DF);
        Assert.NotNull(answer.INV);
    }

    /// <summary>
    /// A favourite sub set holds one entry for each of the character's sub-equipment slots at most, each slot and item once: 10,000
    /// copies of one owned item, a slot past the character's, or one item twice are refused and keep nothing.
    /// </summary>
    [Fact]
    public void A_favourite_sub_set_holds_at_most_one_entry_a_slot_of_the_character()
    {
        var client = Play(Save.Late);
        var stored = Host.Stored(client.Profile);
        var slots = stored.Party.Owned(Party.HeroId).SubEquipmentSlots;
        var items = stored.Inventory.Bag.Select(item => item.ID).Take(slots + 1).ToArray();
        // The cases below need this of the save: two slots at least, so that slot 2 is valid when
        // one item is sent twice, and one item more than slots, so that the last entry falls past
        // the end. With 2 slots, 3 items are sent to slots 1, 2 and 3.
        Assert.True(slots >= 2 && items.Length > slots, $"{slots} slots, {items.Length} items");
        APIHomePartyEquipFavRegister Register(IEnumerable<SubEquip> entries) =>
            new() { CharaID = Party.HeroId, NO = 1, NA = "", Sub = [.. entries], Kind = (int)EEquipKind.eSUB };

        client.Refused(Register(Enumerable.Range(0, 10_000).Select(_ => new SubEquip { ID = items[0], NO = 1 })));
        client.Refused(Register(items.Select((id, i) => new SubEquip { ID = id, NO = i + 1 })));
        client.Refused(Register([new SubEquip { ID = items[0], NO = 1 }, new SubEquip { ID = items[0], NO = 2 }]));
        client.Refused(Register([new SubEquip { ID = items[0], NO = 1 }, new SubEquip { ID = items[1], NO = 1 }]));
        // Read before anything valid is saved, so an entry here could only come from a refused
        // request.
        Assert.Empty(client.Ask(new APIHomePartyEquipFavInfo { CharaID = Party.HeroId }).API!.SUB);

        // Exactly as many entries as slots is the largest set taken, and it comes back in the
        // order sent.
        var saved = client.Ask(Register(items.Take(slots).Select((id, i) => new SubEquip { ID = id, NO = i + 1 }))).API!;
        Assert.Equal(items.Take(slots), saved.SUB.Single().FAV_SUB.Select(sub => sub.ID));
    }

    [Fact]
    public void Favourite_sets_drop_pieces_that_are_gone()
    {
        var client = Play(Save.Early);
        long beret = 0;
        Host.Change(client.Profile, user => beret = user.GiveItem(Beret).ID);

        var saved = client.Ask(new APIHomePartyEquipFavRegister { CharaID = 1, NO = 2, NA = "遠足", Equip = new EquipData { HD = beret }, Kind = 0 }).API;
        Assert.Equal(("遠足", beret), (saved.FAV.Single().FAV_NAME, saved.FAV.Single().FAV_EQUIP.HD));
        // The beret is used up after the set was saved, so the set now names a piece that no
        // longer exists. The list must keep the set itself and show 0 in that place.
        Host.Change(client.Profile, user => user.Inventory.Consume(beret));

        var list = client.Ask(new APIHomePartyEquipFavInfo { CharaID = 1 }).API;
        Assert.Equal((5, 0L), (list.MAX, list.FAV.Single().FAV_EQUIP.HD));
        Assert.Empty(list.CD);
        Assert.Empty(client.Ask(new APIHomePartyEquipFavErase { CharaID = 1, NO = 2, Kind = 0 }).API.FAV);
        // The same erasure is refused the second time, because the set is already gone.
        client.Refused(new APIHomePartyEquipFavErase { CharaID = 1, NO = 2, Kind = 0 });
    }

    [Fact]
    public void Battle_items_are_counted_in_the_bag_and_kept_to_their_kinds()
    {
        var client = Play(Save.Early);

        // In order: one bomb kind in two slots, a slot out of range, and a sword, which is no
        // battle item.
        PartyItemData[][] refusedManual = [[new() { NO = 1, DF = Bomb }, new() { NO = 2, DF = Bomb }], [new() { NO = 9, DF = Bomb }], [new() { NO = 1, DF = Sword }]];
        foreach (var manual in refusedManual)
            client.Refused(new APIHomePartyItemChoose { Manual = manual, Auto = [] });
        // The slot is the one that the salve takes below, so the bomb's kind is what bars it from
        // the automatic list.
        client.Refused(new APIHomePartyItemChoose { Manual = [], Auto = [new() { NO = 2, DF = Bomb }] });

        var chosen = client.Ask(new APIHomePartyItemChoose { Manual = [new() { NO = 1, DF = Bomb }], Auto = [new() { NO = 2, DF = Salve }] }).API;
        // The request carries no count: the 3 is worked out by the world from what the save's bag
        // holds.
        Assert.Equal((Bomb, 3), (chosen.MANU.LIST.Single().DF, chosen.MANU.LIST.Single().CNT));
        Assert.Equal((Salve, 3), (chosen.AUTO.Single().DF, chosen.AUTO.Single().CNT));
        Assert.Contains(client.Ask(new APIHomePartyItemInfo()).API.ENB, kind => kind.DF == Bomb && kind.CATEG == (int)ECategory.eBOMB);
    }

    static FormationInfo Slot(int no, int df) => new() { NO = no, DF = df, IA = 1 };
}
