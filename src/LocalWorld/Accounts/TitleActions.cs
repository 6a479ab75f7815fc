using System.Diagnostics.CodeAnalysis;

namespace Greenvine.LocalWorld;

/// <summary>The way from the title to a signed-in session.</summary>
static class TitleActions
{
    const int LongestCredential = 256;

    [Answers<APITitleServerInfo>]
    static TitleServerInfo Info(Caller caller, APITitleServerInfo.Request request) => InfoFor(caller.World.Origin, caller.Switches, request.CV);

    [Answers<APITitleServerStatus>]
    static ServerStatusResponse.Status Status(Caller caller) => StatusFor(caller.World.Origin);

    static TitleServerInfo InfoFor(string origin, TestSwitches switches, int clientVersion) => new()
    {
        URL = new() { API = origin + GameServer.BasePath },
        SFG = switches.ForcedUpdate || clientVersion < GameDefine.ciVESION ? 1 : 0,
        shopHotAdress = switches.StoreAddresses ?? $"store,{origin}{WebPages.Store}",
    };

    static ServerStatusResponse.Status StatusFor(string origin) =>
        new() { URL = new() { API = origin + GameServer.BasePath, WEB = origin + "/", ASS = origin + ContentServer.BasePath } };

    /// <summary>
    /// The paths of the title's first requests, which come before any ticket and answer the same to whoever asks, from the world's
    /// address and settings alone: the world serves them as it stands, paced by the sender's address as its pages and content are
    /// (<see cref="RouteMeter.Served"/>), without a turn of the players' or the world's transaction, so that a flood of the title's other
    /// requests from a machine leaves a friend's first steps there answered, and a flood of these waits for its own share.
    /// </summary>
    internal static readonly string[] AsItStands = [new APITitleServerInfo().GetActionName(), new APITitleServerStatus().GetActionName()];

    /// <summary>The answer to one of <see cref="AsItStands"/>, from its body as posted.</summary>
    internal static ResponseDataCommon AnswerAsItStands(string path, byte[] body, string origin, TestSwitches switches) =>
        path == AsItStands[0]
            ? new ServerInfoResponse { ERR = 0, API = InfoFor(origin, switches, (WireCodec.Decode<APITitleServerInfo.Request>(body) ?? throw Refusal.Malformed()).CV) }
            : new ServerStatusResponse { ERR = 0, API = StatusFor(origin) };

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
