/*
 * Keeps people in one static dictionary under a key made of kind and number, so the same number
 * can serve once in each kind. Regist, Release and GetNPC all build that key through GetKey.
 */
namespace Greenvine.Game;

/// <summary>Finds the field's people by number, apart for those of the spawn list and those of scripts.</summary>
public static class FieldNPCManager
{
    public enum eNPCKind { Spawner, ADV }

    static readonly Dictionary<string, Game_Gimmick_NPCBase> s_scrObjDic = [];

    /// <summary>
    /// Number 12 of kind ADV becomes "ADV12".
    /// </summary>
    public static string GetKey(int number, eNPCKind kind) => kind.ToString() + number;

    public static void Regist(int number, eNPCKind kind, Game_Gimmick_NPCBase npc)
    {
        var key = GetKey(number, kind);
        s_scrObjDic.Remove(key);
        s_scrObjDic.Add(key, npc);
    }

    public static void Release(string key) => s_scrObjDic.Remove(key);

    public static void Release(int number, eNPCKind kind) => Release(GetKey(number, kind));

    public static Game_Gimmick_NPCBase? GetNPC(int number, eNPCKind kind) => s_scrObjDic.GetValueOrDefault(GetKey(number, kind));

    public static void SetActiveAll(bool active, eNPCKind kind)
    {
        // The kind is recognised by its name within the key, so no kind's name may contain
        // another's.
        var name = kind.ToString();
        foreach (var (key, npc) in s_scrObjDic)
            if (key.Contains(name) && npc != null)
                npc.Owner.SetActive(active);
    }

    public static void KillADVNPC()
    {
        // Walks a copy, so that a Kill which changes the dictionary cannot upset the loop.
        foreach (var npc in s_scrObjDic.Values.ToList())
            if (npc is Game_Gimmick_NPCADV scenario && scenario != null)
                scenario.Kill();
    }
}
