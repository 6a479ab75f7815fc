namespace Greenvine.LocalWorld;

/// <summary>Gives the world's own players titles and friends, and a late save somebody in every relation.</summary>
static class SocialSeeds
{
    const int Residents = 6;

    // By resident: the titles held, the last of them on show.
    static readonly (int Title, int Step)[][] Titles =
    [
        [(201, 2), (204, 1), (209, 1)], [(202, 1), (205, 2)], [(203, 2), (207, 1)], [(201, 1)], [(205, 1), (208, 1)], [(207, 1)],
    ];

    [Listens]
    static void Settle(User resident, ResidentSettled settled)
    {
        var held = resident.State<HeldTitles>();
        foreach (var (title, step) in Titles[settled.Number])
            held.Grant(title, step);
        var (shown, shownStep) = Titles[settled.Number][^1];
        resident.Profile.Title = new DegreeInfo { DF = shown, STP = shownStep };

        // Their best advent scores, so that the advent ranking has somebody in it.
        resident.State<AdventScores>().Best[Rankings.AdventEvent] = 12_000 - 1_700 * settled.Number;

        // The residents are friends with the one who came before them.
        if (settled.Number > 0 && ResidentNumbered(resident.World, settled.Number - 1) is { } neighbour)
            resident.Graph().Seed(neighbour.Id, resident.Id, EFriendState.eFRIEND);
    }

    /// <summary>The first resident is a friend, the second has asked, the third has been asked, the fourth is muted, the last two were met.</summary>
    [Listens]
    static void Relate(User user, Seeding seeding)
    {
        if (seeding.Save != Save.Late || !AllSettled(user.World))
            return;

        var residents = ResidentsOf(user.World);
        var graph = user.Graph();
        graph.Seed(residents[0].Id, user.Id, EFriendState.eFRIEND);
        graph.Seed(residents[1].Id, user.Id, EFriendState.eREQUESTED);
        graph.Seed(user.Id, residents[2].Id, EFriendState.eREQUESTED);
        graph.Seed(user.Id, residents[3].Id, EFriendState.eMUTE);
        graph.Meet(user.Id, residents[4].Id);
        graph.Meet(user.Id, residents[5].Id);
        graph.Meet(user.Id, residents[0].Id);
        user.State<HeldTitles>().Grant(203, 2);
        user.State<HeldTitles>().Grant(205, 1);
        user.State<HeldTitles>().Grant(207, 1);
    }

    static bool AllSettled(World world) => ResidentsOf(world).Count == Residents;

    /// <summary>The residents by their numbers, in the order in which they moved in, which their ids do not tell.</summary>
    static List<User> ResidentsOf(World world) => [.. ResidentList.Of(world).Select(world.FindUser).OfType<User>()];

    static User? ResidentNumbered(World world, int number) => ResidentsOf(world).ElementAtOrDefault(number);
}
