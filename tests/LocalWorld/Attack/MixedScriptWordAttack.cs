namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: oaths of the Cyrillic, Greek and Armenian alphabets with a Latin letter drawn as one of their own, and kana and
/// Chinese words with a Han character or a kana drawn as one of theirs, sent to the world as a profile comment that another player then
/// reads, as a chat line and as a new player's name; and Japanese oaths with an ending straight after them, and a channel in kana spelt
/// with a Han look-alike or a small kana.
/// </summary>
public sealed class MixedScriptWordAttack : WorldTest
{
    static readonly string[] Tries =
    [
        "xуй", "хyй", "наxуй", "haxyй", "nиздец", "бляtь", "мyдак", "пидoр", "μaλακα", "σkατα", "պnռնիկ", "バ力", "ク夕バレ", "王ハ蛋", "バカだな",
        "死ねよ", "ラ亻ン教えて", "ラィン教えて",
    ];

    [Fact(Explicit = true)]
    public void Which_mixed_spellings_the_world_keeps()
    {
        var writer = Play(Save.Early, "writer");
        var reader = Play(Save.Early, "reader");
        InRelayRoom("mixed", writer, reader);
        var (kept, chatted) = (new List<string>(), new List<string>());
        foreach (var text in Tries)
        {
            if (writer.Send<ResponseDataCommon>(new APIComProfileComment { Comment = text }).ERR == 0)
                kept.Add($"{text} (the reader is shown \"{reader.Send<FriendProfileResponse>(new APIComOtherProfile { ID = writer.UserId }).API?.CMT}\")");
            if (writer.Send<ResponseDataCommon>(new APIComChatMessage { MSG = text }).ERR == 0)
                chatted.Add(text);
        }

        ProbeLog.Line($"mixed scripts: of {Tries.Length}, the world kept as a comment {kept.Count}: {string.Join("  ", kept)}");
        ProbeLog.Line($"mixed scripts: of {Tries.Length}, the world passed as a chat line {chatted.Count}: {string.Join("  ", chatted)}");

        var named = new WorldClient(Host.Origin, "named") { Token = "named-token" };
        named.UserId = named.Authenticate().USER?.ID ?? 0;
        var created = named.Send<TitleUserCreateResponse>(new APITitleUserCreate { UserName = "xуй", Gender = 2 });
        ProbeLog.Line($"mixed scripts: a new player named \"xуй\" at the title was answered {created.ERR}");
    }
}
