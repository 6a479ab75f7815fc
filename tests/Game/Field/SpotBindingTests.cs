using Greenvine.Game.Tests.Multiplay;

namespace Greenvine.Game.Tests.Field;

public sealed class SpotBindingTests : RoomTest
{
    [Fact]
    public void A_spot_takes_only_the_first_unbound_row_of_its_position()
    {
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

    static Game_Spawner_Manager WithRows(params (int Pos, eSpawnerKind Kind)[] rows)
    {
        RealtimeManager.IsTimeOut_Log = false;
        var manager = new SceneObject("SpawnerMng").Add<Game_Spawner_Manager>();
        manager.SpawnerList.AddRange(rows.Select(row => new SpawnerData { pos = row.Pos, makeKind = row.Kind }));
        return manager;
    }
}
