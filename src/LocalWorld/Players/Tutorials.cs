using Greenvine.Game.Tutorial;

namespace Greenvine.LocalWorld;

/// <summary>Records finished tutorials, and grants what the client only made up for itself while they ran.</summary>
public static class Tutorials
{
    const int GatheredQuality = 50;

    /// <summary>The hill behind the academy, where the guided start is played.</summary>
    public const int HillArea = 99;

    static readonly int[] GatheredItems = [10710001, 10710001, 10730001, 10220001, 10220001, 10200001];

    /// <summary>The server ids of a user's finished tutorials.</summary>
    public sealed class Finished
    {
        public SortedSet<int> Ids = [];
    }

    public static bool HasFinished(this User user, eTutorial kind) => user.State<Finished>().Ids.Contains(Define.GetDF(kind));

    /// <param name="played">False when a save finishes it: what it leaves is given, but no deed of it is counted.</param>
    public static void FinishTutorial(this User user, eTutorial kind, bool played = true)
    {
        Refusal.Unless(Define.GetInfo(kind) != null);
        if (user.State<Finished>().Ids.Add(Define.GetDF(kind)))
            user.Raise(new TutorialFinished(kind, played));
    }

    // First-time explanations that a player who has finished the guided start, as the early save has, will have been shown.
    static readonly eTutorial[] SeenByEarlyPlayers =
    [
        eTutorial.First_Academy_Container, eTutorial.First_Shop, eTutorial.First_HealItem, eTutorial.First_TakeSKill,
        eTutorial.First_Training, eTutorial.First_Field_Fairy, eTutorial.First_PartyEdit, eTutorial.First_ChangeEquip,
        eTutorial.First_Unlock_Training, eTutorial.First_ChangeSPSkill, eTutorial.First_Treasure, eTutorial.First_Container,
        eTutorial.Main14_Present, eTutorial.First_UnlockChapter,
    ];

    /// <summary>Every tutorial the client knows, finished or not, so that a sign-in sees the server's whole view.</summary>
    internal static TutorialStatusList? StatusesToSend(User user)
    {
        if (!user.Reply.Sends<Finished>())
            return null;
        var finished = user.State<Finished>().Ids;
        return new()
        {
            LIST = [.. Define.sr_vTutorialInfo.Values.Select(info => info.iDF).Distinct().Order()
                .Select(id => new TutorialStatus { DF = id, NAME = "", FIN = finished.Contains(id) ? 1 : 0 })],
        };
    }

    [Listens]
    static void SeedExplanations(User user, Seeding seeding)
    {
        if (seeding.Save != Save.Early)
            return;
        foreach (var kind in SeenByEarlyPlayers)
            user.FinishTutorial(kind, played: false);
    }

    [Answers<APIComTutoSummary>]
    static void Summary(User user) => user.Reply.Send<Finished>();

    [Answers<APIComTutoFinish>]
    static TutorialFinish Finish(User user, APIComTutoFinish.Request request)
    {
        TutorialRules.TakeReport(user, request.DF);
        return new TutorialFinish();
    }

    /// <summary>
    /// The guided start's gathering on the hill, made up by the client, is given here, so that its crafting lesson finds what it asks
    /// for, less what the hill's battles threw of it (the 刺刺果 that the rabbit's battle spends, as the fairy says it is gone). Played
    /// through, each thing that the student picked there counts as gathered, toward the day's gathering and the titles as any gathering
    /// does: every student picks the same ones, and the screens showed each pick.
    /// </summary>
    [Listens(Order = ListensAttribute.First)]
    static void GrantWhatTheClientShowed(User user, TutorialFinished finished)
    {
        if (finished.Kind != eTutorial.End_FieldTutorial)
            return;
        var left = LeftOfTheGathering(user.Tables);
        var given = left.Where(item => user.Tables.Items.Find(item) != null).Select(item => user.GiveItem(item, GatheredQuality)).ToList();
        if (!finished.Played)
            return;
        // What went at the rabbit was gathered too, though it is no longer in the bag.
        var spent = GatheredItems.ToList();
        foreach (var item in left)
            spent.Remove(item);
        foreach (var item in given.Concat(spent.Select(df => new InventoryInfo { DF = df, QTY = GatheredQuality })))
            user.Raise(new ItemGathered(item, HillArea));
    }

    /// <summary>What the hill's gathering leaves in the bag once its battles are behind, an item once for each time it was picked.</summary>
    public static List<int> LeftOfTheGathering(MasterTables tables)
    {
        var left = GatheredItems.ToList();
        foreach (var spent in Outfitting.HillsSpent(tables))
            left.Remove(spent);
        return left;
    }
}
