using System.Security.Cryptography;

namespace Greenvine.LocalWorld;

/// <summary>Moving a user to another platform account with a code that works once.</summary>
static class TakeoverActions
{
    // Without the characters that are easily mistaken for one another.
    const string CodeCharacters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    const int CodeLength = 12;

    public const string TakeoverCodeExpired = "這個繼承碼已經過期了，請重新發佈繼承碼。";

    [Answers<APIComProfileTakeoverUpdatecode>]
    static TakeoverCode IssueCode(User user)
    {
        // A takeover code is a secret: it is drawn from the machine's generator, never from the world's seeded dice.
#pragma warning disable RS0030
        var code = RandomNumberGenerator.GetString(CodeCharacters, CodeLength);
#pragma warning restore RS0030
        user.World.Accounts.SetTakeoverCode(user.Id, code, user.Now);
        return new() { TAKEOVER_CD = code };
    }

    [Answers<APIComProfileTakeoverTakeover>]
    static void TakeOver(Caller caller, APIComProfileTakeoverTakeover.Request request)
    {
        var account = caller.Account;
        var accounts = caller.World.Accounts;
        var issued = accounts.TakeoverCodeIssued(request.user_id, request.takeover_cd);
        Refusal.Unless(issued != null, "編號或繼承碼不正確。");
        // A code hands the account to whoever holds it, so it works only for a while after it was issued (one kept before codes had
        // their time, never).
        Refusal.If(caller.World.Now - issued.Value >= WorldLimits.TakeoverCodeLasts, TakeoverCodeExpired);

        accounts.SetTakeoverCode(request.user_id, null, caller.World.Now);
        if (accounts.HolderOf(request.user_id) is { } giver && giver != account.Key)
            AccountMaking.HandOver(caller.World, giver);
        accounts.Save(account with { UserId = request.user_id });
        caller.World.Sessions.EndAllOfUser(request.user_id);
        caller.RequireSession().UserId = 0;
    }
}
