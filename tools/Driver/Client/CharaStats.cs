using System.Globalization;

namespace Greenvine.Driver;

/// <summary>A character's stats as a screen shows them, each beside its caption, with the character they are of.</summary>
static class CharaStats
{
    /// <summary>The stats that a panel shows, by kind, of one character.</summary>
    /// <param name="What">Where they show, as a player would say it.</param>
    /// <param name="Rows">Each row's value by the kind that its caption names, in the order of <see cref="EParamKind"/>; empty where none shows.</param>
    public sealed record Shown(string What, int Df, string[] Rows);

    /// <summary>
    /// The training screen's panel while it shows the stats as they are (a growth window shows beside them what its choice would give,
    /// and a change counts up to them): the character's own stats at its level with the food it has eaten,
    /// which its equipment does not change.
    /// </summary>
    public static Shown? Training()
    {
        var screen = Scenes.Find<TrainingManager>();
        var panel = screen != null ? screen.m_sParam : null;
        if (screen == null || !screen.Owner.IsActiveInHierarchy || screen.Current is not { } record || panel == null
            || !panel.Owner.IsActiveInHierarchy || !panel.ShowsStatsAsTheyAre)
            return null;
        return new("培養's 基礎能力", record.CH.DF, RowsOf(panel.Owner));
    }

    /// <summary>One page of the limit-break window: the grade that its marks light, its level text and its stats.</summary>
    /// <param name="Breaks">How many limit breaks on from the character's grade the page tells.</param>
    public sealed record LimitPage(int Breaks, int Grade, string Level, Shown Stats);

    /// <summary>The limit-break window's pages while it shows, of the character that it is opened for; none while it is closed.</summary>
    public static LimitPage[] Limitbreak()
    {
        var window = Scenes.Find<LimitbreakWindow>();
        if (window == null || !window.Owner.IsActiveInHierarchy || window.Target is not { } target)
            return [];
        return [.. window.m_asParam.Select((page, breaks) => new LimitPage(breaks, page.sLimitbreak.m_iNow, page.sNowLV.Text,
            new($"界限突破's page {breaks + 1}", target.DF, RowsOf(page.sParam.Owner))))];
    }

    /// <summary>Each row's value by the kind that its caption names.</summary>
    static string[] RowsOf(SceneObject panel)
    {
        var rows = new string[(int)EParamKind.eNUM];
        Array.Fill(rows, "");
        foreach (var row in panel.GetAllBelow<EquipParamItem>().Where(row => row.Owner.IsActiveInHierarchy))
        {
            var kind = Enumerable.Range(0, rows.Length).FirstOrDefault(index => Caption((EParamKind)index) == row.m_sTitle.Text + row.m_sSubTitle.Text, -1);
            if (kind >= 0)
                rows[kind] = row.m_sValue.Text;
        }
        return rows;
    }

    static string Caption(EParamKind kind) => UIDefine.cvPARAM_INFO[kind].sName + UIDefine.cvPARAM_INFO[kind].sSubName;

    /// <summary>A character's own stats at a level with so many food steps taken, in the order of <see cref="EParamKind"/>.</summary>
    public static int[] Own(int df, int level, int foodSteps) =>
        MasterData.Chara.Load(df)?.GetParam(level, foodSteps)?.GetDispParamArray() ?? new int[(int)EParamKind.eNUM];

    /// <summary>Each shown stat that is not the world's, against the world's stats in the order of <see cref="EParamKind"/>.</summary>
    public static IEnumerable<string> Unlike(Shown shown, int[] world, string[] captions)
    {
        foreach (var (kind, value) in shown.Rows.Index().Where(row => row.Item.Length > 0))
        {
            var held = world[kind].ToString(CultureInfo.InvariantCulture);
            if (value != held)
                yield return $"{shown.What} of character {shown.Df} says {captions[kind]} {value}; the world's is {held}";
        }
    }

    /// <summary>The captions of the kinds of stats, in the order of <see cref="EParamKind"/>.</summary>
    public static string[] Captions() => [.. Enumerable.Range(0, (int)EParamKind.eNUM).Select(kind => Caption((EParamKind)kind))];
}
