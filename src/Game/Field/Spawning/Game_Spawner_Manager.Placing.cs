/*
 * Turns the rows of the spawn list into spawners in the scene and shows or hides what they made.
 * CheckSpawn takes the first due row again and again, while MakePrioritySpawn takes its rows at
 * any distance; both go through Place. MakeSpawnerObj then makes the spawner if the row has none,
 * hands it the settings and spawns. Each row carries its own state in spawnScr and spawned, which
 * decide whether it is set up or placed again.
 */
using Greenvine.Game.Spawner;

namespace Greenvine.Game;

public partial class Game_Spawner_Manager
{
    public const string TemplateFolder = "Game/Spawner/";

    // A thing first appears anywhere within the outer ring, but comes back only between the two, out of sight.
    const float m_respawnLimit_Min = 16;
    const float m_respawnLimit_Max = 20;

    /// <summary>
    /// Indexed by the value of eSpawnerKind, so the order must follow that enum. A value past the
    /// end gives an empty name, which IsPlaceable turns down.
    /// </summary>
    static readonly string[] m_spawnerPrefabNameArray =
    [
        "", "Spawner_Animal", "Spawner_Chara_Mob", "Spawner_Enemy", "Spawner_Item_Sozai", "Spawner_Kanban", "Spawner_Prefab",
        "Spawner_Talker", "Spawner_Portal", "Spawner_Gimmick", "Spawner_Gimmick", "Spawner_NPC", "Spawner_QuestArea",
        "Spawner_WindObject", "Spawner_SuperFairyCircle",
    ];

    public static string GetSpawnerPrefabName(eSpawnerKind kind) => m_spawnerPrefabNameArray.ElementAtOrDefault((int)kind) ?? "";

    /// <summary>Places up to so many of the rows that are due, in the order of the list.</summary>
    public void CheckSpawn(int makeCount, bool checkDist)
    {
        var player = Game_Chara_MA_Player.GetInst();
        if (Game_Manager.GetInst() == null || player == null)
            return;

        for (var count = 0; count < makeCount; count++)
        {
            // The search starts from the top each time, because placing a row changes whether it
            // is due.
            if (FirstDue(checkDist ? player.Owner.Position : null) is not { } row)
                return;
            Place(row);
        }
    }

    /// <summary>Places what must be there however far away the player is: radar marks, boats and carriages.</summary>
    public void MakePrioritySpawn()
    {
        foreach (var row in m_makeSpawnerList.Where(row => !row.spawned && HasPriority(row) && IsSpawnOK(row.no, row.makeKind)))
            Place(row);
    }

    public void MakeSpawnerObj(SpawnerData? row)
    {
        if (row == null || !IsPlaceable(row))
            return;

        var isNew = row.spawnScr == null;
        if (isNew)
            row.spawnScr = MakeSpawner(row);
        // A spawner from a floor's tile exists before its row is first placed, so it is still set
        // up here. A row that comes back keeps its settings and only spawns again.
        if ((isNew || !row.spawned) && !SetUp(row))
            return;

        row.spawnScr!.Spawn();
        UpdateSpawner_UnlockArea(row);
    }

    /// <summary>Shows or hides a row's object by its condition.</summary>
    public void UpdateSpawner_UnlockArea(SpawnerData row)
    {
        if (row.spawnScr == null)
            return;

        var holds = row.ctrlKind switch
        {
            eSpawnControlKind.QuestOrder => row.IsQuestStatus(EQuestSTT.Ordering),
            eSpawnControlKind.QuestClear => row.IsQuestStatus(EQuestSTT.Acheive),
            eSpawnControlKind.AreaUnlock => row.IsUnlockArea(),
            _ => false,
        };
        // An Appear row shows while its condition holds and an Erase row while it does not; other
        // settings leave the object as it is.
        if (row.ctrlExec is eSpawnControlExec.Appear or eSpawnControlExec.Erase)
            row.spawnScr.SetActiveSpawnedObj(holds == (row.ctrlExec == eSpawnControlExec.Appear));
        row.UpdateControlFlag(false);
    }

    public void UpdateSpawnerList_ControlFlag()
    {
        foreach (var row in m_makeSpawnerList)
        {
            row.UpdateControlFlag(true);
            UpdateSpawner_UnlockArea(row);
        }
    }

    static bool HasPriority(SpawnerData row) =>
        row.optionData.Contains("Rader") || row.optionData.Contains("Boat")
        || (row.makeKind == eSpawnerKind.Item
            && new OptionText(row.optionData, '/').Int(0, 0) == (int)Game_Spawner_Item.eSpawnItemKind.Carriage);

    static bool IsPlaceable(SpawnerData row) =>
        GetSpawnerPrefabName(row.makeKind) != ""
            && !(row.makeKind is eSpawnerKind.NPC or eSpawnerKind.QuestArea && Game_Manager.isExtraQuest);

    /// <summary>
    /// Distance is the sum of the x and z gaps, with height ignored. At gaps of 10 and 4 the sum is
    /// 14, near enough for a first placing but too near for a return; at 10 and 7 it is 17, and
    /// both are allowed.
    /// </summary>
    static bool IsInRange(SpawnerData row, Vector3 centre)
    {
        var away = Vector3.Abs(row.makePos - centre);
        return away.X + away.Z <= m_respawnLimit_Max && (!row.spawned || away.X + away.Z >= m_respawnLimit_Min);
    }

    static bool IsDue(SpawnerData row)
    {
        if (!IsPlaceable(row) || (row.spawnScr != null && !row.spawnScr.IsRespawnOK()))
            return false;

        // Enemies, gimmicks and wind objects are never due here. Kinds that ask IsSpawnOK can come
        // due again after being placed, while the remaining kinds are placed once.
        return row.makeKind switch
        {
            eSpawnerKind.Enemy or eSpawnerKind.Gimmick or eSpawnerKind.WindObject => false,
            eSpawnerKind.LocalGimmick or eSpawnerKind.NPC or eSpawnerKind.QuestArea => IsSpawnOK(row.no, row.makeKind),
            eSpawnerKind.Item => row.spawnScr == null || IsSpawnOK(row.no, row.makeKind),
            _ => !row.spawned,
        };
    }

    /// <summary>Hands a row's settings to its spawner. A row whose option cannot be read is given up, and the others go on.</summary>
    static bool SetUp(SpawnerData row)
    {
        var spawner = row.spawnScr!;
        try
        {
            spawner.SetPos(row.pos);
            spawner.SetNo(row.no);
            spawner.SetSpawnerDataText(row.optionData);
        }
        catch (FormatException mistake)
        {
            Log.Error($"The spawn row at position {row.pos} is left out. {mistake.Message}");
            row.makeKind = eSpawnerKind.Ignore;
            spawner.Kill();
            return false;
        }

        // A row taken from a floor's tile remembers the object its loader held, and gives it back
        // once the option text has been read.
        if (spawner is Game_Spawner_Prefab loader && row.spawnDgnObj != null)
            loader.m_spawnObject = row.spawnDgnObj;
        return true;
    }

    SpawnerData? FirstDue(Vector3? centre)
    {
        foreach (var row in m_makeSpawnerList)
            if ((centre == null || IsInRange(row, centre.Value)) && IsDue(row))
                return row;
        return null;
    }

    void Place(SpawnerData row)
    {
        MakeSpawnerObj(row);
        // Set only afterwards, because MakeSpawnerObj reads the old value to decide on the setup.
        // It is set even if nothing was made, so the priority pass does not try the row again.
        row.spawned = true;
    }

    Game_Spawner_Base MakeSpawner(SpawnerData row)
    {
        var template = BuiltIn.Require<SceneObject>(TemplateFolder + GetSpawnerPrefabName(row.makeKind));
        var spawner = template.Clone(row.makePos, Rotations.FromEuler(row.makeRot), m_makeSpawnerLog);
        spawner.Name += $"_{row.no}_{row.pos}";
        // The template must carry a Game_Spawner_Base, since SetUp uses it straight away.
        return spawner.Get<Game_Spawner_Base>()!;
    }
}
