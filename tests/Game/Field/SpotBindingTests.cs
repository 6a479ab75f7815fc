/*
 * Checks how Game_Spawner_Manager ties numbered server spots to its spawner rows by position, and
 * what it counts or removes afterwards. Most tests build rows through WithRows, hand over spots
 * with SetServerData and read row.no after SetSpawnerNO, where 0 marks a row that no spot took.
 * The timeout flag and the latest enemy and NPC lists are static, so they outlast the manager a
 * test makes.
 */
using Greenvine.Game.Tests.Multiplay;

namespace Greenvine.Game.Tests.Field;

public sealed class SpotBindingTests : RoomTest
{
    [Fact]
    public void A_spot_takes_only_the_first_unbound_row_of_its_position()
    {
        // At 40 the NPC row ends with NO 9 and the Item row stays 0, though SPT names that
        // position too. At 5 the two spots fill the two rows in list order, 2 and then 3.
        var manager = WithRows((40, eSpawnerKind.NPC), (40, eSpawnerKind.Item), (5, eSpawnerKind.Item), (5, eSpawnerKind.Item));

        manager.SetServerData(new FieldData
        {
            SPT = [new() { NO = 1, POS = 40 }, new() { NO = 2, POS = 5 }, new() { NO = 3, POS = 5 }],
            NPC = [new() { NO = 9, POS = 40 }],
        });
        manager.SetSpawnerNO();

        Assert.Equal([9, 0, 2, 3], manager.SpawnerList.Select(row => row.no));
    }

    [Fact]
    public void A_floor_reports_its_rows_by_position()
    {
        var info = WithRows(
            (5, eSpawnerKind.Item), (8, eSpawnerKind.Item), (5, eSpawnerKind.Item), (5, eSpawnerKind.Enemy), (6, eSpawnerKind.NPC))
            .GetFloorPosInfo();

        Assert.Equal([(5, 2), (8, 1)], info.SPT.Select(entry => (entry.POS, entry.CNT)));
        Assert.Equal([(5, 1)], info.ENS.Select(entry => (entry.POS, entry.CNT)));
        Assert.Empty(info.GIM);
    }

    [Fact]
    public void A_rejoining_client_keeps_its_spots_and_a_whole_reapply_removes_what_its_spot_no_longer_allows()
    {
        var manager = WithRows((5, eSpawnerKind.Item), (6, eSpawnerKind.Item));
        manager.SetServerData(new FieldData { SPT = [new() { NO = 1, POS = 5 }, new() { NO = 2, POS = 6 }] });

        // With the flag set, the empty list must not wipe spots 1 and 2, so the numbering below
        // still finds them.
        RealtimeManager.IsTimeOut_Log = true;
        manager.SetServerData(new FieldData { SPT = [] });
        RealtimeManager.IsTimeOut_Log = false;
        manager.SetSpawnerNO();
        Assert.Equal([1, 2], manager.SpawnerList.Select(row => row.no));

        // ToList runs the lazy Select at once; without it no row would get its spawnScr.
        var spawners = manager.SpawnerList.Select(row => row.spawnScr = new SceneObject("Spawner").Add<Game_Spawner_Item>()).ToList();
        manager.SpawnerList.ForEach(row => row.spawned = true);
        // KILL = 1 on spot 2 destroys its spawner and clears spawned, yet the row keeps its
        // number.
        manager.UpdateAllSpawner(new FieldData { SPT = [new() { NO = 1, POS = 5 }, new() { NO = 2, POS = 6, KILL = 1 }] });

        Assert.Equal([false, true], spawners.Select(spawner => spawner.IsDestroyed));
        Assert.Equal([true, false], manager.SpawnerList.Select(row => row.spawned));
        Assert.Equal([1, 2], manager.SpawnerList.Select(row => row.no));
    }

    [Fact]
    public void The_counts_of_enemy_and_person_spots_are_those_of_the_latest_lists_and_none_without_one()
    {
        Game_Spawner_Manager.SetLatestEnemySpot([new() { NO = 1 }, new() { NO = 2 }, new() { NO = 3 }]);
        Game_Spawner_Manager.SetLatestNPCSpot([new() { NO = 4 }]);
        Assert.Equal((3, 1), (Game_Spawner_Manager.GetEnemyCount(), Game_Spawner_Manager.GetNpcCount()));

        Game_Spawner_Manager.SetLatestEnemySpot(null);
        Game_Spawner_Manager.SetLatestNPCSpot([]);
        Assert.Equal((0, 0), (Game_Spawner_Manager.GetEnemyCount(), Game_Spawner_Manager.GetNpcCount()));
    }

    static Game_Spawner_Manager WithRows(params (int Pos, eSpawnerKind Kind)[] rows)
    {
        // The flag is static; left true, it would make SetServerData treat the first data as a
        // rejoin.
        RealtimeManager.IsTimeOut_Log = false;
        var manager = new SceneObject("SpawnerMng").Add<Game_Spawner_Manager>();
        manager.SpawnerList.AddRange(rows.Select(row => new SpawnerData { pos = row.Pos, makeKind = row.Kind }));
        return manager;
    }
}
