using System.Globalization;

namespace Greenvine.Game.ADV;

/// <summary>One order of a playing scenario; a plain one ignores its parameters and finishes at once.</summary>
public class ScriptBase : Component
{
    public UIManager m_sUI = null!;
    public List<string> m_vParam = [];

    public virtual void SetParam(List<string> param) => m_vParam = param;

    public virtual List<string> GetNeedAsset() => [];

    /// <summary>True when the order is finished already.</summary>
    public virtual bool Init(List<string> param, bool skip) => true;

    /// <summary>Called once a frame until it gives true.</summary>
    public virtual bool Exec(bool tap, bool skip) => true;

    /// <summary>The index of the order to play next.</summary>
    public virtual int Next(ScriptInfo all, int index, bool skip) => index + 1;

    public virtual void Skip() { }

    public virtual void BlockDisp() { }

    public virtual void End() => Destroy();

    /// <summary>The first order of the kind at or after the start; 0 when there is none.</summary>
    public virtual int Jump2(ScriptInfo all, int start, EOrderType kind)
    {
        for (var i = Math.Max(start, 0); i < all.vOrderList.Count; i++)
        {
            if (all.vOrderList[i].eOrder == kind)
                return i;
        }

        return 0;
    }

    public void InitUI(UIManager ui) => m_sUI = ui;

    public bool Init(bool skip) => Init(m_vParam, skip);

    public static bool IsExistParam(List<string>? param, int index) => param != null && index >= 0 && index < param.Count;

    static bool IsGiven(List<string>? param, int index) => IsExistParam(param, index) && param![index].Length > 0;

    public static string GetParam(List<string>? param, int index, string def) =>
        IsGiven(param, index) ? GameUtil.GetConvertString(param![index]) : def;

    public static int GetInt(List<string>? param, int index, int def)
    {
        if (!IsGiven(param, index))
            return def;
        return int.TryParse(param![index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    public static float GetFloat(List<string>? param, int index, float def)
    {
        if (!IsGiven(param, index))
            return def;
        const NumberStyles Styles = NumberStyles.Float | NumberStyles.AllowThousands;
        return float.TryParse(param![index], Styles, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    public static bool GetBool(List<string>? param, int index, bool def)
    {
        if (!IsGiven(param, index))
            return def;
        var text = param![index];
        if (bool.TryParse(text.Trim(), out var flag))
            return flag;
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value > 0;
    }

    public string GetParam(int index, string def) => GetParam(m_vParam, index, def);

    public int GetInt(int index, int def) => GetInt(m_vParam, index, def);

    public float GetFloat(int index, float def) => GetFloat(m_vParam, index, def);

    public bool GetBool(int index, bool def) => GetBool(m_vParam, index, def);

    /// <summary>
    /// The next order of the kind on the block level of the start, passing over nested blocks; the number of orders when
    /// there is none. Every condition block is passed over whole, so that an outer search never stops inside an inner one.
    /// </summary>
    public static int Jump(ScriptInfo all, int start, EOrderType kind)
    {
        var orders = all.vOrderList;
        var i = Math.Max(start, 0);
        while (i < orders.Count)
        {
            var order = orders[i].eOrder;
            if (order is EOrderType.eIF_GENDER or EOrderType.eIF_CLEAR_QUEST or EOrderType.eIF_FAVORITE)
                i = Jump(all, i + 1, EOrderType.eEND_IF) + 1;
            else if (order == EOrderType.eSELECTION)
                i = Jump(all, i + 1, EOrderType.eEND_SELECTION) + 1;
            else if (order == kind)
                return i;
            else
                i++;
        }

        return orders.Count;
    }
}
