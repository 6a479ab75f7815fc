namespace Greenvine.Game;

/// <summary>Answers made on the device while the first tutorials run; they are not merged into the player state.</summary>
public static class TutorialAnswers
{
    public const int DrawnItem = 20090001;
    public const int DrawnQuality = 60;
    public const int DrawnNumber = 1;
    public const long DrawnId = 1;
    /// <summary>A new item's level: the card's figures are the staff's as the bag shows it.</summary>
    public const int DrawnLevel = 1;

    public static ExploreRoomCreateResponse RoomCreate() => new() { ERR = 0, API = new ExploreRoomCreate { RID = 1 } };

    /// <summary>The hill's spots, made on the device; the enemies of the scripted battles behind the student stand there no more.</summary>
    public static FieldEnter2Response FieldEnter(List<SpawnerData> spawners)
    {
        var beaten = TutorialBattle.EnemiesBehind();
        return new()
        {
            ERR = 0,
            INV = new InventoryList(),
            API = new FieldData
            {
                SPT = MakeSpots<PickupSpot>(spawners, eSpawnerKind.Item, (spot, no, row) => spot.MakeTutorialData(no, row.pos)),
                ENS = MakeSpots<EnemySpot>(spawners, eSpawnerKind.Enemy, (spot, no, row) =>
                {
                    spot.MakeTutorialData(no, row.pos);
                    spot.DF = EnemyOf(row);
                    spot.KILL = beaten.Contains(spot.DF) ? 1 : 0;
                }),
                NPC = MakeSpots<NPCSpot>(spawners, eSpawnerKind.NPC, (spot, no, row) => spot.MakeTutorialData(no, row.pos)),
            },
        };
    }

    public static APISpotPickResponse SpotPick(int spotID)
    {
        var update = new APISpotPickData();
        update.MakeTutorialData(spotID);
        var item = new InventoryInfo();
        item.MakeTutorialData(spotID);
        return new APISpotPickResponse { ERR = 0, API = update, INV_ADD = new() { RCK = spotID is 1 or 3 ? [item, item] : [item] } };
    }

    public static GachaInfoResponse GachaInfo() => Shipped<GachaInfoResponse>("TutorialServerData/GachaInfo");

    public static ShopGachaShowResponse GachaShow() => Shipped<ShopGachaShowResponse>("TutorialServerData/GachaShow");

    public static ShopGachaLotResponse GachaLot()
    {
        var recipe = MasterData.Item.Load(DrawnItem)?.RSP ?? [];
        var drawn = new ShopGachaLot.LotResult
        {
            NO = DrawnNumber,
            ID = DrawnId,
            DF = DrawnItem,
            QTY = DrawnQuality,
            LV = DrawnLevel,
            MAT = [.. recipe.Select(ingredient => new ShopGachaLot.LotGetItem { DF = ingredient.DF })],
        };
        return new ShopGachaLotResponse { ERR = 0, API = new ShopGachaLot { LOT = [drawn] } };
    }

    /// <summary>The enemy that a spawner row names by its kind and sub id; a spot without it would have no body on the field.</summary>
    public static int EnemyOf(SpawnerData row)
    {
        var option = new OptionText(row.optionData, '/');
        var kind = (eEnemyKind)option.Int((int)Game_Spawner_Enemy.eOption.EnemyKind);
        return MasterData.Enemy.Find(kind, option.Int((int)Game_Spawner_Enemy.eOption.SubId))?.DF ?? 0;
    }

    static T[] MakeSpots<T>(List<SpawnerData> spawners, eSpawnerKind kind, Action<T, int, SpawnerData> fill) where T : SpotBase, new()
    {
        var spots = new List<T>();
        foreach (var spawner in spawners.Where(spawner => spawner.makeKind == kind))
        {
            spots.Add(new T());
            fill(spots[^1], spots.Count, spawner);
        }

        return [.. spots];
    }

    static T Shipped<T>(string path) where T : ResponseDataCommon, new()
    {
        var response = GameUtil.GetDummyResponse2<T>(path);
        response.ERR = 0;
        return response;
    }
}
