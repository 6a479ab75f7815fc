namespace Greenvine.LocalWorld;

/// <summary>Who sent a request, as far as the world knows; what the title's actions work on in place of a user.</summary>
sealed class Caller(World world, Session header, StoredSession? session, TestSwitches switches, string address = "")
{
    /// <summary>The address that the request came from.</summary>
    public string Address { get; } = address;

    public World World { get; } = world;

    /// <summary>The session record that came with the request.</summary>
    public Session Header { get; } = header;

    public StoredSession? Session { get; set; } = session;
    public TestSwitches Switches { get; } = switches;

    /// <summary>Set by an action whose answer tells the client who it is.</summary>
    public User? Identified { get; set; }

    /// <summary>The platform account whose ticket opened the session.</summary>
    public Account Account => World.Accounts.Find(RequireSession().AccountKey) ?? throw Refusal.NotSignedIn();

    public StoredSession RequireSession() => Session ?? throw Refusal.NotSignedIn();

    public User RequireUser()
    {
        var user = World.FindUser(RequireSession().UserId);
        return user != null && Header.ID == unchecked((int)user.Id) ? user : throw Refusal.NotSignedIn();
    }
}
