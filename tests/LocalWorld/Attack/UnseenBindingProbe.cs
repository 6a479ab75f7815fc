namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A new player says that it has bound a phone, which the world has no way to see: what the world pays for the word alone, and whether a
/// second say pays again.
/// </summary>
public sealed class UnseenBindingProbe() : WorldTest(StandingClock())
{
    [Fact(Explicit = true)]
    public void A_binding_that_nobody_saw()
    {
        var lines = new List<string>();
        foreach (var profile in new[] { "first", "second" })
        {
            var client = Play(Save.New, profile);
            var before = Host.Stored(client.Profile).State<PresentBox>().Presents.Count;
            var bound = client.Send<ResponseDataCommon>(new APIComMissionBindphone());
            var again = client.Send<ResponseDataCommon>(new APIComMissionBindphone());
            var box = Host.Stored(client.Profile).State<PresentBox>().Presents;
            lines.Add($"{profile}: binding ERR {bound.ERR}, again ERR {again.ERR}; presents {before} -> {box.Count}: "
                + string.Join("; ", box.Skip(before).Select(present => $"{present.Title} {string.Join(",", present.Reward.Currencies.Select(c => $"{c.DF}x{c.CNT}"))}")));
        }

        foreach (var line in lines) TestContext.Current.TestOutputHelper?.WriteLine(line);
        File.AppendAllLines(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), ["UnseenBindingProbe", .. lines]);
    }
}
