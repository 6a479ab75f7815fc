using System.Collections.Concurrent;
using System.Collections.ObjectModel;
using System.Reflection;
using System.Globalization;

namespace Greenvine.Endure;

/// <summary>A journey test, with the arguments of one of its rows if it has several.</summary>
sealed record JourneyCase(Type Class, MethodInfo Method, object?[] Arguments)
{
    public override string ToString() =>
        $"{Class.Name}.{Method.Name}" + (Arguments.Length > 0 ? $"({string.Join(", ", Arguments)})" : "");
}

/// <summary>How a journey went with nothing spoilt: its requests, frames and what its players held at its end.</summary>
sealed record CleanRun(Exception? Failure, string[] Requests, long Frames, Dictionary<int, string?> Holdings)
{
    public bool Passed => Failure == null;
}

/// <summary>Loads the journey tests as they are built, and plays them with a hand on their playtest.</summary>
static class Journeys
{
    static readonly string Assembly = Path.Combine(Folders.Root, "artifacts/bin/Journeys.Tests/debug/Greenvine.Journeys.Tests.dll");
    static readonly Dictionary<JourneyCase, CleanRun> CleanRuns = [];

    static readonly List<JourneyCase> Loaded = Load();

    /// <summary>When set, only the journeys whose name holds it are played.</summary>
    public static string Only { get; set; } = "";

    public static IReadOnlyList<JourneyCase> All => Only.Length == 0 ? Loaded : Loaded.FindAll(journey => journey.ToString().Contains(Only, StringComparison.Ordinal));

    /// <summary>Plays a journey. It is given the playtest at each start of its world, and may judge it before the journey ends it.</summary>
    /// <returns>What the journey threw, if anything.</returns>
    public static Exception? Play(JourneyCase journey, Action<Playtest> onStart, Action<Playtest, Exception?>? judge = null)
    {
        Playtest? seen = null;
        void Started(Playtest playtest)
        {
            seen ??= playtest;
            if (playtest == seen) onStart(playtest);
        }

        var instance = (IDisposable)Activator.CreateInstance(journey.Class)!;
        Playtest.WorldStarted += Started;
        try
        {
            Exception? failure = null;
            try
            {
                var result = journey.Method.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, journey.Arguments, null);
                if (result is Task task) task.GetAwaiter().GetResult();
            }
            catch (Exception thrown)
            {
                failure = thrown;
            }

            if (seen != null) seen.AfterFrame = null;
            if (seen != null && judge != null) judge(seen, failure);
            return failure;
        }
        finally
        {
            Playtest.WorldStarted -= Started;
            instance.Dispose();
        }
    }

    /// <summary>The journey played with nothing spoilt, once a run.</summary>
    public static CleanRun Clean(JourneyCase journey)
    {
        if (CleanRuns.TryGetValue(journey, out var known)) return known;

        var requests = new ConcurrentQueue<string>();
        var (frames, holdings) = (0L, new Dictionary<int, string?>());
        var failure = Play(journey, playtest => playtest.World.Switches.RequestLog = requests, (playtest, _) =>
        {
            frames = playtest.FrameCount;
            foreach (var (number, player) in playtest.Players) holdings[number] = Holdings.OrNothing(player);
        });
        return CleanRuns[journey] = new(failure, [.. requests], frames, holdings);
    }

    /// <summary>Whether a failure is the game's own (an exception, a crash, a fault of the world), not a journey that went another way.</summary>
    public static bool IsFault(Exception? failure) => failure switch
    {
        Broken => true,
        DriveException drive => !drive.Message.StartsWith("Waited ", StringComparison.Ordinal)
            && !drive.Message.StartsWith("The player did not get to", StringComparison.Ordinal)
            && !drive.Message.Contains(" is not running.", StringComparison.Ordinal),
        _ => false,
    };

    static List<JourneyCase> Load()
    {
        var assembly = System.Reflection.Assembly.LoadFrom(Assembly);
        var journeys = new List<JourneyCase>();
        foreach (var type in assembly.GetTypes().Where(type => type is { IsAbstract: false, IsPublic: true } && type.BaseType?.Name == "Journey"))
        {
            if (type.GetConstructor(Type.EmptyTypes) == null) continue;
            foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly).OrderBy(method => method.Name))
            {
                var attributes = method.GetCustomAttributesData();
                if (attributes.Any(attribute => attribute.NamedArguments.Any(named => named.MemberName == "Skip"))) continue;
                if (attributes.Any(attribute => attribute.AttributeType.Name == "FactAttribute") && method.GetParameters().Length == 0)
                    journeys.Add(new(type, method, []));
                foreach (var row in attributes.Where(attribute => attribute.AttributeType.Name == "InlineDataAttribute"))
                    journeys.Add(new(type, method, Arguments(method, row)));
            }
        }
        return journeys;
    }

    static object?[] Arguments(MethodInfo method, CustomAttributeData row)
    {
        var values = row.ConstructorArguments is [{ Value: ReadOnlyCollection<CustomAttributeTypedArgument> listed }] ? listed.Select(value => value.Value).ToArray() : [];
        return [.. method.GetParameters().Select((parameter, i) => i < values.Length ? Convert(values[i], parameter.ParameterType) : parameter.DefaultValue)];
    }

    static object? Convert(object? value, Type type) =>
        value == null ? null : type.IsEnum ? Enum.ToObject(type, value) : value is ReadOnlyCollection<CustomAttributeTypedArgument> items
            ? ToArray(items, type.GetElementType()!) : System.Convert.ChangeType(value, Nullable.GetUnderlyingType(type) ?? type, CultureInfo.InvariantCulture);

    static Array ToArray(ReadOnlyCollection<CustomAttributeTypedArgument> items, Type element)
    {
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++) array.SetValue(Convert(items[i].Value, element), i);
        return array;
    }
}
