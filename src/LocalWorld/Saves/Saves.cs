using Greenvine.Game.Tutorial;

namespace Greenvine.LocalWorld;

/// <summary>The core's share of the saves; each feature adds its own by listening to <see cref="Seeding"/>.</summary>
static class Saves
{
    const string PlayerName = "小藤";
    const int TutorialArea = 99;

    /// <param name="token">The login token that the profile holds, when the seeder knows it: the account is bound to it.</param>
    public static void Seed(World world, string profile, Save save, string? token = null)
    {
        var key = new ProfileAccount(profile).Key;
        var account = world.Accounts.Find(key) ?? new Account(key);
        if (account.UserId == 0 && save != Save.New)
        {
            // The look that the first character choice gives, as the guided start leaves it.
            var look = new AppearanceInfo((int)eRaceKind.Human_Female, hair: 1, hairColor: 2, skin: 1, eye: 1, eyeColor: CharaSelectManager.DefaultEyeColor);
            account = account with { UserId = MakeUser(world, FreeName(world), look, save).Id };
        }

        // Seeding again leaves the account with whoever holds its token. A launcher on this machine, which owns the world's files, shows
        // the profile's own token, so a profile that has lost its token is not locked out, and a new one is bound before anybody can ask;
        // one seeded with no token goes to the first token shown from this machine.
        world.Accounts.Save(token == null ? account : account with { TokenHash = Secrets.Hash(token) });
    }

    public static User MakeUser(World world, string name, AppearanceInfo look, Save save)
    {
        var user = world.CreateUser(name);
        look.NAME = name;
        user.Party.Hero.Look = look;
        for (var stage = Save.Early; stage <= save; stage++)
            user.Raise(new Seeding(stage));

        user.Inventory.Items.ForEach(item => item.NEW = 0);
        return user;
    }

    static string FreeName(World world)
    {
        var players = world.UserCount - ResidentList.Of(world).Count;
        return PlayerNames.Free(world, players == 0 ? PlayerName : $"{PlayerName}{players + 1}", WordRules.LongestName);
    }

    [Listens(Order = ListensAttribute.First)]
    static void SeedCore(User user, Seeding seeding)
    {
        var lastTutorial = seeding.Save == Save.Early ? eTutorial.End_CBTForceTutorial : eTutorial.EnumMax;
        foreach (var kind in Define.sr_vTutorialInfo.Keys.Where(kind => kind <= lastTutorial))
            user.FinishTutorial(kind, played: false);

        if (seeding.Save == Save.Early)
            SeedEarly(user);
        else
            SeedLate(user);
    }

    static void SeedEarly(User user)
    {
        foreach (var wealth in user.Tables.Seeds.Of(Save.Early).Wealth)
            user.GiveWealth(wealth.DF, wealth.CNT);
    }

    static void SeedLate(User user)
    {
        var seed = user.Tables.Seeds.Of(Save.Late);
        foreach (var kind in user.Tables.Wealth.List.Select(wealth => wealth.DF))
            user.GiveWealth(kind, seed.Wealth.Find(wealth => wealth.DF == kind)?.CNT ?? seed.OtherWealth);

        user.GiveWealth(EWealthKind.eCALL, seed.PaidGems, paid: true);
        foreach (var companion in user.Tables.Characters.List.Where(IsCompanion))
            user.GiveCharacter(companion.DF);

        user.Party.Members.ForEach(member => user.RaiseTo(member, seed.Level));
        user.Unlocks.Areas.UnionWith(user.Tables.Get<MasterAreaInfo>().List.Select(area => area.iAreaId).Except([TutorialArea]));
        user.Unlocks.Gates.UnionWith(user.Tables.Get<MasterGateInfo>().List.Select(gate => gate.iUnlockGateId).Where(id => id > 0));

        var alchemy = user.State<AlchemyProgress>();
        alchemy.Exp = AlchemyProgress.ExpAt(seed.AlchemyLevel);
        alchemy.Recipes.UnionWith(user.Tables.Items.List.Where(item => item.RSP is { Count: > 0 }).Select(item => item.DF));
        StockWithEverything(user, seed);
    }

    /// <summary>One of every item in the bag and spare materials in the container, with room left in both.</summary>
    static void StockWithEverything(User user, Seed seed)
    {
        foreach (var item in user.Tables.Items.List)
        {
            user.GiveItem(item.DF, seed.Quality);
            if (item.CATEG == (int)ECategory.eMATERIAL)
                user.GiveItems(item.DF, seed.SpareMaterials, place: EStorageKind.eCONTAINER);
        }

        var inventory = user.Inventory;
        inventory.BagSize = SizeFor(inventory.Bag.Count(), inventory.BagSize);
        inventory.ContainerSize = SizeFor(inventory.Container.Count(), inventory.ContainerSize);
    }

    // The second row of the table is the hero again, as a girl.
    public static bool IsCompanion(MasterChara chara) => chara.CATEG == (int)ERollKind.ePLAYABLE && chara.DF > Party.HeroId + 1;

    static int SizeFor(int count, int smallest) => Math.Max(smallest, (count / 50 + 3) * 50);
}
