using Greenvine.Game.Tutorial;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Reports the end of every tutorial that the game knows, in the table's order, from a player of each save, and once more: what a player
/// holds after, against before, is what the world paid for lessons that it never saw.
/// </summary>
public sealed class TutorialClaims18Attack : WorldTest
{
    [Theory(Explicit = true)]
    [InlineData(Save.New)]
    [InlineData(Save.Early)]
    [InlineData(Save.Late)]
    public void Every_tutorial_reported_ended(Save save)
    {
        var client = Play(save, $"claimer{save}");
        var before = Holdings(client);
        var ids = Define.sr_vTutorialInfo.Values.Select(info => info.iDF).Distinct().ToList();
        var answered = new List<string>();
        foreach (var round in new[] { 1, 2 })
        {
            foreach (var id in ids)
            {
                Thread.Sleep(120);
                var answer = client.Send<ResponseDataCommon>(new APIComTutoFinish { DF = id });
                if (round == 1) answered.Add(answer.ERR == 0 ? "0" : $"{id}:{answer.ERR}");
            }
            ProbeLog.Line($"TutorialClaims18 {save}: after round {round}: {Holdings(client)}");
        }
        client.Ask(new APIHomeEnter());
        ProbeLog.Line($"TutorialClaims18 {save}: before: {before}");
        ProbeLog.Line($"TutorialClaims18 {save}: after a home entry: {Holdings(client)}; {ids.Count} tutorials, refused: {string.Join(" ", answered.Where(text => text != "0"))}");
    }

    string Holdings(WorldClient client) => Host.Read(world =>
    {
        var user = world.FindUser(client.UserId)!;
        var wallet = string.Join(" ", user.Wallet.Balances.Select(balance => $"{balance.Key}:{balance.Value.Total}"));
        var items = user.Inventory.Items.Count;
        var party = string.Join(" ", user.Party.Members.Select(member => $"{member.Id}@{member.Level}/{member.Exp}"));
        return $"wallet [{wallet}] items {items} (kinds {user.Inventory.Items.Select(item => item.DF).Distinct().Count()}) party [{party}] presents {user.State<PresentBox>().Presents.Count}";
    });
}
