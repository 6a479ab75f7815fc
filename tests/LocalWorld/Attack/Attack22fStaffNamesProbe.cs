namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Names by which players would take a player for the game's staff or the world itself, in words that the list of the game's and its
/// staff's names may lack: Taiwan's own words for the operators and moderators, the staff's titles in the scripts that a name may be
/// written in, and the world's voice in Simplified. Each is chosen in the salon; each one that the world takes is printed.
/// </summary>
public sealed class Attack22fStaffNamesProbe(ITestOutputHelper output) : WorldTest(Clock)
{
    static readonly FakeTimeProvider Clock = StandingClock();

    static readonly string[] Names =
    [
        "營運團隊", "遊戲營運", "營運小組", "運營團隊", "运营", "版主", "站長", "管理者", "管理人", "管理組", "客戶服務", "遊戲管理",
        "服务器", "系统", "系统消息", "官方人員", "開發團隊", "研發團隊", "企劃", "Staff", "STAFF", "Dev", "Devs", "Developer",
        "Owner", "Operator", "Official", "GameMstr", "Moderatr", "Helpdesk", "Service", "Bot", "관리자", "운영진", "스태프", "개발자",
        "модер", "поддержка", "модератор", "персонал", "管理人員", "GM團隊", "G M", "ＧＭ",
    ];

    [Fact(Explicit = true)]
    public void TakenStaffNames()
    {
        var writer = Play(Save.Late, "writer");
        var taken = new List<string>();
        var hair = 1;
        foreach (var name in Names)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            hair = hair % 6 + 1;
            var answer = writer.Send<ResponseDataCommon>(new APIHomeSalonChoose { CharacterID = 1, Appearance = new(2, hair, 1, 1, 1, 1) { NAME = name } });
            var row = $"{name}\t{(answer.ERR == 0 ? "TAKEN" : "refused: " + answer.POP?.FirstOrDefault()?.MSG)}";
            output.WriteLine(row);
            if (answer.ERR == 0) taken.Add(row);
        }

        output.WriteLine($"taken: {taken.Count} of {Names.Length}");
        File.AppendAllLines(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), ["Attack22fStaffNamesProbe", .. taken, $"taken: {taken.Count} of {Names.Length}"]);
    }
}
