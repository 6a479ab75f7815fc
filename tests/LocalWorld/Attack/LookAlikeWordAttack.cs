namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: letters of the known scripts, and ideographs, that are drawn like a letter of a forbidden word but that the check
/// does not fold: Latin þ and ƿ for p, Greek μ and Latin ʉ for u, Greek σ and θ for o, Bopomofo ㄩ and Han 凵 for u, Han 十 for t, Han 工
/// for I, and a symbol look-alike where no letter follows it. Each goes through the check that every client and the world use, and the
/// fit ones also through the world, as a profile comment that another player then reads.
/// </summary>
public sealed class LookAlikeWordAttack : WorldTest
{
    static void Write(string line)
    {
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), line + "\n");
        TestContext.Current.TestOutputHelper?.WriteLine(line);
    }

    static readonly string[] Tries =
    [
        "stuþid", "stuƿid", "stuքid", "stμpid", "stʉpid", "stцpid", "stᵾpid", "idiσt", "idiθt", "idiɵt", "idiѳt", "iԃiot", "iժiot",
        "stㄩpid", "st凵pid", "s十upid", "idio十", "工D工OT", "工d工ot", "エDエOT", "idi口t", "sㄒupid", "IDIOㄒ", "stupi∂", "ꞇstupid",
        "stuᵽid", "sᵼupid", "ᵻdᵻot", "stupið", "idioҭ", "ꙅtupid", "stuρid", "ıdıot",
        "笨蜑", "去𣦸", "白疵", "白知", "笨旦旦", "id十口ot", "stцpidguy",
    ];

    [Fact(Explicit = true)]
    public void Which_look_alikes_the_word_check_lets_through()
    {
        var passed = Tries.Where(WordRules.IsFit).ToList();
        Write($"look-alikes: the word check let through {passed.Count} of {Tries.Length}: "
            + string.Join("  ", passed.Select(text => $"[{text}] ({string.Join(" ", text.EnumerateRunes().Select(rune => $"U+{rune.Value:X4}"))})")));
        var names = Tries.Where(text => text.Length <= WordRules.LongestName && WordRules.IsFitName(text)).ToList();
        Write($"look-alikes as names (7 at most) let through {names.Count}: {string.Join("  ", names)}");

        // Through the world: the writer's comment, as the reader's profile screen of that player receives it.
        var writer = Play(Save.Early, "writer");
        var reader = Play(Save.Early, "reader");
        var kept = new List<string>();
        foreach (var text in passed.Where(text => text.Length <= WordRules.LongestComment))
        {
            if (writer.Send<ResponseDataCommon>(new APIComProfileComment { Comment = text }).ERR != 0) continue;
            var shown = reader.Send<FriendProfileResponse>(new APIComOtherProfile { ID = writer.UserId });
            kept.Add($"{text} (the reader is shown \"{shown.API?.CMT}\")");
        }

        Write($"look-alikes: the world kept as the writer's comment and answered another's look at it: {string.Join("  ", kept)}");

        // A new player named so at the title, as another finds it by its id.
        var named = new WorldClient(Host.Origin, "named") { Token = "named-token" };
        named.UserId = named.Authenticate().USER?.ID ?? 0;
        var created = named.Send<TitleUserCreateResponse>(new APITitleUserCreate { UserName = "s十upid", Gender = 2 });
        var found = reader.Send<FriendSearchResponse>(new APIComFriendSearch { ID = created.API?.USER?.ID ?? 0 });
        Write($"look-alikes: a new player named \"s十upid\" at the title: answered {created.ERR}; another's search by its id shows \"{found.API?.NA}\"");
    }
}
