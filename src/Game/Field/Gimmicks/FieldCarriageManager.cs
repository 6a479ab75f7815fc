/*
 * Keeps the carriages in one static dictionary, filled by Regist and emptied by Release.
 */
namespace Greenvine.Game;

/// <summary>Finds the field's carriages by their id.</summary>
public static class FieldCarriageManager
{
    static readonly Dictionary<int, Game_Gimmick_Carriage> s_scrObjDic = [];

    public static void Regist(int id, Game_Gimmick_Carriage carriage)
    {
        // Removing first lets a repeated id replace the old carriage, where Add alone would throw.
        s_scrObjDic.Remove(id);
        s_scrObjDic.Add(id, carriage);
    }

    public static void Release(int id) => s_scrObjDic.Remove(id);

    public static Game_Gimmick_Carriage? GetCarriage(int id) => s_scrObjDic.GetValueOrDefault(id);
}
