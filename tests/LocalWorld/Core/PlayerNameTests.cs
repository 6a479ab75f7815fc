namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Every player's name is its own as a reader tells names apart: another player's name, letter for letter or in look-alike letters, case
/// or width, is refused where a player chooses its name, and a name that the title draws for a new player is numbered where another holds
/// it; a player keeps its own name as it changes its look.
/// </summary>
public sealed class PlayerNameTests : WorldTest
{
    static APIHomeSalonChoose Named(string name, int hair = 1) => new() { CharacterID = 1, Appearance = new(2, hair, 1, 1, 1, 1) { NAME = name } };

    [Theory]
    [InlineData("Alice", false)]
    [InlineData("\u0410lice", false)] // a Cyrillic А
    [InlineData("AIice", false)] // a capital I for the l
    [InlineData("Al\u0131ce", false)] // a dotless ı
    [InlineData("Ａｌｉｃｅ", false)]
    [InlineData("ALICE", false)]
    [InlineData("A1ice", false)]
    [InlineData("Alic\u00e9", false)]
    [InlineData("蒔蘿", false)] // one of the world's own players
    [InlineData("Alicia", true)]
    [InlineData("Alex", true)]
    [InlineData("Ali", true)]
    public void Another_players_name_is_refused_in_any_letters_drawn_alike(string name, bool passes)
    {
        Held("Alice", name, passes);
    }

    /// <summary>
    /// A name drawn like another's by a capital of another script drawn as another letter than its small form, a Hangul vowel, two
    /// letters drawn as one, or Han characters drawn as kana, is that name; a name that differs to the eye is a name of its own.
    /// </summary>
    [Theory]
    [InlineData("Yuki", "\u03A5uki", false)] // a Greek capital Upsilon, drawn as Y
    [InlineData("Hugo", "\u0397ugo", false)] // a Greek capital Eta, drawn as H
    [InlineData("Nao", "\u039Dao", false)] // a Greek capital Nu, drawn as N
    [InlineData("Yuki", "Yuk\u3163", false)] // the Hangul vowel ㅣ
    [InlineData("Dante", "clante", false)]
    [InlineData("カイ", "力イ", false)]
    [InlineData("ロイ", "口イ", false)]
    [InlineData("エリ", "工リ", false)]
    [InlineData("ニコ", "二コ", false)]
    [InlineData("ミー", "ミ一", false)]
    [InlineData("ハナ", "八ナ", false)]
    [InlineData("タロ", "夕口", false)]
    [InlineData("トモ", "卜モ", false)]
    [InlineData("蘿莎", "萝莎", false)]
    [InlineData("黃花", "黄花", false)]
    [InlineData("真真", "眞眞", false)]
    [InlineData("青藤", "靑藤", false)]
    [InlineData("小明", "小眀", false)]
    [InlineData("小藤", "小籐", false)]
    [InlineData("櫻", "桜", false)] // the forms that Japanese writes, each as the one that Taiwan writes
    [InlineData("小澤", "小沢", false)]
    [InlineData("龍一", "竜一", false)]
    [InlineData("齋藤", "斎藤", false)]
    [InlineData("櫻", "樱花", true)]
    [InlineData("黃花", "黃草", true)]
    [InlineData("Yuki", "Yuka", true)]
    [InlineData("Hugo", "\u03B7ugo", true)] // a small eta, drawn as n
    [InlineData("Dante", "Clara", true)]
    [InlineData("カイ", "カイト", true)]
    [InlineData("ニコ", "二胡", true)]
    public void A_name_drawn_like_another_s_by_its_shapes_is_taken(string held, string name, bool passes) => Held(held, name, passes);

    void Held(string held, string name, bool passes)
    {
        var victim = Play(Save.Late, "victim");
        victim.Ask(Named(held));
        Assert.Equal(held, Host.Stored(victim.Profile).Profile.Name);
        var attacker = Play(Save.Late, "attacker");
        var before = Host.Stored(attacker.Profile).Profile.Name;

        var answer = attacker.Send<ResponseDataCommon>(Named(name));

        Assert.Equal(passes, answer.ERR == 0);
        Assert.Equal(passes ? name : before, Host.Stored(attacker.Profile).Profile.Name);
        if (!passes) Assert.Equal(PlayerNames.Taken, Assert.Single(answer.POP!).MSG);
    }

    [Fact]
    public void A_player_keeps_its_own_name_as_it_changes_its_look_and_may_change_its_case()
    {
        var player = Play(Save.Late, "player");
        player.Ask(Named("Alice"));

        player.Ask(Named("Alice", hair: 3));
        player.Ask(Named("ALICE", hair: 3));

        Assert.Equal("ALICE", Host.Stored(player.Profile).Profile.Name);
    }

    [Fact]
    public void A_new_player_whose_drawn_name_another_holds_is_given_it_numbered()
    {
        var holder = Play(Save.Late, "holder");
        holder.Ask(Named("亞歷克西斯"));

        var names = new List<string>();
        foreach (var (profile, drawn) in new[] { ("first", "亞歷克西斯"), ("second", "亞歷克西斯"), ("third", "ＡＩＩＣＥ") })
        {
            var newcomer = new WorldClient(Host.Origin, profile);
            newcomer.Authenticate();
            var id = newcomer.Ask(new APITitleUserCreate { UserName = drawn, Gender = 2 }).API.USER.ID;
            names.Add(Host.Read(world => world.FindUser(id)!.Profile.Name));
        }

        Assert.Equal(["亞歷克西斯2", "亞歷克西斯3", "ＡＩＩＣＥ"], names);
    }

    /// <summary>A crowd made with one drawn name costs a newcomer a few looks at the names, not one for each who came before it.</summary>
    [Fact]
    public void A_name_drawn_by_a_crowd_is_numbered_at_a_cost_that_does_not_grow_with_the_crowd()
    {
        var names = new HashSet<string>();
        long LooksOfNext() => Host.Change(world =>
        {
            var before = world.Database.Statements;
            var name = PlayerNames.Free(world, "新生", WordRules.LongestName);
            var looks = world.Database.Statements - before;
            Assert.True(names.Add(WordRules.NameKey(world.CreateUser(name).Profile.Name)), name);
            return looks;
        });

        for (var i = 0; i < 20; i++) LooksOfNext();
        var few = Enumerable.Range(0, 5).Max(_ => LooksOfNext());
        for (var i = 0; i < 400; i++) LooksOfNext();
        var many = Enumerable.Range(0, 5).Max(_ => LooksOfNext());

        Assert.True(many <= 2 * few + 10, $"{few} looks beside 25 of the name, {many} beside 425");
    }

    /// <summary>
    /// A name written with a variant of another's character (頼 for 賴) is that name; a world whose keys were kept before they read variants
    /// so reads them again as it starts.
    /// </summary>
    [Fact]
    public void A_name_in_a_variant_of_another_s_character_is_taken_also_in_a_world_that_kept_the_older_keys()
    {
        var victim = Play(Save.Late, "victim");
        victim.Ask(Named("頼皮"));
        var attacker = Play(Save.Late, "attacker");
        Assert.Equal(PlayerNames.Taken, Assert.Single(attacker.Send<ResponseDataCommon>(Named("賴皮")).POP!).MSG);

        Host.Change(world =>
        {
            world.Database.Execute("UPDATE users SET name_key = '頼皮' WHERE name_key = '賴皮'");
            world.Database.Execute("UPDATE states SET json = replace(json, '3', '1') WHERE owner = 0 AND kind = 'PlayerNames.NameKeyForm'");
        });
        Restart();

        Assert.Equal(PlayerNames.Taken, Assert.Single(Play(Save.Late, "attacker").Send<ResponseDataCommon>(Named("賴皮")).POP!).MSG);
    }

    [Fact]
    public void A_world_saved_before_the_names_were_kept_by_their_keys_knows_them_as_it_starts()
    {
        var victim = Play(Save.Late, "victim");
        victim.Ask(Named("Alice"));
        Host.Change(world =>
        {
            world.Database.Execute("UPDATE users SET name_key = ''");
            world.Database.Execute("DELETE FROM states WHERE owner = 0 AND kind = 'PlayerNames.NameKeyForm'");
        });
        Restart();

        var attacker = Play(Save.Late, "attacker");

        Assert.Equal(PlayerNames.Taken, Assert.Single(attacker.Send<ResponseDataCommon>(Named("Аlice")).POP!).MSG);
    }
}
