namespace Greenvine.Game;

[Unbuilt]
public static class FieldNPCManager
{
    public enum eNPCKind { Spawner, ADV }

    public static Game_Gimmick_NPCBase? GetNPC(int number, eNPCKind kind) => null;
    public static void Regist(int number, eNPCKind kind, Game_Gimmick_NPCBase npc) { }
    public static void Release(int number, eNPCKind kind) { }
}
