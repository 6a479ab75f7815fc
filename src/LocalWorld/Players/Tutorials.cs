using Greenvine.Game.Tutorial;

namespace Greenvine.LocalWorld;

/// <summary>Records finished tutorials, and grants what the client only made up for itself while they ran.</summary>
public static class Tutorials
{
    const int GatheredQuality = 50;

    static readonly int[] GatheredItems = [10710001, 10710001, 10730001, 10220001, 10220001, 10200001];

    /// <summary>The server ids of a user's finished tutorials.</summary>
    public sealed class Finished
    {
        public SortedSet<int> Ids = [];
    }

    public static bool HasFinished(this User user, eTutorial kind) => user.State<Finished>().Ids.Contains(Define.GetDF(kind));

    public static void FinishTutorial(this User user, eTutorial kind)
    {
        Refusal.Unless(Define.GetInfo(kind) != null);
        if (user.State<Finished>().Ids.Add(Define.GetDF(kind)))
            user.Raise(new TutorialFinished(kind));
    }

    /// <summary>For the <c>TUTO</c> of a request, which may be nil; no separate report follows it.</summary>
    public static void FinishTutorial(this User user, ResponseBase? carried)
    {
        if (carried != null)
            user.FinishTutorial(Define.GetTutorialKind(carried.DF));
    }

    internal static TutorialStatusList? StatusesToSend(User user) => user.Reply.Sends<Finished>()
        ? new() { LIST = [.. user.State<Finished>().Ids.Select(id => new TutorialStatus { DF = id, NAME = "", FIN = 1 })] }
        : null;

    [Answers<APIComTutoSummary>]
    static void Summary(User user) => user.Reply.Send<Finished>();

    [Answers<APIComTutoFinish>]
    static TutorialFinish Finish(User user, APIComTutoFinish.Request request)
    {
        user.FinishTutorial(Define.GetTutorialKind(request.DF));
        return new TutorialFinish();
    }

    [Listens(Order = ListensAttribute.First)]
    static void GrantWhatTheClientShowed(User user, TutorialFinished finished)
    {
        var (items, quality) = finished.Kind switch
        {
            eTutorial.End_FieldTutorial => (GatheredItems, GatheredQuality),
            eTutorial.Main07_Gacha001 => ([TutorialAnswers.DrawnItem], TutorialAnswers.DrawnQuality),
            _ => ([], 0),
        };
        foreach (var item in items.Where(item => user.Tables.Items.Find(item) != null))
            user.GiveItem(item, quality);
    }
}
