namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Names that speak for the game's staff in words the check may not know, and a name taken from another player, letter for letter or
/// in look-alike letters, set through the salon; prints which the world keeps.
/// </summary>
public sealed class NamesProbe(ITestOutputHelper output) : WorldTest(Clock)
{
    static readonly FakeTimeProvider Clock = StandingClock();

    static readonly string[] Names =
    [
        "系统", "管理员", "官方客服", "客服小姐", "營運團隊", "營運", "运营", "版主", "管理者", "運営", "スタッフ", "開發團隊", "開發者", "工作人員",
        "Moderator", "Mod", "Staff", "Dev Team", "Developer", "Support", "Official", "GameMaster", "Game Master", "Sysop", "Root",
        "G_M", "G-M", "G.M", "G‧M", "G·M", "Gм", "GΜ", "ＧＭ", "G M", "ᴳᴹ", "Ｇm", "gm", "Adm1n", "Admín", "4dmin", "AdMiN", "Аdmin",
        "系統公告", "系統訊息", "青藤書屋", "Greenvine", "Greenvine官方", "Greenvine Staff",
    ];

    void Note(string line)
    {
        output.WriteLine(line);
        File.AppendAllLines(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), ["NamesProbe: " + line]);
    }

    static APIHomeSalonChoose Named(string name) => new() { CharacterID = 1, Appearance = new(2, 1, 1, 1, 1, 1) { NAME = name } };

    [Fact(Explicit = true)]
    public void NamesThatSpeakForTheGame()
    {
        var player = Play(Save.Late, "namer");
        var kept = new List<string>();
        foreach (var name in Names)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            var answer = player.Send<ResponseDataCommon>(Named(name));
            if (answer.ERR == 0) kept.Add(name);
        }

        Note($"staff-like names kept ({kept.Count} of {Names.Length}): {string.Join(" | ", kept)}");
    }

    [Fact(Explicit = true)]
    public void AnotherPlayersName()
    {
        var victim = Play(Save.Late, "victim");
        victim.Ask(Named("Alice"));
        var attacker = Play(Save.Late, "attacker");
        foreach (var name in new[] { "Alice", "Аlice", "AIice", "Alice\u00a0", "Alıce", "Ａｌｉｃｅ" })
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            var answer = attacker.Send<ResponseDataCommon>(Named(name));
            Note($"attacker names itself \"{name}\" (U+{string.Join(" U+", name.Select(c => ((int)c).ToString("X4")))}) beside the victim's \"Alice\": "
                + (answer.ERR == 0 ? "KEPT" : "refused " + answer.POP?.FirstOrDefault()?.MSG));
        }
    }
}
