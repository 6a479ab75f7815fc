/*
 * Makes one stat row for each EParamKind below eNUM and fills them from the specs of the base
 * class. A row's index is both its kind and its place in GetDispParamArray, so those two orders
 * must agree.
 */
namespace Greenvine.Game;

/// <summary>Six stat rows: life, both attacks, both defences and speed.</summary>
public class EquipmentParamList : EquipmentParamBase
{
    [Transient] public EquipmentParam[] m_sParams = [];

    public static int[] GetArray(CharaSpec spec) => spec.GetDispParamArray();

    public override void CreateList() => m_sParams = [.. Enumerable.Range(0, (int)EParamKind.eNUM).Select(kind =>
    {
        var row = Util.InstantiateInChildren<EquipmentParam>(m_sPrefab, m_sGrid.Owner);
        // The prefab was switched off by Create and stays a template; the row's SetValue does not
        // switch its owner on, so it happens here.
        row.Owner.SetActive(true);
        row.Owner.Name = kind.ToString("D2");
        row.InitKind((EParamKind)kind);
        return row;
    })];

    public override void SetValue()
    {
        var (row, extra) = (GetArray(m_sRowSpec), GetArray(m_sExtraSpec));
        foreach (var (i, param) in m_sParams.Index())
            param.SetValue(row[i], extra[i], 0);
    }

    public override void SetDiffValue(CharaDetail now, List<InventoryInfo> inv)
    {
        CalcSpec(now, inv, out var row, out var extra);
        // Old base and bonus are summed first: 100 + 10 against a new 95 + 20 shows a rise of 5.
        var (prev, rows, extras) = (GetArray(m_sRowSpec + m_sExtraSpec), GetArray(row), GetArray(extra));
        foreach (var (i, param) in m_sParams.Index())
            param.SetValue(prev[i], rows[i], extras[i], 0);
    }
}
