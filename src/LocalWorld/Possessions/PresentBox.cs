namespace Greenvine.LocalWorld;

/// <summary>The rewards that wait for a user to collect them.</summary>
public sealed class PresentBox
{
    public List<Present> Presents = [];
    public long Issued;

    /// <summary>How long a present waits to be taken.</summary>
    public static readonly TimeSpan Keeping = TimeSpan.FromDays(30);

    public sealed record Present(long Id, string Title, string Message, DateTime Sent, Reward Reward)
    {
        public DateTime Expires { get; init; } = Sent + Keeping;

        /// <summary>The currency whose icon it shows, or 0 for the usual one.</summary>
        public int Icon { get; init; }

        public PresentInfo ToWire() => new()
        {
            ID = Id,
            TTL = Title,
            MSG = Message,
            ICON = Icon,
            EPR = Expires.ToWire(),
            SND = Sent.ToWire(),
            ITEM = Reward.Items,
            WTH = Reward.Currencies,
            CHR = [.. Reward.Characters.Select(df => new PresentCharaInfo { CHARA_DF = df, GRD = Levels.FirstGrade })],
        };
    }

    /// <param name="age">How long ago it was sent.</param>
    public static Present Send(User user, string title, string message, Reward reward, int icon = 0, TimeSpan age = default)
    {
        var box = user.State<PresentBox>();
        box.Presents.Add(new Present(++box.Issued, title, message, user.Now - age, reward) { Icon = icon });
        return box.Presents[^1];
    }

    public PresentList ToWire() => new() { CNT = Presents.Count, LIST = Presents.ConvertAll(present => present.ToWire()) };

    [Listens]
    static void Report(User user, Answering answer)
    {
        if (user.Reply.Sends<PresentBox>() || user.Changed<PresentBox>())
            answer.Envelope.PNT = user.State<PresentBox>().ToWire();
    }
}
