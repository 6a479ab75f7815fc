/*
 * Keeps a static table from number to scripted enemy; Game_Enemy_ADV enters itself in SetData_F
 * and leaves again in OnDestroy.
 */
namespace Greenvine.Game;

/// <summary>Finds the enemies that scripts have placed, by their number.</summary>
public static class FieldADVEnemyManager
{
    static readonly Dictionary<long, Game_Enemy_ADV> s_scrObjDic = [];

    public static void Regist(long number, Game_Enemy_ADV enemy)
    {
        s_scrObjDic.Remove(number);
        s_scrObjDic.Add(number, enemy);
    }

    public static void Release(long number) => s_scrObjDic.Remove(number);

    public static Game_Enemy_ADV? GetEnemy(long number) => s_scrObjDic.GetValueOrDefault(number);

    public static void KillADVEnemy()
    {
        // Walks a copy, because a destroyed enemy takes itself out of the table through Release.
        foreach (var enemy in s_scrObjDic.Values.ToList())
            if (enemy != null)
                enemy.Kill();
    }
}
