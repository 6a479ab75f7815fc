/*
 * Maps each listed tutorial to its numeric id, asset name, send flag and skip list, and maps game
 * conditions to tutorials. The small getters all go through GetInfo and turn a missing row into a
 * neutral value, so callers need no null check of their own. GetTutorialKind goes the other way,
 * from id to kind. Both tables are filled once, when the class is first used, and the lookups only
 * read them.
 */
namespace Greenvine.Game.Tutorial;

/// <summary>The fixed table of tutorials.</summary>
public static class Define
{
    /// <summary>
    /// Ids are written out by hand and do not follow the order of the rows: 43 stands between 3 and
    /// 4, and 21 is not used. A new row needs an id that no other row has, or GetTutorialKind can't
    /// tell the two apart. A second row for the same kind would silently replace the first, since
    /// the indexer overwrites. Asset names may repeat: First_Treasure and First_Unlock_HardMode
    /// share one.
    /// </summary>
    public static readonly IReadOnlyDictionary<eTutorial, Info> sr_vTutorialInfo = new Dictionary<eTutorial, Info>
    {
        [eTutorial.Main01_Academy001] = new(1, true, "Academy_001"),
        [eTutorial.Main02_Field001] = new(2, false, "Field_001"),
        [eTutorial.Main03_Pickup001] = new(3, false, "PickUp_001"),
        [eTutorial.Main03_Pickup004] = new(43, false, "PickUp_004"),
        [eTutorial.Main03_Pickup002] = new(4, false, "PickUp_002"),
        [eTutorial.Main03_Pickup003] = new(5, true, "PickUp_003"),
        [eTutorial.Main04_Battle001] = new(6, false, "Battle_001"),
        [eTutorial.Main04_Battle002] = new(7, false, "Battle_002", "8, 9"),
        [eTutorial.Main04_Battle003] = new(8, false, "Battle_011"),
        [eTutorial.Main04_Battle004] = new(9, false, "Battle_003"),
        [eTutorial.Main04_Battle005] = new(10, false, "Battle_004"),
        [eTutorial.Main04_Battle006] = new(11, false, "Battle_005"),
        [eTutorial.Main04_Battle007] = new(12, false, "Battle_006"),
        [eTutorial.Main04_Battle008] = new(13, false, "Battle_007"),
        [eTutorial.Main04_Battle009] = new(14, false, "Battle_008"),
        [eTutorial.Main04_Battle009_2] = new(50, false, "Battle_008_2"),
        [eTutorial.Main04_Battle010] = new(15, false, "Battle_009"),
        [eTutorial.Main04_Battle010_2] = new(51, false, "Battle_009_2"),
        [eTutorial.Main04_Battle010_3] = new(52, false, "Battle_009_3"),
        [eTutorial.Main04_Battle011] = new(16, true, "Battle_010"),
        [eTutorial.Main05_Academy002] = new(17, true, "Academy_002"),
        [eTutorial.Main06_Alter001] = new(18, true, "Alter_001"),
        [eTutorial.Main06_Academy003] = new(19, true, "Academy_003"),
        [eTutorial.Main07_Gacha000] = new(42, false, "Gacha_000"),
        [eTutorial.Main07_Gacha001] = new(20, true, "Gacha_001"),
        [eTutorial.Main09_Composite] = new(22, true, "CompositeEquip_001", "23"),
        [eTutorial.Main10_Equip] = new(23, true, "Equip_001"),
        [eTutorial.Main11_Quest] = new(24, true, "Quest_001"),
        [eTutorial.Main12_QuestClear] = new(25, true, "Quest_002"),
        [eTutorial.Main13_ManualItem] = new(26, true, "ManualItem_001"),
        [eTutorial.Main14_Present] = new(44, true, "Present"),
        [eTutorial.First_Academy_Container] = new(27, true, "Academy_Container"),
        [eTutorial.First_Shop] = new(28, true, "Shop_001"),
        [eTutorial.First_HealItem] = new(29, true, "Field_Heal"),
        [eTutorial.First_TakeSKill] = new(30, true, "Quest_TakeSkill"),
        [eTutorial.First_Training] = new(31, true, "Unlock_CharaMenu"),
        [eTutorial.First_Field_Fairy] = new(32, true, "Field_Fairy"),
        [eTutorial.First_Unlock_CompositeItem] = new(33, true, "Unlock_CompositeItem"),
        [eTutorial.First_CompositeItem] = new(34, true, "CompositeItem_First"),
        [eTutorial.First_Unlock_MultiPlay] = new(35, true, "Unlock_MultiPlay"),
        [eTutorial.First_Field_MultiPlay] = new(36, true, "Field_MultiPlay"),
        [eTutorial.First_Unlock_Restore] = new(37, true, "Unlock_Restore"),
        [eTutorial.First_Restore] = new(38, true, "Restore_First"),
        [eTutorial.First_Gate_001] = new(39, true, "Gate_001"),
        [eTutorial.First_Dungeon_001] = new(40, true, "Dungeon_001"),
        [eTutorial.First_Unlock_CharaEdit] = new(41, true, ""),
        [eTutorial.First_UnlockChapter] = new(45, true, "UnlockChapter"),
        [eTutorial.First_Bomb] = new(46, true, "BombGimmick"),
        [eTutorial.First_PartyEdit] = new(47, true, "Party_First"),
        [eTutorial.First_ChangeEquip] = new(48, true, "Equip_First"),
        [eTutorial.First_CompositeForge] = new(49, true, ""),
        [eTutorial.First_Unlock_Training] = new(53, true, "Unlock_Training"),
        [eTutorial.First_Unlock_Cooking] = new(54, true, "Unlock_Cooking"),
        [eTutorial.First_Unlock_CompositeForge] = new(55, true, "CompositeEquip_First"),
        [eTutorial.First_Unlock_ChangeSPSkill] = new(56, true, "Unlock_ChangeSPSkill_First"),
        [eTutorial.First_ChangeSPSkill] = new(57, true, "ChangeSPSkill_First"),
        [eTutorial.First_Treasure] = new(58, true, "Treasure_First"),
        [eTutorial.First_Unlock_Container] = new(59, true, "Unlock_Container_First"),
        [eTutorial.First_Container] = new(60, true, "Container_First"),
        [eTutorial.First_Unlock_HardMode] = new(61, true, "Treasure_First"),
    };

    /// <summary>Indexed by <see cref="eTutorialCondition"/>.</summary>
    public static readonly eTutorial[] sr_ConditionTutorial =
    [
        eTutorial.Main02_Field001,
        eTutorial.Main03_Pickup002,
        eTutorial.Main03_Pickup001,
        eTutorial.EnumMax,
        eTutorial.First_HealItem,
        eTutorial.First_Field_Fairy,
        eTutorial.First_Field_MultiPlay,
        eTutorial.Main04_Battle011,
        eTutorial.Main04_Battle004,
        eTutorial.Main03_Pickup002,
        eTutorial.Main04_Battle005,
        eTutorial.Main04_Battle011,
        eTutorial.Main04_Battle002,
        eTutorial.Main04_Battle011,
        eTutorial.Main03_Pickup003,
        eTutorial.Main04_Battle001,
        eTutorial.Main03_Pickup004,
        eTutorial.Main14_Present,
    ];

    /// <summary>
    /// A kind without a row, such as None or EnumMax, gives null instead of throwing.
    /// </summary>
    public static Info? GetInfo(eTutorial kind) => sr_vTutorialInfo.GetValueOrDefault(kind);

    /// <summary>
    /// No row uses id 0, so 0 tells the caller that the kind is not in the table.
    /// </summary>
    public static int GetDF(eTutorial kind) => GetInfo(kind)?.iDF ?? 0;

    /// <summary>
    /// An empty text has two meanings: the kind has no row, or its row names no asset, as with
    /// First_Unlock_CharaEdit. Use GetInfo to tell them apart.
    /// </summary>
    public static string GetAssetName(eTutorial kind) => GetInfo(kind)?.strAsset ?? "";

    public static bool GetSendFlag(eTutorial kind) => GetInfo(kind)?.bSend ?? false;

    /// <summary>
    /// The spread copies the entries into a new list on each call, so a caller may change the
    /// result without touching the table; no row gives an empty list.
    /// </summary>
    public static List<eTutorial> GetSkipList(eTutorial kind) => [.. GetInfo(kind)?.eSkipList ?? []];

    /// <summary>
    /// Searches the rows one by one, as the table is keyed by kind: 43 gives Main03_Pickup004,
    /// while 21 matches nothing and gives None.
    /// </summary>
    public static eTutorial GetTutorialKind(int id)
    {
        foreach (var (kind, info) in sr_vTutorialInfo)
        {
            if (info.iDF == id)
                return kind;
        }

        return eTutorial.None;
    }

    /// <summary>
    /// The condition's number is the index into the array, so the array needs one entry for each
    /// condition below EnumMax, in the same order; a missing one would throw here. Condition 4
    /// gives First_HealItem. Condition 3 holds EnumMax, the same answer as for a value out of
    /// range, so "no tutorial" is EnumMax here but None in GetTutorialKind.
    /// </summary>
    public static eTutorial GetConditionTutorial(eTutorialCondition condition) =>
        condition is >= 0 and < eTutorialCondition.EnumMax ? sr_ConditionTutorial[(int)condition] : eTutorial.EnumMax;
}
