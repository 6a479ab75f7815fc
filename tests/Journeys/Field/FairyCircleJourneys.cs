namespace Greenvine.Journeys;

/// <summary>The rings of toadstools that carry the player elsewhere: to a field, into a generated dungeon, or down into a field dungeon.</summary>
public sealed class FairyCircleJourneys : Journey
{
    static (int Area, int Dungeon, string Map) Where() =>
        RealtimeView_MultiPlay.CurrentCharaData is { } own && Game_MapArea_Base.Current is var map && map != null
            ? (Game_Manager.AreaID, own.DungeonID, map.Owner.Name)
            : (-1, -1, "");

    [Fact]
    public void The_gardens_rings_lead_to_the_lake_and_the_old_trees_gallery_and_the_woods_ring_into_the_grotto()
    {
        var player = Enter(Save.Late).Travel(10);

        // The western ring is a dungeon's entrance: it offers the gallery's floors.
        player.Walk(-11, -9).Sees("進入古樹迴廊嗎？").Tap("取消");
        player.Until(() => player.InGame(Game_Manager.AllowsMoving), "the player to be free again", 5).Seconds(1);

        // The eastern one is a warp to another area, which asks first.
        player.Walk(8, -12).Walk(12, -10).Sees("離開目前領區\n前往其它領區嗎？").Tap("確定");
        player.Until(() => player.InGame(Where) is (2, 0, "MapArea_02_001") && player.InGame(() => LoadingManager.IsEnd), "the lakeside", 60)
            .ReachField();

        // The wood's ring drops the player into the grotto without a question.
        player.Travel(3).Walk(16.5f, -5.5f);
        player.Until(() => player.InGame(Where) == (3, 301, "MapArea_03_002_Dun") && player.InGame(() => LoadingManager.IsEnd), "the grotto", 60);
    }
}
