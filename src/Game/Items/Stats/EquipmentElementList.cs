/*
 * Fills six element rows from the base and bonus specs kept by the base class, whose Create calls
 * CreateList once before values are written.
 */
namespace Greenvine.Game;

/// <summary>Six element rows, fire to dark.</summary>
public class EquipmentElementList : EquipmentParamBase
{
    const int Elements = 6;

    [Transient] public EquipmentElementParam[] m_sParams = [];

    public override void CreateList()
    {
        // The prefab itself serves as row 00 and only five copies are made; Create has switched it
        // off, and the row's SetValue switches it on again.
        var first = m_sPrefab.Get<EquipmentElementParam>()!;
        m_sParams = [first, .. Enumerable.Range(1, Elements - 1).Select(index =>
        {
            var row = Util.InstantiateInChildren<EquipmentElementParam>(m_sPrefab, m_sGrid.Owner);
            row.Owner.Name = index.ToString("D2");
            return row;
        })];
        first.Owner.Name = "00";
    }

    public override void SetValue()
    {
        var (row, extra) = (m_sRowSpec.ELM.GetArray(), m_sExtraSpec.ELM.GetArray());
        foreach (var (i, param) in m_sParams.Index())
            param.SetValue(i + 1, row[i], extra[i]);
    }

    public override void SetDiffValue(CharaDetail now, List<InventoryInfo> inv)
    {
        CalcSpec(now, inv, out var row, out var extra);
        // The old side is base plus bonus from the last Init; the new specs stay in locals, so
        // repeated comparisons keep the same reference.
        var (prev, rows, extras) = ((m_sRowSpec + m_sExtraSpec).ELM.GetArray(), row.ELM.GetArray(), extra.ELM.GetArray());
        foreach (var (i, param) in m_sParams.Index())
            param.SetValue(i + 1, prev[i], rows[i], extras[i]);
    }
}
