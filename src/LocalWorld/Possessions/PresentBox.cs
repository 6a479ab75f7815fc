namespace Greenvine.LocalWorld;

/// <summary>The rewards that wait for a user to collect them.</summary>
public sealed class PresentBox
{
    public List<Present> Presents = [];
    public long Issued;

    public sealed record Present(long Id, string Title, string Message, DateTime Sent, Reward Reward)
    {
        public PresentInfo ToWire() => new()
        {
            ID = Id,
            TTL = Title,
            MSG = Message,
            EPR = "",
            SND = Sent.ToWire(),
            ITEM = Reward.Items,
            WTH = Reward.Currencies,
            CHR = [.. Reward.Characters.Select(df => new PresentCharaInfo { CHARA_DF = df, GRD = Levels.FirstGrade })],
        };
    }

    public static Present Send(User user, string title, string message, Reward reward)
    {
        var box = user.State<PresentBox>();
        box.Presents.Add(new Present(++box.Issued, title, message, user.Now, reward));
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
