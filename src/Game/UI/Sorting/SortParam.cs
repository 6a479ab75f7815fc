/*
 * Holds one list's sort, filter and order, and reads and writes them through SortUtil under sKey.
 * The constructor only sets the values, while ChangeKey also loads, so choices already stored
 * under the new key replace those passed in.
 */
namespace Greenvine.Game;

/// <summary>One list's sort choices, kept in the preferences under the list's key.</summary>
public class SortParam
{
    public EFilterKind eFilter = EFilterKind.eALL;
    public ESortKind eSort = ESortKind.eGET;
    public EOrder eOrder = EOrder.eASC;
    public string sKey = "";

    public SortParam()
    {
    }

    public SortParam(string key, ESortKind sort, EOrder order, EFilterKind filter) =>
        (sKey, eSort, eOrder, eFilter) = (key, sort, order, filter);

    public void ChangeKey(string key, ESortKind sort, EOrder order, EFilterKind filter)
    {
        (sKey, eSort, eOrder, eFilter) = (key, sort, order, filter);
        Load();
    }

    /// <summary>
    /// Without stored entries the sort and filter stay as they are and the order becomes ascending.
    /// </summary>
    public void Load() => (eSort, eFilter, eOrder) = SortUtil.Read(sKey, eSort, eFilter, EOrder.eASC);

    public void Save(ESortKind sort, EFilterKind filter, EOrder order)
    {
        (eSort, eFilter, eOrder) = (sort, filter, order);
        Save();
    }

    public void Save() => SortUtil.Save(sKey, eSort, eFilter, eOrder);
}
