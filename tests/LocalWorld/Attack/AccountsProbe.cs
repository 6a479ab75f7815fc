namespace Greenvine.LocalWorld.Tests;

/// <summary>A takeover code as a hostile player would use it: guessed many times over.</summary>
public sealed class AccountsProbe(ITestOutputHelper output) : WorldTest(Clock)
{
    static readonly FakeTimeProvider Clock = StandingClock();

    void Note(string line)
    {
        output.WriteLine(line);
        File.AppendAllLines(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), ["AccountsProbe: " + line]);
    }

    [Fact(Explicit = true)]
    public void GuessesAtAnotherPlayersCode()
    {
        var victim = Play(Save.Late, "victim");
        victim.Ask(new APIComProfileTakeoverUpdatecode());
        var guesser = Play(Save.Early, "guesser");
        var answers = new Dictionary<string, int>();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var guess = 0; guess < 1000; guess++)
        {
            if (guess % 10 == 0) Clock.Advance(TimeSpan.FromSeconds(1));
            var answer = guesser.Send<ResponseDataCommon>(new APIComProfileTakeoverTakeover { UserID = victim.UserId, TakeoverCode = $"ABCDEFGH{guess:0000}" });
            var text = answer.POP?.FirstOrDefault()?.MSG ?? $"ERR {answer.ERR}";
            answers[text] = answers.GetValueOrDefault(text) + 1;
        }

        Note($"1000 wrong guesses at one player's code, one account, 10 a world second, in {watch.ElapsedMilliseconds} ms: "
            + string.Join("; ", answers.Select(pair => $"{pair.Key} x{pair.Value}")));
        // Whether the code still works after the guesses, as it would for a guess that is right.
        var code = victim.Ask(new APIComProfileTakeoverUpdatecode()).API.TAKEOVER_CD;
        var right = guesser.Send<ResponseDataCommon>(new APIComProfileTakeoverTakeover { UserID = victim.UserId, TakeoverCode = code.ToLowerInvariant() });
        Note($"the right code typed in lower case after the guesses: ERR {right.ERR} {right.POP?.FirstOrDefault()?.MSG}");
    }
}
