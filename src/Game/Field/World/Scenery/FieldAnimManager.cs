namespace Greenvine.Game;

/// <summary>The map's animated scenery by id, which scenario scripts play forward or backward.</summary>
public static class FieldAnimManager
{
    static readonly Dictionary<int, FieldAnimObj> s_scrObjDic = [];

    public static void Regist(int id, FieldAnimObj obj) => s_scrObjDic[id] = obj;

    public static void Release(int id) => s_scrObjDic.Remove(id);

    public static void Play(int id, bool bForward)
    {
        if (s_scrObjDic.TryGetValue(id, out var obj) && obj != null)
            obj.Play(bForward);
    }

    public static bool IsPlay(int id) => s_scrObjDic.TryGetValue(id, out var obj) && obj != null && obj.IsPlay();
}
