using System.Globalization;

namespace Greenvine.Bench;

/// <summary>Writes a row's frames one a line, so that the slow ones can be told apart from the rest and set beside what they did.</summary>
static class Timeline
{
    public static void Append(string file, string work, FrameCost[] costs)
    {
        using var writer = File.AppendText(file);
        writer.WriteLine($"# {work}");
        writer.WriteLine("frame\tms\tstep\tdraw\tmain cpu\trasteriser cpu\tallocated\tcollections\tdraw calls\tcompiled\tcompiling");
        for (var index = 0; index < costs.Length; index++)
        {
            var cost = costs[index];
            writer.WriteLine(string.Join('\t', index.ToString(CultureInfo.InvariantCulture), Ms(cost.TotalMs), Ms(cost.StepMs), Ms(cost.DrawMs),
                Ms(cost.MainCpuMs), Ms(cost.RasteriserCpuMs), cost.Allocated.ToString(CultureInfo.InvariantCulture),
                cost.Collections.ToString(CultureInfo.InvariantCulture), cost.DrawCalls.ToString(CultureInfo.InvariantCulture),
                cost.Compiled.ToString(CultureInfo.InvariantCulture), Ms(cost.CompilingMs)));
        }
    }

    static string Ms(double value) => value.ToString("0.00", CultureInfo.InvariantCulture);
}
