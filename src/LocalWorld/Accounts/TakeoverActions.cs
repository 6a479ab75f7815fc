using System.Security.Cryptography;

namespace Greenvine.LocalWorld;

/// <summary>Moving a user to another platform account with a code that works once.</summary>
static class TakeoverActions
{
    // Without the characters that are easily mistaken for one another.
    const string CodeCharacters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    const int CodeLength = 12;

    [Answers<APIComProfileTakeoverUpdatecode>]
    static TakeoverCode IssueCode(User user)
    {
        // A takeover code is a secret: it is drawn from the machine's generator, never from the world's seeded dice.
#pragma warning disable RS0030
        var code = RandomNumberGenerator.GetString(CodeCharacters, CodeLength);
#pragma warning restore RS0030
        user.World.Accounts.SetTakeoverCode(user.Id, code);
        return new() { TAKEOVER_CD = code };
    }

    [Answers<APIComProfileTakeoverTakeover>]
    static void TakeOver(Caller caller, APIComProfileTakeoverTakeover.Request request)
    {
        var account = caller.Account;
        var accounts = caller.World.Accounts;
        Refusal.Unless(accounts.IsTakeoverCode(request.user_id, request.takeover_cd), "編號或繼承碼不正確。");

        accounts.SetTakeoverCode(request.user_id, null);
        if (accounts.HolderOf(request.user_id) is { } giver && giver != account.Key)
            AccountMaking.HandOver(caller.World, giver);
        accounts.Save(account with { UserId = request.user_id });
        caller.World.Sessions.EndAllOfUser(request.user_id);
        caller.RequireSession().UserId = 0;
    }
}
