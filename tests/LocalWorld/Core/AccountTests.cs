using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Greenvine.LocalWorld.Tests;

public sealed class AccountTests : WorldTest
{
    [Fact]
    public void A_new_player_gets_from_the_first_request_to_the_hub_and_is_still_there_after_a_restart()
    {
        var client = new WorldClient(Host.Origin);
        Assert.Equal($"{Host.Origin}vqserver/krn/api/", client.Ask(new APITitleServerInfo()).API.URL!.API);
        client.SignIn();
        var look = client.Ask(new APIHomeSalonInfo()).API.MAKE;
        Assert.Equal(0, look.GEN);

        (look.GEN, look.NAME) = (1, "小松");
        var chosen = client.Ask(new APIHomeSalonChoose { CharacterID = 1, Appearance = look });
        Assert.Equal("小松", chosen.API.CH.MK!.NAME);
        Assert.Null(chosen.PTY);
        client.Ask(new APIComTutoFinish { DF = 1 });

        Restart();
        var home = client.Ask(new APIHomeEnter());

        Assert.Equal("小松", home.USER!.NA);
        Assert.Equal(1, home.PTY!.GetLeaderID());
        Assert.Equal("小松", home.PTY.GetMember(1)!.NA);
        Assert.Equal([1], client.Ask(new APIComTutoSummary()).TUTO!.LIST!.Where(status => status.FIN == 1).Select(status => status.DF));
    }

    /// <summary>
    /// Every loopback address is this machine, and one IPv6 host holds a whole /64: a client that speaks from another of them for each
    /// account is one sender all the same, and makes no more accounts in a minute than one address.
    /// </summary>
    [Fact]
    public void A_machine_makes_its_accounts_of_the_minute_from_whichever_of_its_loopback_addresses_it_speaks()
    {
        var made = Enumerable.Range(0, WorldLimits.AccountsPerMinute)
            .Count(n => From(IPAddress.Parse($"127.0.0.{2 + n / WorldLimits.AccountsPerAddressPerMinute}"), $"flood{n}").Authenticate().ERR == 0);
        Assert.Equal(WorldLimits.AccountsPerAddressPerMinute, made);

        string? Admit(string address)
        {
            try
            {
                Host.Change(world => AccountMaking.Admit(world, address));
                return null;
            }
            catch (Refusal refusal)
            {
                return refusal.Message;
            }
        }

        foreach (var (first, others) in new[] { ("2001:db8:1:2::5", "2001:db8:1:2:{0:x}::1"), ("192.0.2.1", "::ffff:192.0.2.1") })
        {
            Assert.Null(Admit(first));
            var admitted = Enumerable.Range(0, WorldLimits.AccountsPerAddressPerMinute).Count(n => Admit(string.Format(others, n + 1)) == null);
            Assert.Equal(WorldLimits.AccountsPerAddressPerMinute - 1, admitted);
        }
        Assert.Null(Admit("2001:db8:2:3::5"));
        Assert.Null(Admit("192.0.2.2"));
    }

    WorldClient From(IPAddress source, string profile) => new(Host.Origin, profile, new SocketsHttpHandler
    {
        UseCookies = false,
        UseProxy = false,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(source, 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        },
    });

    // Six thousand free accounts made through the title in a minute once slowed every other player's room making and ranking.
    [Fact]
    public void One_address_makes_only_so_many_accounts_a_minute_and_all_addresses_together_only_so_many_more()
    {
        var made = Enumerable.Range(0, WorldLimits.AccountsPerAddressPerMinute + 5)
            .Count(n => new WorldClient(Host.Origin, $"flood{n}").Authenticate().ERR == 0);
        var refused = new WorldClient(Host.Origin, "one-more").Authenticate();

        Assert.Equal(WorldLimits.AccountsPerAddressPerMinute, made);
        Assert.Equal("這個位址在短時間內建立了太多帳號，請稍後再試。", Assert.Single(refused.POP!).MSG);
        Play(profile: "seeded");
        new WorldClient(Host.Origin, "flood0").SignIn();

        string? Admit(string address)
        {
            try
            {
                Host.Change(world => AccountMaking.Admit(world, address));
                return null;
            }
            catch (Refusal refusal)
            {
                return refusal.Message;
            }
        }

        var others = Enumerable.Range(0, WorldLimits.AccountsPerMinute).Count(n => Admit($"192.0.2.{n}") == null);
        Assert.Equal(WorldLimits.AccountsPerMinute - WorldLimits.AccountsPerAddressPerMinute, others);
        Assert.Equal("目前建立帳號的人太多了，請稍後再試。", Admit("198.51.100.1"));
        Host.Clock.Advance(WorldLimits.Minute);
        Assert.Null(Admit("198.51.100.1"));
        new WorldClient(Host.Origin, "one-more").SignIn();
    }

    // A crowd made at the minute's pace from one address all day kept some 150 MB of records a day (10 KB an account that entered the game).
    [Fact]
    public void One_address_makes_only_so_many_accounts_a_day_and_all_addresses_together_only_so_many()
    {
        string? Admit(string address)
        {
            try
            {
                Host.Change(world => AccountMaking.Admit(world, address));
                return null;
            }
            catch (Refusal refusal)
            {
                return refusal.Message;
            }
        }

        Host.Clock.Now = Host.Clock.Now.Date.AddDays(1).AddHours(1);
        for (var made = 0; made < WorldLimits.AccountsPerAddressPerDay; made++)
        {
            if (made % WorldLimits.AccountsPerAddressPerMinute == 0) Host.Clock.Advance(WorldLimits.Minute);
            Assert.Null(Admit("192.0.2.1"));
        }

        Host.Clock.Advance(WorldLimits.Minute);
        Assert.Equal(AccountMaking.TooManyFromAddressToday, Admit("192.0.2.1"));
        Assert.Equal(AccountMaking.TooManyFromAddressToday, Admit("::ffff:192.0.2.1"));
        Assert.Null(Admit("192.0.2.2"));

        // Many addresses, each at its own pace, fill the day's bound of all together.
        for (var made = WorldLimits.AccountsPerAddressPerDay + 1; made < WorldLimits.AccountsPerDay; made++)
        {
            if (made % WorldLimits.AccountsPerMinute == 0) Host.Clock.Advance(WorldLimits.Minute);
            Assert.Null(Admit($"10.{made / 200}.{made % 200}.1"));
        }
        Host.Clock.Advance(WorldLimits.Minute);
        Assert.Equal(AccountMaking.TooManyToday, Admit("198.51.100.1"));

        Host.Clock.Now = Host.Clock.Now.Date.AddDays(1);
        Assert.Null(Admit("192.0.2.1"));
    }

    string? Admit(string address)
    {
        try
        {
            Host.Change(world => AccountMaking.Admit(world, address));
            return null;
        }
        catch (Refusal refusal)
        {
            return refusal.Message;
        }
    }

    /// <summary>
    /// A home line is given a /56 or a /48 of IPv6, 256 or 65,536 /64s: one that spoke from another /64 for each account, and another
    /// /56 of its /48, made a day's accounts for each and filled the world's day by itself, so that no newcomer anywhere could make one.
    /// </summary>
    [Theory]
    [InlineData("2001:db8:0:ab{0:x2}::1")]
    [InlineData("2001:db8:0:{0:x2}00::1")]
    public void One_line_spread_over_its_prefixes_makes_one_addresss_accounts(string spread)
    {
        Host.Clock.Now = Host.Clock.Now.Date.AddDays(1).AddHours(1);
        var (made, refusal) = (0, (string?)null);
        for (var tries = 0; tries < 2 * WorldLimits.AccountsPerAddressPerDay && refusal is null or "這個位址在短時間內建立了太多帳號，請稍後再試。"; tries++)
        {
            Host.Clock.Advance(TimeSpan.FromSeconds(7));
            refusal = Admit(string.Format(spread, tries));
            if (refusal == null) made++;
        }

        Assert.Equal(AccountMaking.TooManyFromAddressToday, refusal);
        Assert.Equal(WorldLimits.AccountsPerAddressPerDay, made);
        Assert.Null(Admit("2001:db8:1:ab00::1"));
    }

    /// <summary>
    /// Forty addresses at their day's pace filled the world's day of accounts, and a newcomer from anywhere else was refused until the
    /// next: the day's last accounts are kept for addresses that have made few today, and so are a minute's.
    /// </summary>
    [Fact]
    public void A_crowd_of_addresses_that_fills_the_day_leaves_a_newcomer_elsewhere_its_first_accounts()
    {
        Host.Clock.Now = Host.Clock.Now.Date.AddDays(1).AddHours(1);

        // A crowd that fills a minute's open part, at one address's pace each: the last of them is refused, a newcomer is not.
        var openMinute = WorldLimits.AccountsPerMinute - WorldLimits.AccountsKeptPerMinute;
        Assert.Equal(openMinute, Enumerable.Range(0, openMinute).Count(n => Admit($"10.1.{n / WorldLimits.AccountsPerAddressPerMinute}.1") == null));
        Assert.Equal("目前建立帳號的人太多了，請稍後再試。", Admit($"10.1.{openMinute / WorldLimits.AccountsPerAddressPerMinute}.1"));
        Assert.Null(Admit("198.51.100.9"));

        // A crowd that fills the day's open part, a day's accounts each.
        var openDay = WorldLimits.AccountsPerDay - WorldLimits.AccountsKeptPerDay;
        var each = WorldLimits.AccountsPerAddressPerDay - 1;
        for (var made = openMinute + 1; made < openDay;)
        {
            var refusal = Admit($"10.0.{made / each}.1");
            if (refusal == null) made++;
            else if (refusal is "這個位址在短時間內建立了太多帳號，請稍後再試。" or "目前建立帳號的人太多了，請稍後再試。") Host.Clock.Advance(WorldLimits.Minute);
            else Assert.Fail($"{made} made: {refusal}");
        }

        Host.Clock.Advance(WorldLimits.Minute);
        Assert.Equal(AccountMaking.TooManyToday, Admit("10.0.0.1"));
        Assert.Equal(AccountMaking.TooManyToday, Admit("10.1.0.1"));
        Assert.Equal([null, null, AccountMaking.TooManyToday], Enumerable.Range(0, WorldLimits.FewAccounts).Select(_ => Admit("198.51.100.9")));
        Assert.Null(Admit("2001:db8:5::1"));
    }

    [Fact]
    public void Only_the_owner_of_a_session_account_and_device_gets_in()
    {
        var owner = Play();
        var other = Play(profile: "other");

        var withoutCookie = new WorldClient(Host.Origin) { UserId = owner.UserId };
        Assert.True(withoutCookie.Send<ResponseDataCommon>(new APIComWealthInfo()).ERR < 0);

        var withWrongToken = new WorldClient(Host.Origin) { Token = "guess", UserId = owner.UserId };
        Assert.Null(withWrongToken.Authenticate().USER);
        Assert.True(withWrongToken.Login().ERR < 0);

        other.UserId = owner.UserId;
        Assert.True(other.Login().ERR < 0);
        Assert.True(other.Send<ResponseDataCommon>(new APIComWealthInfo()).ERR < 0);

        owner.Device = "another device";
        Assert.True(owner.Login().ERR < 0);
    }

    [Fact]
    public void A_session_ends_with_the_logout_or_the_next_ticket()
    {
        var first = Play();
        var second = Play();
        Assert.True(first.Send<ResponseDataCommon>(new APIComWealthInfo()).ERR < 0);

        second.Ask(new APITitleUserLogout());
        Assert.True(second.Send<ResponseDataCommon>(new APIComWealthInfo()).ERR < 0);
    }

    [Fact]
    public void A_window_that_quits_at_the_title_with_the_profile_s_stored_cookie_leaves_the_playing_window_signed_in()
    {
        var playing = Play();
        var quitting = new WorldClient(Host.Origin, playing.Profile) { Cookie = playing.Cookie };

        quitting.Ask(new APITitleUserLogout());
        Assert.Equal(0, playing.Send<ResponseDataCommon>(new APIComWealthInfo()).ERR);

        playing.Ask(new APITitleUserLogout());
        Assert.True(playing.Send<ResponseDataCommon>(new APIComWealthInfo()).ERR < 0);
    }

    [Fact]
    public void Seeding_a_profile_again_leaves_its_account_with_whoever_holds_its_token()
    {
        var owner = Play(Save.Early, "default");
        Host.SeedAccount("default", Save.Early);
        var thief = new WorldClient(Host.Origin, "default") { Token = "the thief's own" };

        Assert.Null(thief.Authenticate().USER);
        owner.SignIn();
        Assert.Equal(owner.UserId, Host.Stored("default").Id);
        Assert.True(owner.Send<ResponseDataCommon>(new APIComWealthInfo()).ERR == 0);
    }

    /// <summary>
    /// An account is named by a hash of its profile's name, which the players of a shared world may share ("default" above all): a
    /// stranger who signs in first under it, with a token of its own, gets an account of its own, and neither takes nor blocks the
    /// profile's, seeded or not.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stranger_who_signs_in_first_under_a_profile_s_name_neither_takes_nor_blocks_its_account(bool seeded)
    {
        if (seeded)
            Host.SeedAccount("default", Save.Early, token: "the profile's own");
        var stranger = new WorldClient(Host.Origin, "default") { Token = "the stranger's own" };
        var owner = new WorldClient(Host.Origin, "default") { Token = "the profile's own" };

        stranger.SignIn();
        owner.SignIn();
        var strangers = stranger.UserId;
        stranger.SignIn();

        Assert.NotEqual(strangers, owner.UserId);
        Assert.Equal(strangers, stranger.UserId);
        Assert.Equal(0, owner.Send<ResponseDataCommon>(new APIComWealthInfo()).ERR);
        if (seeded)
            Assert.Equal(Host.Stored("default").Id, owner.UserId);
    }

    /// <summary>
    /// A profile that a tool seeds with no token goes to the first token shown for it from this machine, where the tool's window runs:
    /// a sender elsewhere that names the profile gets an account of its own.
    /// </summary>
    [Fact]
    public void A_profile_seeded_with_no_token_goes_only_to_a_token_shown_from_this_machine()
    {
        Host.SeedAccount("default", Save.Early);
        var key = new ProfileAccount("default").Key;
        var seeded = Host.Stored("default").Id;

        Assert.Null(Host.Read(world => world.Accounts.SignedInBy(key, "a stranger's", AccountMaking.IsThisMachine("192.0.2.7"))));
        Assert.Null(Host.Read(world => world.Accounts.SignedInBy(key, "a stranger's", AccountMaking.IsThisMachine("::ffff:192.0.2.7"))));
        Assert.Equal(seeded, Host.Read(world => world.Accounts.SignedInBy(key, "the tool's", AccountMaking.IsThisMachine("127.0.0.3")))?.UserId);
        Assert.Equal(seeded, Host.Read(world => world.Accounts.SignedInBy(key, "the tool's", AccountMaking.IsThisMachine("::1")))?.UserId);
    }

    [Fact]
    public void A_takeover_code_moves_the_user_once()
    {
        var owner = Play();
        var code = owner.Ask(new APIComProfileTakeoverUpdatecode()).API.TAKEOVER_CD;
        var heir = new WorldClient(Host.Origin, "heir");
        heir.Authenticate();

        heir.Refused(new APIComProfileTakeoverTakeover { UserID = owner.UserId, TakeoverCode = "WRONG" });
        heir.Ask(new APIComProfileTakeoverTakeover { UserID = owner.UserId, TakeoverCode = code });
        heir.SignIn();

        Assert.Equal(owner.UserId, heir.UserId);
        Assert.True(owner.Send<ResponseDataCommon>(new APIComWealthInfo()).ERR < 0);
        Assert.Null(owner.Authenticate().USER);
        owner.Refused(new APIComProfileTakeoverTakeover { UserID = heir.UserId, TakeoverCode = code });
    }

    /// <summary>A code hands its account over only for a while after it was issued: one written down long ago is spent.</summary>
    [Fact]
    public void A_takeover_code_hands_the_account_over_only_for_a_while_after_it_was_issued()
    {
        var owner = Play();
        var old = owner.Ask(new APIComProfileTakeoverUpdatecode()).API.TAKEOVER_CD;
        Host.Clock.Advance(WorldLimits.TakeoverCodeLasts);
        var heir = new WorldClient(Host.Origin, "heir");
        heir.Authenticate();

        Assert.Equal(TakeoverActions.TakeoverCodeExpired, heir.Refused(new APIComProfileTakeoverTakeover { UserID = owner.UserId, TakeoverCode = old }));
        Assert.Equal(0, owner.Send<ResponseDataCommon>(new APIComWealthInfo()).ERR);

        var fresh = owner.Ask(new APIComProfileTakeoverUpdatecode()).API.TAKEOVER_CD;
        Host.Clock.Advance(WorldLimits.TakeoverCodeLasts - TimeSpan.FromMinutes(1));
        heir.Authenticate();
        heir.Ask(new APIComProfileTakeoverTakeover { UserID = owner.UserId, TakeoverCode = fresh });
        heir.SignIn();
        Assert.Equal(owner.UserId, heir.UserId);
    }

    /// <summary>
    /// Each link of a chain of takeovers leaves an account whose user went to the next: what marks it is kept in its own row, so the
    /// world's own records hold none of them, however long the chain.
    /// </summary>
    [Fact]
    public void A_chain_of_takeovers_leaves_its_marks_in_the_accounts_own_rows()
    {
        var giver = new WorldClient(Host.Origin, "link0");
        giver.SignIn();
        var givers = new List<string>();
        for (var link = 1; link <= 4; link++)
        {
            var heir = new WorldClient(Host.Origin, $"link{link}");
            heir.SignIn();
            var code = giver.Ask(new APIComProfileTakeoverUpdatecode()).API.TAKEOVER_CD;
            givers.Add(Host.Read(world => world.Accounts.HolderOf(giver.UserId))!);
            heir.Ask(new APIComProfileTakeoverTakeover { UserID = giver.UserId, TakeoverCode = code });
            heir.SignIn();
            giver = heir;
        }

        var kept = Host.Read(world => Json.Write(world.State<AccountMaking>()));
        Assert.All(givers, key => Assert.DoesNotContain(key, kept));
    }

    /// <summary>
    /// An account that has handed its user over makes another, so two accounts that pass users back and forth would make users without end:
    /// such a user counts against the accounts of the minute as a new account does, where a new account's first user counts with it.
    /// </summary>
    [Fact]
    public void Users_made_again_after_a_takeover_count_against_the_accounts_of_the_minute()
    {
        var giver = new WorldClient(Host.Origin, "giver");
        giver.SignIn();
        var heir = new WorldClient(Host.Origin, "heir");
        heir.Authenticate();

        var (made, refusal) = (0, "");
        while (refusal == "" && made < WorldLimits.AccountsPerAddressPerMinute)
        {
            var code = giver.Ask(new APIComProfileTakeoverUpdatecode()).API.TAKEOVER_CD;
            heir.Ask(new APIComProfileTakeoverTakeover { UserID = giver.UserId, TakeoverCode = code });
            Assert.Null(giver.Authenticate().USER);
            var created = giver.Send<TitleUserCreateResponse>(new APITitleUserCreate { UserName = "新生", Gender = 2 });
            if (created.ERR != 0)
            {
                refusal = Assert.Single(created.POP!).MSG;
                continue;
            }

            (giver.UserId, giver.Device, made) = (created.API.USER.ID, created.API.USER.GUID, made + 1);
            giver.Count = giver.Login().SES!.CNT;
        }

        // Two accounts, the first with its user, are two of the minute's.
        Assert.Equal(WorldLimits.AccountsPerAddressPerMinute - 2, made);
        Assert.Equal("這個位址在短時間內建立了太多帳號，請稍後再試。", refusal);
    }

    [Fact]
    public void No_credential_is_stored_in_the_clear()
    {
        var client = Play(Save.New);
        var code = client.Ask(new APIComProfileTakeoverUpdatecode()).API.TAKEOVER_CD;
        Restart();

        var stored = File.ReadAllText(Path.Combine(DataFolder, "world.db"), Encoding.Latin1);

        Assert.Contains(new ProfileAccount(client.Profile).Key, stored);
        Assert.All([client.Token, client.Device, client.Cookie.Split('=')[1], code], secret => Assert.DoesNotContain(secret, stored));
    }

    [Theory]
    [InlineData("", 2, 1)]
    [InlineData("一二三四五六七八", 2, 1)]
    [InlineData("大笨蛋", 2, 1)]
    [InlineData("小松", 3, 1)]
    [InlineData("小松", 2, 999)]
    public void The_salon_refuses_what_it_does_not_offer(string name, int gender, int hair)
    {
        var client = Play();
        var before = Host.Stored(client.Profile).Profile.Name;

        client.Refused(new APIHomeSalonChoose { CharacterID = 1, Appearance = new(gender, hair, 1, 1, 1, 1) { NAME = name } });

        Assert.Equal(before, Host.Stored(client.Profile).Profile.Name);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("一二三四五六七八")]
    [InlineData("大笨蛋")]
    [InlineData("小\n松")]
    [InlineData("小\0松")]
    [InlineData("\u202E松小")]
    [InlineData("小\uD800")]
    [InlineData("\u200B\u3164\u2800")]
    [InlineData("\uFFFF\uFFFE\uFEFF")]
    [InlineData("笨\u200B蛋")]
    public void A_new_player_is_refused_the_names_that_the_salon_refuses(string name)
    {
        var newcomer = new WorldClient(Host.Origin, "newcomer");
        newcomer.Authenticate();
        var player = Play();
        var before = Host.Stored(player.Profile).Profile.Name;

        newcomer.Refused(new APITitleUserCreate { UserName = name, Gender = 2 });
        player.Refused(new APIHomeSalonChoose { CharacterID = 1, Appearance = new(2, 1, 1, 1, 1, 1) { NAME = name } });

        Assert.Equal(before, Host.Stored(player.Profile).Profile.Name);
        var created = newcomer.Ask(new APITitleUserCreate { UserName = "新生", Gender = 2 }).API.USER.ID;
        Assert.Equal("新生", Host.Read(world => world.FindUser(created)!.Profile.Name));
    }

    [Fact]
    public void A_change_of_gender_takes_off_what_the_new_gender_may_not_wear_and_nothing_else()
    {
        const int Dress = 30020003;
        var client = Play(Save.Late);
        long dress = 0;
        Host.Change(client.Profile, user =>
        {
            dress = user.GiveItem(Dress).ID;
            user.Party.Hero.Look!.GEN = (int)eRaceKind.Human_Female;
        });
        var equip = Host.Stored(client.Profile).Party.Hero.Equipment.DeepCopy();
        var weapon = equip.WR;
        equip.BD = dress;
        client.Ask(new APIHomePartyEquipChoose { CharaID = 1, Equip = equip });
        var look = client.Ask(new APIHomeSalonInfo()).API.MAKE;

        Assert.Equal(dress, client.Ask(new APIHomeSalonChoose { CharacterID = 1, Appearance = look }).API.CH.EQU.BD);

        look.GEN = (int)eRaceKind.Human_Male;
        var changed = client.Ask(new APIHomeSalonChoose { CharacterID = 1, Appearance = look });

        var stored = Host.Stored(client.Profile);
        Assert.NotEqual(0, weapon);
        Assert.Equal((0L, weapon), (changed.API.CH.EQU.BD, changed.API.CH.EQU.WR));
        Assert.Equal((0L, weapon), (stored.Party.Hero.Equipment.BD, stored.Party.Hero.Equipment.WR));
        Assert.Contains(changed.INV!.RCK!, item => item.ID == dress && item.EC == 0);
    }
}
