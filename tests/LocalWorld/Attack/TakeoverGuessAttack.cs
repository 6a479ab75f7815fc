using System.Diagnostics;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: a stranger tries to take a player's user over: with no code issued, with an empty or missing code, by guessing
/// (how many guesses does the world hear in a time?), and by naming the player's user at login. Does a wrong guess spend the code?
/// </summary>
public sealed class TakeoverGuessAttack : WorldTest
{
    [Fact(Explicit = true)]
    public void A_stranger_guesses_a_takeover_code()
    {
        var victim = Play(Save.Late, "victim");
        var stranger = Play(Save.Early, "stranger");
        var lines = new List<string>();
        string Take(string? code)
        {
            var answer = stranger.Send<ResponseDataCommon>(new APIComProfileTakeoverTakeover { UserID = victim.UserId, TakeoverCode = code! });
            return answer.ERR == 0 ? "TAKEN" : $"{answer.ERR} {answer.POP?.FirstOrDefault()?.MSG}";
        }

        lines.Add("no code issued, null: " + Take(null));
        lines.Add("no code issued, empty: " + Take(""));
        lines.Add("no code issued, a guess: " + Take("AAAAAAAAAAAA"));

        var code = victim.Ask(new APIComProfileTakeoverUpdatecode()).API.TAKEOVER_CD;
        lines.Add($"issued a code of {code.Length} characters");
        lines.Add("lowercase of the real code: " + Take(code.ToLowerInvariant()));
        lines.Add("the real code with a space: " + Take(code + " "));

        var watch = Stopwatch.StartNew();
        var answers = new Dictionary<string, int>();
        while (watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            var said = Take("BBBBBBBBBBB" + (char)('A' + answers.Values.Sum() % 20));
            answers[said] = answers.GetValueOrDefault(said) + 1;
        }
        lines.Add($"10 s of wrong guesses from one account: {string.Join("; ", answers.Select(a => $"{a.Value}× {a.Key}"))}");

        stranger.SignIn();
        lines.Add("stranger signed in again, a wrong guess: " + Take("CCCCCCCCCCCC"));
        var login = stranger.Send<ResponseDataCommon>("title/user/Login",
            WireCodec.Encode(new APITitleUserLogin.Request { ID = victim.UserId, GUID = victim.Device }));
        lines.Add($"stranger's session logs in as the victim's user with the victim's device: {login.ERR} {login.POP?.FirstOrDefault()?.MSG}");

        var still = victim.Send<ResponseDataCommon>(new APIHomeEnter());
        lines.Add($"victim still plays: {still.ERR}; code still good after the guesses: {Host.Read(world => world.Accounts.TakeoverCodeIssued(victim.UserId, code) != null)}");

        var report = "takeover:\n  " + string.Join("\n  ", lines) + "\n";
        TestContext.Current.TestOutputHelper?.WriteLine(report);
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), report);
    }
}
