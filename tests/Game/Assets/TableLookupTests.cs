/*
 * Checks the look-ups of the master tables against small tables built in memory. The list look-ups
 * share one theory, whose rows each give a table's name, a delegate that builds and queries it,
 * and the keys expected back. The remaining facts call one table's methods directly and cover the
 * answer for a miss, which is null, an empty list, a fixed name, an empty path or -1 depending on
 * the method.
 */
namespace Greenvine.Game.Tests;

/// <summary>The tables' lookups: by one key, by a list of keys in table order, and what a miss answers.</summary>
public class TableLookupTests
{
    /// <summary>
    /// The keys stand in the order 7, 3 so that a result in key order differs from one in table
    /// order, and 99 matches no row, so a missing key must add nothing.
    /// </summary>
    static readonly List<int> Wanted = [7, 3, 99];

    /// <summary>
    /// Each query is wrapped in a Func, so the table is built and searched when the test runs it,
    /// not while the theory data is put together. The area details row holds key 3 twice, which
    /// shows that duplicates are all returned: 3, 7, 3.
    /// </summary>
    public static TheoryData<string, Func<IEnumerable<int>>, int[]> ListLookups => new()
    {
        {
            "area details",
            () => new MasterAreaDetail { List = [new() { iAreaID = 3 }, new() { iAreaID = 5 }, new() { iAreaID = 7 }, new() { iAreaID = 3 }] }
                .Find(Wanted).Select(row => row.iAreaID),
            [3, 7, 3]
        },
        {
            "field names",
            () => new MasterFieldName { List = [new() { iAreaNameId = 7 }, new() { iAreaNameId = 5 }, new() { iAreaNameId = 3 }] }
                .Find(Wanted).Select(row => row.iAreaNameId),
            [7, 3]
        },
        {
            "skill directions",
            () => new MasterSkillDirection { List = [new() { id = 3 }, new() { id = 4 }, new() { id = 7 }] }.Find(Wanted).Select(row => row.id),
            [3, 7]
        },
        { "zones", () => new MasterZone { List = [new() { id = 7 }, new() { id = 1 }, new() { id = 3 }] }.Find(Wanted).Select(row => row.id), [7, 3] },
        {
            "zone effects",
            () => new MasterZoneEffect { List = [new() { id = 3 }, new() { id = 7 }, new() { id = 8 }] }.Find(Wanted).Select(row => row.id),
            [3, 7]
        },
        {
            "keyed records",
            () => new MasterQuest { List = [new() { DF = 7 }, new() { DF = 2 }, new() { DF = 3 }] }.Find(Wanted).Select(row => row.DF),
            [7, 3]
        },
    };

    [Theory]
    [MemberData(nameof(ListLookups))]
    public void A_list_of_keys_finds_every_record_with_one_of_them_in_table_order(string table, Func<IEnumerable<int>> found, int[] expected) =>
        Assert.True(expected.SequenceEqual(found()), table + ": " + string.Join(',', found()));

    [Fact]
    public void One_key_finds_its_route_facility_and_talk()
    {
        var routes = new MasterFairyRoute { List = [new() { iId = 1 }, new() { iId = 2 }] };
        Assert.Same(routes.List[1], routes.Find(2));
        Assert.Null(routes.Find(3));

        var facilities = new MasterMapFacility { List = [new() { iUiId = 4 }, new() { iUiId = 9 }] };
        Assert.Same(facilities.List[1], facilities.Find(9));
        Assert.Null(facilities.Find(5));

        var talks = new MasterNPCTalk
        {
            List = [new() { iPosID = 1, ePlace = ENPCPlace.eFIELD }, new() { iPosID = 2, ePlace = ENPCPlace.eTOWN },
                new() { iPosID = 1, ePlace = ENPCPlace.eTOWN }, new() { iPosID = 1, ePlace = ENPCPlace.eTOWN, iCharaID = 5 }],
        };
        // Both position and place must match. Rows 2 and 3 match equally, and the earlier one is
        // returned.
        Assert.Same(talks.List[2], talks.Find(1, (int)ENPCPlace.eTOWN));
        Assert.Null(talks.Find(2, (int)ENPCPlace.eFIELD));
        Assert.Equal([talks.List[1], talks.List[2], talks.List[3]], talks.Find((int)ENPCPlace.eTOWN));
        Assert.Empty(talks.Find((int)ENPCPlace.eACADEMY));
    }

    [Fact]
    public void An_enemy_is_named_and_pictured_by_kind_and_variant_and_a_missing_one_is_nameless()
    {
        var enemies = new MasterEnemy { List = [new() { eKind = (eEnemyKind)12, iCategory = 3, strName = "泥偶" }] };

        // Kind and variant are padded to two digits in the path: 12 and 3 give 012_03, with a
        // further zero before the kind.
        Assert.Equal(("泥偶", "Icon/Enemy/enemy_tex_012_03"), (enemies.GetEnemyName((eEnemyKind)12, 3), enemies.GetEnemyTexPath((eEnemyKind)12, 3)));
        Assert.Equal(("無名", ""), (enemies.GetEnemyName((eEnemyKind)12, 4), enemies.GetEnemyTexPath((eEnemyKind)13, 3)));
    }

    [Fact]
    public void An_extra_quest_s_place_is_found_by_field_and_quest_or_by_its_id_and_is_minus_one_for_none()
    {
        var quests = new MasterExtraQuestData { List = [new() { iDf = 1, iFieldDf = 10, iQuestDf = 100, iPosID = 6 }, new() { iDf = 2, iFieldDf = 11, iQuestDf = 100, iPosID = 8 }] };

        // Quest 100 occurs in both rows, so only the field tells them apart: field 11 gives place
        // 8.
        Assert.Equal((8, -1, -1), (quests.GetPosID(11, 100), quests.GetPosID(10, 101), quests.GetPosID(12, 100)));
        Assert.Equal((6, 8, -1), (quests.GetPosID(1), quests.GetPosID(2), quests.GetPosID(3)));
    }

    [Fact]
    public void A_title_gives_its_kind_and_rarity_and_an_item_says_whether_it_has_ceiling_rewards()
    {
        var title = new MasterDegreeInfo { TYP = 4, RTY = 2 };
        Assert.Equal((4, 2), (title.GetKind(), title.GetRarity()));

        Assert.False(new MasterItem().ExistsCeilItem());
        Assert.True(new MasterItem { CEIL_RWD_ITEM = [new()] }.ExistsCeilItem());
    }
}
