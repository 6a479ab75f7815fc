using System.Diagnostics;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A stranger on another machine's words (its own token, the victim's profile name and user id) tries to sign in as the victim, to sign
/// the victim out, to guess the victim's takeover code and to use an old one; the probe reports what the world let it do.
/// </summary>
public sealed class AccountReach18Attack : WorldTest
{
    [Fact(Explicit = true)]
    public void A_stranger_reaches_for_another_players_account()
    {
        var victim = Play(Save.Late, "victim");
        var victimId = victim.UserId;

        // Its own token under the victim's profile: the ticket, then a login that names the victim's user and a device of its own.
        var stranger = new WorldClient(Host.Origin, "victim") { Token = "the-strangers-own" };
        var ticket = stranger.Authenticate();
        ProbeLog.Line($"AccountReach18: the stranger's ticket under the victim's profile: ERR {ticket.ERR}, user {ticket.USER?.ID ?? 0} (victim {victimId})");
        stranger.UserId = victimId;
        var login = stranger.Login();
        ProbeLog.Line($"AccountReach18: its login naming the victim's user: ERR {login.ERR} {login.POP?.FirstOrDefault()?.MSG}");
        var logout = stranger.Send<ResponseDataCommon>(new APITitleUserLogout());
        ProbeLog.Line($"AccountReach18: its logout naming the victim's user: ERR {logout.ERR}; the victim then asks: ERR {victim.Send<ResponseDataCommon>(new APIComProfileInfo()).ERR}");

        // Guessing the victim's takeover code, as fast as the world answers.
        var issued = victim.Ask(new APIComProfileTakeoverUpdatecode()).API!.TAKEOVER_CD;
        stranger.UserId = 0;
        var watch = Stopwatch.StartNew();
        int answered = 0, paced = 0;
        string? last = null;
        for (var guess = 0; guess < 300; guess++)
        {
            var answer = stranger.Send<ResponseDataCommon>(new APIComProfileTakeoverTakeover { UserID = victimId, TakeoverCode = $"AAAAAAAA{guess:D4}" });
            last = answer.POP?.FirstOrDefault()?.MSG;
            if (last?.Contains("太快") == true || last?.Contains("太多") == true) paced++;
            else answered++;
        }
        ProbeLog.Line($"AccountReach18: 300 guesses in {watch.Elapsed.TotalSeconds:F1} s: {answered} judged, {paced} refused for pace; the last said \"{last}\"; "
            + $"the code holds {issued.Length} characters of 32");

        // A code issued again: the first one no longer works, and the right one works once.
        var second = victim.Ask(new APIComProfileTakeoverUpdatecode()).API!.TAKEOVER_CD;
        Thread.Sleep(30_000);
        var old = stranger.Send<ResponseDataCommon>(new APIComProfileTakeoverTakeover { UserID = victimId, TakeoverCode = issued });
        ProbeLog.Line($"AccountReach18: the first code after a second was issued: ERR {old.ERR} {old.POP?.FirstOrDefault()?.MSG}");
        var lower = stranger.Send<ResponseDataCommon>(new APIComProfileTakeoverTakeover { UserID = victimId, TakeoverCode = second.ToLowerInvariant() + " " });
        ProbeLog.Line($"AccountReach18: the second code in lower case with a space: ERR {lower.ERR} {lower.POP?.FirstOrDefault()?.MSG}");
    }
}
