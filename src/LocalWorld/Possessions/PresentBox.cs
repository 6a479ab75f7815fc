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

    /// <summary>
    /// Sends each thing of the reward as a present of its own, under the same title, since a present's row shows one icon and one count:
    /// 500 gems and 20,000 ether together would read as 20,500 of one. A currency's present shows that currency's icon; an item's row
    /// shows only the box's own, so its message names the item.
    /// </summary>
    /// <param name="age">How long ago it was sent.</param>
    public static List<Present> Send(User user, string title, string message, Reward reward, TimeSpan age = default)
    {
        var box = user.State<PresentBox>();
        var sent = new List<Present>();
        foreach (var (part, icon) in Kinds(reward))
        {
            box.Presents.Add(new Present(++box.Issued, title, Naming(user, message, part), user.Now - age, part) { Icon = icon });
            sent.Add(box.Presents[^1]);
        }

        return sent;
    }

    static string Naming(User user, string message, Reward part)
    {
        if (part.Items.Length != 1 || user.Tables.Items.Find(part.Items[0].DF) is not { } item)
            return message;
        return message.Length == 0 ? item.NAME : $"{message}（{item.NAME}）";
    }

    static IEnumerable<(Reward Part, int Icon)> Kinds(Reward reward)
    {
        foreach (var item in reward.Items)
            yield return (reward with { Items = [item], Currencies = [], Characters = [] }, 0);
        foreach (var currency in reward.Currencies)
            yield return (reward with { Items = [], Currencies = [currency], Characters = [] }, currency.DF);
        foreach (var character in reward.Characters)
            yield return (reward with { Items = [], Currencies = [], Characters = [character] }, 0);
    }

    public PresentList ToWire() => new() { CNT = Presents.Count, LIST = Presents.ConvertAll(present => present.ToWire()) };

    [Listens]
    static void Report(User user, Answering answer)
    {
        if (user.Reply.Sends<PresentBox>() || user.Changed<PresentBox>())
            answer.Envelope.PNT = user.State<PresentBox>().ToWire();
    }
}
