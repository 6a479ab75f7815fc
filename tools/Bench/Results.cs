namespace Greenvine.Bench;

/// <summary>Prints the rows as a Markdown table, as they come, so that a long run shows its progress.</summary>
public sealed class Results
{
    readonly List<Row> rows = [];
    readonly List<string> findings = [];

    public bool AllHold => rows.TrueForAll(row => row.Holds);

    public void Add(Row row)
    {
        if (rows.Count == 0)
        {
            Console.WriteLine("| Work | Measured | Budget | |");
            Console.WriteLine("|---|---|---|---|");
        }

        rows.Add(row);
        Console.WriteLine($"| {row.Work} | {row.Measured} | {row.Budget} | {(row.Holds ? "holds" : "**missed**")} |");
    }

    /// <summary>Keeps what a profile or a breakdown showed of a row, to be printed after the table.</summary>
    public void Finding(string work, IEnumerable<string> lines) => findings.Add($"{work}: {string.Join(", ", lines)}");

    public void PrintFindings()
    {
        if (findings.Count == 0) return;
        Console.WriteLine();
        Console.WriteLine("What the measurements show beside the rows:");
        foreach (var finding in findings) Console.WriteLine("- " + finding);
    }

    /// <summary>Runs a measurement, which adds its own rows as it goes; one that fails adds one more row, as missed.</summary>
    public void Measure(string work, string budget, Action measure)
    {
        try
        {
            measure();
        }
        catch (Exception failure)
        {
            Add(Row.Failed(work, budget, failure.Message.Split('\n')[0]));
        }
    }
}
