/*
 * Shows a character's stats or a set of element values as rows taken from the list base, dropping
 * stats of zero or less but keeping each element.
 */
namespace Greenvine.Game;

/// <summary>Lists the stats that are above zero, or all six element values.</summary>
public class EquipParamList : UIListViewBase<EquipParamItem>
{
    public void Init(EquipParam? param) => ShowStats(param?.GetDispParamArray());

    public void Init(CharaSpec? spec) => ShowStats(spec?.GetDispParamArray());

    public void Init(CharaDetail? param) =>
        Init(param == null ? null : MasterData.Chara.Load(param.DF)?.GetParam(param.STT.LV, param.STT.FDM));

    public void InitElement(ParamBase? param)
    {
        Clear();
        // A null param falls back to a new ElementPower, so element rows still appear; index 2
        // becomes eFIRE + 2.
        foreach (var (index, value) in (param?.ELM ?? new ElementPower()).GetArray().Index())
            GetObject().SetValue(value, (int)EElement.eFIRE + index);
        Reposition();
    }

    void ShowStats(int[]? values)
    {
        Clear();
        // The index is the EParamKind, so it is taken before filtering: [120, 0, 15] gives rows of
        // kinds 0 and 2.
        foreach (var (kind, value) in (values ?? []).Index())
        {
            if (value > 0)
                GetObject().Init((EParamKind)kind, value, 0);
        }

        Reposition();
    }
}
