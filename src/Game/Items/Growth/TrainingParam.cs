namespace Greenvine.Game;

/// <summary>A character's six shown stats, or the stats now beside the stats after a change, counting up from one to the other.</summary>
public class TrainingParam : UIListViewBase<EquipmentParam>
{
    [Transient] CharaSpec? m_sBaseParam;
    [Transient] CharaSpec? m_sNextParam;
    Routine? m_sCounting;

    public CharaSpec? BaseParam => m_sBaseParam;

    /// <summary>Whether the rows show the stats as they are: not counting up to a change, nor beside the stats that a choice would give.</summary>
    public bool ShowsStatsAsTheyAre => m_sCounting == null && m_sNextParam == null;

    /// <summary>Six rows, one above the other.</summary>
    public static void Build(Layout<TrainingParam> ui, TrainingParam param) => Build(ui, param, 1, 330);

    /// <summary>Six rows in so many columns of a width.</summary>
    public static void Build(Layout<TrainingParam> ui, TrainingParam param, int columns, float width)
    {
        var grid = ui.Grid(width, 36, columns: columns, gap: 2).Named("Rows").Height((6 + columns - 1) / columns * 38);
        param.m_trRoot = grid;
        param.m_goObjectPrefab = grid.Item<EquipmentParam>(EquipmentParam.BuildRow).Size(width, 36);
    }

    public static void BuildPair(Layout<TrainingParam> ui, TrainingParam param) => Build(ui, param, 2, 300);

    public void Init(CharaDetail? param)
    {
        if (param == null)
        {
            Stop();
            return;
        }
        Init(BaseOf(param));
    }

    public void Init(CharaDetail param, CharaSpec? up) => Init(BaseOf(param), up);

    public void Init(CharaSpec? param, CharaSpec? up)
    {
        Stop();
        (m_sBaseParam, m_sNextParam) = (param, up);
        if (param == null)
            return;

        var (now, next) = (param.GetDispParamArray(), (up ?? param).GetDispParamArray());
        foreach (var kind in Kinds(now))
        {
            var row = GetObject();
            row.InitKind((EParamKind)kind);
            row.SetValue(now[kind], next[kind], 0, 0);
        }
        Reposition();
    }

    public void Init(CharaSpec? param)
    {
        Stop();
        (m_sBaseParam, m_sNextParam) = (param, null);
        if (param == null)
            return;

        var now = param.GetDispParamArray();
        foreach (var kind in Kinds(now))
        {
            var row = GetObject();
            row.InitKind((EParamKind)kind);
            row.SetValue(now[kind], 0, 0);
        }
        Reposition();
    }

    public void Apply()
    {
        Stop(m_sCounting);
        m_sCounting = Run(ApplyParam());
    }

    /// <summary>Each row counts from its value now to its value after, for a second.</summary>
    public Steps ApplyParam()
    {
        if (m_sBaseParam == null)
            yield break;

        var (from, to) = (m_sBaseParam.GetDispParamArray(), (m_sNextParam ?? m_sBaseParam).GetDispParamArray());
        var kinds = Kinds(from).ToList();
        var t = 0f;
        while (true)
        {
            t += Clock.Delta;
            var at = Math.Min(t, 1);
            foreach (var (index, kind) in kinds.Index())
            {
                if (index < UseCount)
                    Get(index).m_sValue.Text = (t > 1 ? to[kind] : (int)MathF.Ceiling(float.Lerp(from[kind], to[kind], at))).ToString();
            }
            if (t > 1)
                break;
            yield return Wait.Frame;
        }
        m_sCounting = null;
    }

    /// <summary>The stats of the character's level with the bonus of the food steps taken.</summary>
    public static CharaSpec? BaseOf(CharaDetail detail) => MasterData.Chara.Load(detail.DF)?.GetParam(detail.STT.LV, detail.STT.FDM);

    static IEnumerable<int> Kinds(int[] values) => Enumerable.Range(0, values.Length).Where(kind => values[kind] > 0);

    void Stop()
    {
        Stop(m_sCounting);
        m_sCounting = null;
        Clear();
    }
}
