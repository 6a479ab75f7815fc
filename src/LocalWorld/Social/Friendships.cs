namespace Greenvine.LocalWorld;

/// <summary>
/// One user's side of the friend graph: its friends, the requests it has sent and been sent, whom it has muted and whom it has met. Each
/// friendship and request is kept on both sides, so that what a friend action reads is the two users it is about.
/// </summary>
public sealed class Friendships
{
    public SortedSet<long> Friends = [];

    /// <summary>Whom the user has asked, the oldest first.</summary>
    public List<long> Sent = [];

    /// <summary>Who has asked the user, the oldest first.</summary>
    public List<Request> Received = [];

    /// <summary>
    /// Where the user sent the first of the requests that it has waiting from, as the world tells senders apart: with the user, who holds
    /// a share of the requests that another is sent. Empty while it has none waiting.
    /// </summary>
    public string AskedFrom = "";

    /// <summary>Whom the user has muted; a mute is one-sided.</summary>
    public SortedSet<long> Muted = [];

    /// <summary>The users that the user has shared a room with, the latest last.</summary>
    public List<long> Recent = [];

    /// <summary>A request waiting for the user's answer, with where its sender asked from.</summary>
    public sealed class Request
    {
        public long From;
        public string Address = "";
    }

    public bool HasReceived(long from) => Received.Exists(request => request.From == from);
}
