/*
 * Holds the game's design tables in static fields, each tagged with the bundle path that fills it.
 * MasterTableSlot finds these fields by reflection, and LoadGroup walks the slots of one group,
 * takes the main asset of each bundle and lets the slot store it and build its key map.
 * LoadAssetBundle loads both groups, while LoadAssetBundleField and ReleaseField handle the field
 * tables on their own. Any table can be null before loading, after a failed load or after a
 * release, so readers depend on that order of calls.
 */
namespace Greenvine.Game;

/// <summary>Holds the game's read-only design tables, which are empty until the title has loaded them.</summary>
public static class MasterData
{
    [MasterTable("Master/Wealth/wealth")]
    public static MasterWealthList Wealth;

    [MasterTable("Master/Skill/skill")]
    public static MasterSkill Skill;

    /// <summary>
    /// BuiltInPath names a second copy that LoadLocalAssetBundle can load; without it a slot is
    /// skipped there.
    /// </summary>
    [MasterTable("Master/Equip/equip", BuiltInPath = "Master/equip")]
    public static MasterModel ModelInfo;

    [MasterTable("Master/Map/mapInfo")]
    public static MasterMapInfo MapInfo;

    [MasterTable("Master/Field/Area/areaDetail")]
    public static MasterAreaDetail AreaDetail;

    [MasterTable("Master/Field/fieldName")]
    public static MasterFieldName FieldName;

    [MasterTable("Master/Field/Area/areaInfo")]
    public static MasterAreaInfo AreaInfo;

    [MasterTable("Master/Field/CameraFilter/cameraFilterInfo")]
    public static MasterCameraFilterInfo CameraFilterInfo;

    [MasterTable("Master/NPC/npcTalk")]
    public static MasterNPCTalk NPCTalk;

    [MasterTable("Master/Gate/gateInfo")]
    public static MasterGateInfo GateInfo;

    [MasterTable("Master/Tips/tips")]
    public static MasterTipsList Tips;

    [MasterTable("Master/Sound/soundList")]
    public static MasterSoundList Sound;

    [MasterTable("Master/AdventBattle/adventbattle")]
    public static MasterAdventBattle AdventBattle;

    [MasterTable("Master/Quest/quest")]
    public static MasterQuest Quest;

    [MasterTable("Master/Degree/degree")]
    public static MasterDegree Degree;

    [MasterTable("Master/Item/item", BuiltInPath = "Master/item")]
    public static MasterItemList Item;

    [MasterTable("Master/Chara/chara", BuiltInPath = "Master/chara")]
    public static MasterCharaList Chara;

    [MasterTable("Master/Chara/chara_group")]
    public static MasterCharaGroupList CharaGroup;

    [MasterTable("Master/Shop/shop")]
    public static MasterShopCategory ShopCategory;

    [MasterTable("Master/WorldMap/mapFacility")]
    public static MasterMapFacility MapFacility;

    [MasterTable("Master/Room/roomPlan")]
    public static MasterRoomPlan RoomPlan;

    [MasterTable("Master/Room/roomMemberNum")]
    public static MasterRoomMemberNum RoomMemberNum;

    [MasterTable("Master/BlazeArts/blaze_arts")]
    public static MasterBlazeArtsList BlazeArts;

    [MasterTable("Master/Treasure/treasure")]
    public static MasterTreasure Treasure;

    [MasterTable("Master/HardMode/hardModeInfo")]
    public static MasterHardModeInfo OpenHardModeInfo;

    /// <summary>
    /// IsField puts a table in the second load group, which LoadAssetBundleField can reload without
    /// touching the tables above.
    /// </summary>
    [MasterTable("Master/Skill/activeskilldirection", IsField = true)]
    public static MasterActiveSkillDirection ActiveSkillDir;

    [MasterTable("Master/Skill/skilldirection", IsField = true)]
    public static MasterSkillDirection SkillDir;

    [MasterTable("Master/Enemy/enemy", IsField = true)]
    public static MasterEnemy Enemy;

    [MasterTable("Master/Field/Dungeon/dungeonInfo", IsField = true)]
    public static MasterDungeonInfo DungeonInfo;

    [MasterTable("Master/Field/Town/townInfo", IsField = true)]
    public static MasterTownInfo TownInfo;

    [MasterTable("Master/Field/Item/fieldItem", IsField = true)]
    public static MasterFieldItem FieldItem;

    [MasterTable("Master/State/abnormalstate", IsField = true)]
    public static MasterAbnormalState AbnormalState;

    [MasterTable("Master/State/abnormalstateeffect", IsField = true)]
    public static MasterAbnormalStateEffect AbnormalEffect;

    [MasterTable("Master/Chat/chat", IsField = true)]
    public static MasterChat Chat;

    [MasterTable("Master/Field/fairyRoute", IsField = true)]
    public static MasterFairyRoute FairyRoute;

    [MasterTable("Master/Zone/zone", IsField = true)]
    public static MasterZone Zone;

    [MasterTable("Master/Zone/zoneeffect", IsField = true)]
    public static MasterZoneEffect ZoneEffect;

    [MasterTable("Master/Quest/extraquest", IsField = true)]
    public static MasterExtraQuestData ExtraQuest;

    /// <summary>Takes every table from its loaded bundle; false when any of them is missing.</summary>
    public static bool LoadAssetBundle()
    {
        // The single & runs both loads even when the first gives false, so one missing table does
        // not keep the field group from being requested.
        var foundAll = LoadGroup(isField: false) & LoadAssetBundleField();
        KeepNames();
        return foundAll;
    }

    /// <summary>Tells the line breaker the names of the game's items, people, currencies and places, which a line never breaks inside.</summary>
    static void KeepNames()
    {
        // A table that failed to load is null and adds no names, so this can run after a partial
        // load. All five sources belong to the group that is not field-only, so reloading the
        // field tables alone leaves the names as they are.
        List<string> names = [];
        if (Item != null)
            names.AddRange(Item.List.Select(item => item.NAME));
        if (Chara != null)
            names.AddRange(Chara.List.Select(chara => chara.NAME));
        if (Wealth != null)
            names.AddRange(Wealth.List.Select(wealth => wealth.NAME));
        if (FieldName != null)
            names.AddRange(FieldName.List.SelectMany(place => new[] { place.strAreaName, place.strAreaNameSub }));
        if (GateInfo != null)
            names.AddRange(GateInfo.List.Select(gate => gate.strName));
        KeptWords.Keep(names);
    }

    public static bool LoadAssetBundleField() => LoadGroup(isField: true);

    /// <summary>Loads the built-in copies that character making needs before anything has been downloaded.</summary>
    public static void LoadLocalAssetBundle()
    {
        // These copies share their fields with the downloaded tables. A later LoadAssetBundle
        // overwrites them, and empties the field if the bundle is missing.
        foreach (var slot in MasterTableSlot.All)
        {
            if (slot.BuiltInPath is { } path)
                slot.Set(BuiltIn.Load<Asset>(path));
        }
    }

    public static void ReleaseField()
    {
        // Eight of the field tables are emptied here; Chat, FairyRoute, Zone, ZoneEffect and
        // ExtraQuest keep theirs until the next load. Code that reads an emptied table must wait
        // for LoadAssetBundleField.
        ActiveSkillDir = null!;
        SkillDir = null!;
        Enemy = null!;
        DungeonInfo = null!;
        TownInfo = null!;
        FieldItem = null!;
        AbnormalState = null!;
        AbnormalEffect = null!;
    }

    /// <summary>Takes one table from its bundle; a bundle that is not loaded yet starts loading and gives false.</summary>
    public static bool Load<T>(string path, out T? table)
        where T : Asset
    {
        // The table goes only to the caller, not into a field of this class. Its key map must be
        // built here, because Find(key) looks only in the map and would otherwise miss every
        // record.
        table = MainAssetOf(path) as T;
        (table as IKeyedTable)?.MakeMap();
        return table != null;
    }

    static bool LoadGroup(bool isField)
    {
        // The loop does not stop at a missing table, so one pass asks for every bundle of the
        // group and a later call can find more of them ready.
        var foundAll = true;
        foreach (var slot in MasterTableSlot.All.Where(slot => slot.IsField == isField))
        {
            var loaded = MainAssetOf(slot.Path);
            // Set also runs for a missing asset and then empties the field, so a failed reload
            // does not leave the old table behind.
            slot.Set(loaded);
            // An asset of the wrong type counts as missing, by the same test with which Set
            // decides whether to store it.
            foundAll &= slot.TableType.IsInstanceOfType(loaded);
        }

        return foundAll;
    }

    static object? MainAssetOf(string path)
    {
        var objects = AssetBundleManager.Load(path);
        if (objects == null)
            Log.Warning("ファイルが見つからない " + path);

        // A bundle's table is its first object; an absent or an empty bundle both give null, but
        // only the absent one is logged.
        return objects?.FirstOrDefault();
    }
}
