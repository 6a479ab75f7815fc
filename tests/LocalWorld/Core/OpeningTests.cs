using Greenvine.Game.Tutorial;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// The world carries out a request of a feature that a lesson opens only once the world keeps that lesson as finished, whatever a client
/// asks: a new player's request of it is refused with what opens it and changes nothing, and the same request is served once it opens.
/// </summary>
public sealed class OpeningTests : WorldTest
{
    const int Herb = 10710001;
    const int Vine = 10730001;
    const int Sword = 20010001;
    const int Potion = 50500001;
    const int Ember = 50560001;
    const int Sharp1 = 5011;
    const int Sharp2 = 5012;
    const int Forest = 11;
    const int Meadow = 1;

    [Fact]
    public void Every_action_of_a_signed_in_player_has_its_row_and_a_row_names_nothing_else()
    {
        var answered = ServerAction.ByPath.Values.Where(action => action.NeedsUser).Select(action => action.Answered).Distinct().Order();
        Assert.Equal(answered, Openings.Table.Keys.Order());
        Assert.All(Openings.Table, row => Assert.False(string.IsNullOrWhiteSpace(row.Value.Why), $"{row.Key} says nothing of its opening"));
        // A feature's lesson is one that the world holds to what opens it in the story, never the client's word alone.
        Assert.All(Openings.Features, feature => Assert.Equal(TutorialRules.Word.WhenDue, TutorialRules.Table[feature.Lesson].Word));
    }

    /// <summary>
    /// Each request, as a new player whose lessons have opened nothing sends it, and the lessons that open it, in the order that the
    /// refusals name them.
    /// </summary>
    public static TheoryData<string> Requests => [.. Cases.Keys];

    static readonly Dictionary<string, (Openings.Feature[] Opens, Func<User, APIBase> Request)> Cases = new()
    {
        ["a level up in training"] = ([Openings.Training], user =>
            new APIHomeGrowPotionApply { CharaID = Party.HeroId, UseItem = [user.GiveItem(Potion).ID] }),
        ["a blaze art's level in training"] = ([Openings.Training], user =>
        {
            user.GiveWealth(EWealthKind.eETHER, 5000);
            var embers = user.GiveItems(Ember, 3).Select(item => item.ID).ToArray();
            var art = user.Party.Hero.BlazeArts[0].DF;
            return new APIHomeGrowBlazeartsmateriaApply { CharaID = Party.HeroId, UseItem = embers, BlazeArtsID = art };
        }),
        ["a limit break in training"] = ([Openings.Training], user =>
        {
            var master = user.Tables.Characters.Find(Party.HeroId)!;
            user.GiveWealth(master.EXC, TrainingActions.LimitBreakStones(master, user.Party.Hero.Grade));
            return new APIHomeGrowExceedApply { CharaID = Party.HeroId };
        }),
        ["a meal in training"] = ([Openings.Training, Openings.Cooking], user =>
        {
            var hero = user.Party.Hero;
            var dish = user.Tables.Characters.Find(hero.Id)!.FDM.Find(step => step.NO == hero.FoodStep + 1)!.FD[0];
            user.State<AlchemyProgress>().Recipes.Add(dish.DF);
            return new APIHomeGrowFoodApply { CharaID = Party.HeroId, Food = [user.GiveItem(dish.DF, quality: Math.Max(dish.QTY, 60)).ID] };
        }),
        ["an equipment's enhancement"] = ([Openings.Forge], user =>
        {
            user.GiveWealth(EWealthKind.eETHER, 5000);
            return new APIHomeForgeEnforce { ID = user.GiveItem(Sword).ID, Feeds = [user.GiveItem(Herb).ID] };
        }),
        ["a material's enhancement"] = ([Openings.Respire], user =>
        {
            user.GiveWealth(EWealthKind.eETHER, 5000);
            var target = user.GiveItem(Herb, quality: 58).ID;
            return new APIHomeRespireFusion { ID = target, Feeds = [.. user.GiveItems(Vine, 3).Select(item => item.ID)] };
        }),
        ["a trait's change"] = ([Openings.Overwrite], user =>
        {
            user.GiveWealth(EWealthKind.eETHER, 5000);
            user.GiveWealth(EWealthKind.eSPOON, 50);
            var (target, donor) = (user.GiveItem(Sword, trait: Sharp2).ID, user.GiveItem(Herb, trait: Sharp1).ID);
            return new APIHomeAlchemyOverwriteExecute { BASE = target, MAT = donor };
        }),
        ["a reposit into the storage"] =
            ([Openings.Storage], user => new APIHomeInventoryReposit { RepositList = [user.GiveItem(Herb).ID] }),
        ["a hunt's setting out"] = ([Openings.Hunts], user =>
        {
            var companion = user.Tables.Characters.List
                .First(chara => chara.CATEG == (int)ERollKind.ePLAYABLE && chara.DF != Party.HeroId).DF;
            // One who joins takes a free place in the battle party, which a hunt takes nobody from.
            user.GiveCharacter(companion);
            user.Party.Formation.RemoveAll(slot => slot.DF == companion);
            user.GiveWealth(EWealthKind.eETHER, 5000);
            user.Hunts().Drafts[1] = new HuntBook.Outing { Target = Meadow, Members = [new FormationInfo { NO = 1, DF = companion }] };
            return new APIComHuntStart { HuntID = Meadow, FormID = 1 };
        }),
        ["a gacha's draw"] = ([Openings.Gacha], user =>
        {
            user.GiveWealth(EWealthKind.eCALL, 500);
            return new APIHomeShopGachaLot { ID = Forest, SellID = 111 };
        }),
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_new_players_request_of_a_shut_feature_is_refused_with_what_opens_it_and_served_once_it_has_opened(string name)
    {
        var (opens, make) = Cases[name];
        var client = Play(Save.New);
        APIBase? request = null;
        Host.Change(client.Profile, user => request = make(user));
        var before = Holdings(Host.Stored(client.Profile));

        foreach (var feature in opens)
        {
            Assert.Equal(feature.Refused, client.Refused(request!));
            Assert.Equal(before, Holdings(Host.Stored(client.Profile)));
            Assert.StartsWith(WorldOptions.ShutNotice, Notices[^1], StringComparison.Ordinal);
            Host.Change(client.Profile, user => user.FinishTutorial(feature.Lesson, played: false));
            before = Holdings(Host.Stored(client.Profile));
        }

        var served = client.Send<ResponseDataCommon>(request!);
        Assert.True(served.ERR == 0, $"{name}: {served.ERR} {served.POP?.FirstOrDefault()?.MSG}");
        Assert.NotEqual(before, Holdings(Host.Stored(client.Profile)));
    }

    /// <summary>
    /// The title's first making of the hero is served to a player who has no look yet; after it, the look and the name change only in
    /// the editor, once its lesson has announced it.
    /// </summary>
    [Fact]
    public void The_hero_is_made_at_the_title_and_edited_again_only_once_the_editor_has_opened()
    {
        var client = new WorldClient(Host.Origin, "newcomer");
        Host.SeedAccount(client.Profile, Save.New, client.Token);
        client.SignIn();
        APIHomeSalonChoose Look(string name, eRaceKind gender) => new()
        {
            CharacterID = Party.HeroId,
            Appearance = new AppearanceInfo(gen: (int)gender, hair: 2, hairColor: 3, skin: 2, eye: 2, eyeColor: 4) { NAME = name },
        };

        client.Ask(Look("初次見面", eRaceKind.Human_Male));
        client.Ask(new APIHomeEnter());
        Assert.Equal(Openings.CharaEdit.Refused, client.Refused(Look("改個名字", eRaceKind.Human_Female)));
        Assert.Equal(("初次見面", (int)eRaceKind.Human_Male), NameAndGender(Host.Stored(client.Profile)));

        Host.Change(client.Profile, user => user.FinishTutorial(eTutorial.First_Unlock_CharaEdit));
        client.Ask(Look("改個名字", eRaceKind.Human_Female));
        Assert.Equal(("改個名字", (int)eRaceKind.Human_Female), NameAndGender(Host.Stored(client.Profile)));
    }

    static (string, int) NameAndGender(User user) => (user.Profile.Name, user.Party.Hero.Look!.GEN);

    static string Holdings(User user) => string.Join("\n",
        string.Join(",", user.Wallet.Balances.Select(balance => $"{balance.Key}:{balance.Value.Total}")),
        string.Join(",", user.Inventory.Items.Select(item => $"{item.ID}:{item.DF}:{item.QTY}:{item.TRT}:{item.STT.LV}:{item.STT.EXP}:{item.PLC}")
            .Order()),
        string.Join(",", user.Party.Members.Select(member => $"{member.Id}:{member.Level}:{member.Exp}:{member.Grade}:{member.FoodStep}")),
        string.Join(",", user.Party.Hero.BlazeArts.Select(art => $"{art.DF}:{art.LV}:{art.EXP}")),
        string.Join(",", user.Hunts().Parties.Select(party => $"{party.Key}:{party.Value.Target}:{party.Value.Until}")));
}
