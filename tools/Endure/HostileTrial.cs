using System.Reflection;

namespace Greenvine.Endure;

/// <summary>
/// Journeys played as they are, while a hostile client tries each action request that the game sends, altered as such a client alters
/// it, on the world as it stands (<see cref="HostileClient"/>): the world must refuse what the honest request would not earn, and never
/// throw. A case plays one journey of each class, chosen by the seed.
/// </summary>
sealed class HostileTrial : Trial
{
    static readonly int Answered = typeof(WorldHost).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Count(method => method.GetCustomAttributes().Any(attribute => attribute.GetType().IsGenericType
            && attribute.GetType().GetGenericTypeDefinition() == typeof(AnswersAttribute<>)));

    public override string Name => "hostile";

    public override void Run(int seed)
    {
        var chance = new Random(seed);
        var hostile = new HostileClient();
        var played = new List<string>();
        foreach (var journeys in Journeys.All.GroupBy(journey => journey.Class).Select(group => group.ToArray()))
        {
            var journey = chance.GetItems(journeys, 1)[0];
            played.Add(journey.ToString());
            var failure = Journeys.Play(journey, playtest => playtest.World.Switches.Trial = hostile.Try);
            if (Journeys.IsFault(failure)) throw new Broken($"{journey} failed: {failure}");
        }

        Tried = $"{played.Count} journeys; {hostile.Tried.Count} of the {Answered} actions that the world answers tried, "
            + $"{hostile.Alterations} alterations, {hostile.WaysThrough.Count} ways through";
        Console.WriteLine($"       tried: {string.Join(", ", hostile.Tried.Order(StringComparer.Ordinal))}");
        if (hostile.WaysThrough.Count > 0)
            throw new Broken($"{hostile.WaysThrough.Count} ways through:\n  " + string.Join("\n  ", hostile.WaysThrough));
    }
}
