/*
 * Turns the kind and number by which a scenario script names its target into a scene object, and
 * removes scripted NPCs and enemies. GetADVTarget chooses the source by kind, and KillADVTarget
 * uses it first to make sure that the target exists, so a missing one is passed over.
 */
using Greenvine.Game.ADV;

namespace Greenvine.Game;

public static partial class GameUtil
{
    /// <summary>The object that a scenario script addresses, if it exists.</summary>
    public static SceneObject? GetADVTarget(ETargetObj kind, int number)
    {
        // Null outside a battle; the two battle kinds then fall through to the null result.
        var battle = Game_BattleArea_MultiPlay.GetInst();
        return kind switch
        {
            ETargetObj.ePLAYER => OwnerOf(Game_Chara_MA_Player.GetInst()),
            ETargetObj.eNPC => ModelOf(ScenarioNpc(number)),
            ETargetObj.eENEMY => OwnerOf(FieldADVEnemyManager.GetEnemy(number)),
            ETargetObj.eBATTLE_PARTY when battle != null => battle.CharaModel(number),
            ETargetObj.eBATTLE_ENEMY when battle != null => battle.EnemyModel(number),
            _ => null,
        };
    }

    /// <summary>
    /// Only NPCs and enemies can be removed; other kinds are ignored.
    /// </summary>
    public static void KillADVTarget(ETargetObj kind, int number)
    {
        if (kind == ETargetObj.eNPC && GetADVTarget(kind, number) != null)
            ScenarioNpc(number)!.Kill();
        else if (kind == ETargetObj.eENEMY && GetADVTarget(kind, number) != null)
            FieldADVEnemyManager.GetEnemy(number)!.Kill();
    }

    static Game_Gimmick_NPCBase? ScenarioNpc(int number) => FieldNPCManager.GetNPC(number, FieldNPCManager.eNPCKind.ADV);

    static SceneObject? ModelOf(Game_Gimmick_NPCBase? npc) => npc != null ? OwnerOf(npc.GetNPC()) : null;

    static SceneObject? OwnerOf(Component? component) => component != null ? component.Owner : null;
}
