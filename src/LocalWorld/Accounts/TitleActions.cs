using System.Diagnostics.CodeAnalysis;

namespace Greenvine.LocalWorld;

/// <summary>The way from the title to a signed-in session.</summary>
static class TitleActions
{
    const int LongestCredential = 256;

    [Answers<APITitleServerInfo>]
    static TitleServerInfo Info(Caller caller, APITitleServerInfo.Request request) => new()
    {
        URL = new() { API = caller.World.Origin + GameServer.BasePath },
        SFG = caller.Switches.ForcedUpdate || request.CV < GameDefine.ciVESION ? 1 : 0,
        shopHotAdress = caller.Switches.StoreAddresses ?? $"store,{caller.World.Origin}{WebPages.Store}",
    };

    [Answers<APITitleServerStatus>]
    static ServerStatusResponse.Status Status(Caller caller)
    {
        var origin = caller.World.Origin;
        return new() { URL = new() { API = origin + GameServer.BasePath, WEB = origin + "/", ASS = origin + ContentServer.BasePath } };
    }

    /// <summary>
    /// There is no account platform to ask, and the key that a ticket names is a hash of a profile's name, which players on other machines
    /// may share: so an account belongs to its token (<see cref="Accounts.SignedInBy"/>), and a token that the profile's account is not
    /// bound to signs in to an account of its own.
    /// </summary>
    [Answers<APIAuthZkt>]
    static void Authenticate(Caller caller, ZKTRequest ticket)
    {
        Refusal.Unless(IsCredential(ticket.sno) && IsCredential(ticket.sess) && IsCredential(ticket.guid));
        var world = caller.World;
        if (world.Accounts.SignedInBy(ticket.sno, ticket.sess, AccountMaking.IsThisMachine(caller.Address)) is not { } account)
        {
            AccountMaking.Admit(world, caller.Address);
            account = new Account(Accounts.KeyOfToken(ticket.sno, ticket.sess));
        }

        world.Accounts.Save(account with { TokenHash = Secrets.Hash(ticket.sess), DeviceHash = Secrets.Hash(ticket.guid) });
        world.Sessions.EndAllOfAccount(account.Key);
        caller.Session = new StoredSession(Secrets.New(), account.Key) { TokenHash = Secrets.Hash(ticket.sess) };
        caller.Identified = world.FindUser(account.UserId);
    }

    [Answers<APITitleUserCreate>]
    static CreateUser Create(Caller caller, APITitleUserCreate.Request request)
    {
        var account = caller.Account;
        Refusal.Unless(IsCredential(request.GUID));
        var name = WordFilter.CheckName(request.NA, SalonActions.LongestName);
        Refusal.Unless(account.UserId == 0, "這個帳號已經有角色了。");
        // The title sends a name drawn from a few for the player to change as it makes its character: one that another holds is numbered.
        name = PlayerNames.Free(caller.World, name, SalonActions.LongestName);
        AccountMaking.AdmitUser(caller.World, caller.Address, account.Key);

        var user = caller.World.CreateUser(name);
        caller.World.Accounts.Save(account with { UserId = user.Id, DeviceHash = Secrets.Hash(request.GUID) });
        return new() { USER = new() { ID = user.Id, CD = user.Code, GUID = request.GUID } };
    }

    [Answers<APITitleUserLogin>]
    static void Login(Caller caller, APITitleUserLogin.Request request)
    {
        var account = caller.Account;
        if (request.ID != account.UserId
            || !Secrets.Matches(account.DeviceHash, request.GUID)
            || caller.World.FindUser(request.ID) is not { } user)
        {
            throw Refusal.NotSignedIn();
        }

        caller.RequireSession().UserId = user.Id;
        caller.Identified = user;
        user.Profile.LastLogin = user.Profile.LastSeen = user.Now;
        user.Raise(new SignedIn());
    }

    /// <summary>
    /// The client also sends this when it quits at the title, without a session. A second window of a profile holds the stored cookie of
    /// the first; as it quits without having signed in, it names no user of its own, and the window that plays stays signed in.
    /// </summary>
    [Answers<APITitleUserLogout>]
    static void Logout(Caller caller)
    {
        if (caller.Session is { } session && caller.Header.ID == unchecked((int)(caller.World.Accounts.Find(session.AccountKey)?.UserId ?? 0)))
            caller.World.Sessions.EndAllOfAccount(session.AccountKey);

        caller.Session = null;
    }

    static bool IsCredential([NotNullWhen(true)] string? text) => text is { Length: > 0 and <= LongestCredential };
}
