using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Greenvine.Generators.Tests;

/// <summary>
/// The banned list names every door that the runtime opens to the machine's clock, timers and chance: the runtime's public surface is
/// read for them, so a door that a newer runtime adds is found too.
/// </summary>
public sealed partial class BannedSymbolsTests
{
    // Where the runtime keeps its clocks, timers and generators.
    static readonly HashSet<string?> Homes =
        ["System", "System.Threading", "System.Threading.Tasks", "System.Timers", "System.Diagnostics", "System.Security.Cryptography", "System.IO"];

    // Doors that stay open, and why.
    static readonly Dictionary<string, string> Open = new()
    {
        // A device's and a new account's identifiers must differ between machines, so they cannot come from a seeded generator; no play
        // draws on them.
        ["M:System.Guid.NewGuid"] = "identifiers",
        // Reads and writes a file at an offset; it draws nothing.
        ["T:System.IO.RandomAccess"] = "files",
    };

    [Fact]
    public void Every_door_of_the_runtime_to_the_machine_s_time_timers_and_chance_is_banned()
    {
        var banned = File.ReadAllLines(Path.Combine(Root(), "src", "BannedSymbols.txt"))
            .Where(line => line.Length > 0 && !line.StartsWith("//", StringComparison.Ordinal))
            .Select(line => line.Split(';')[0]).ToHashSet();

        var doors = Doors().Where(door => !Open.ContainsKey(door.Id)).ToList();

        // The reading finds the doors that everybody knows, so it reads the surface at all.
        Assert.Contains(doors, door => door.Id == "P:System.DateTime.UtcNow");
        Assert.Contains(doors, door => door.Id == "M:System.Threading.Tasks.Task.Delay(System.Int32)");
        Assert.Contains(doors, door => door.Id == "T:System.Security.Cryptography.RandomNumberGenerator");
        Assert.Contains(doors, door => door.Id == "M:System.Random.#ctor");
        Assert.Empty(doors.Where(door => !banned.Contains(door.Id) && !banned.Contains(door.Type)).Select(door => door.Id).Distinct());
    }

    [Fact]
    public void A_timer_or_a_wait_that_takes_a_time_provider_stays_open()
    {
        var doors = Doors().Select(door => door.Id).ToHashSet();

        Assert.DoesNotContain("M:System.Threading.Tasks.Task.Delay(System.TimeSpan,System.TimeProvider)", doors);
        Assert.DoesNotContain("M:System.Threading.PeriodicTimer.#ctor(System.TimeSpan,System.TimeProvider)", doors);
        Assert.DoesNotContain("T:System.Threading.PeriodicTimer", doors);
        Assert.DoesNotContain("P:System.DateTime.MaxValue", doors);
    }

    /// <summary>A door with the documentation id of its member, and that of the type that declares it.</summary>
    sealed record Door(string Id, string Type);

    static IEnumerable<Door> Doors()
    {
        var folder = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        var types = Directory.EnumerateFiles(folder, "System*.dll")
            .Select(file => Path.GetFileName(file) == "System.Private.CoreLib.dll" ? typeof(object).Assembly : Load(file))
            .OfType<Assembly>()
            .SelectMany(assembly => assembly.GetExportedTypes())
            .Where(type => Homes.Contains(type.Namespace) && !type.IsDefined(typeof(ObsoleteAttribute)))
            .Distinct();

        foreach (var type in types)
        {
            var typeId = $"T:{type.FullName}";
            var members = type.GetMembers(BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(member => !member.IsDefined(typeof(ObsoleteAttribute)))
                .ToList();

            // A generator of chance, or a clock or timer of its own that no time provider drives.
            var isTimer = type.Name.EndsWith("Timer", StringComparison.Ordinal) && type.IsClass && !typeof(Delegate).IsAssignableFrom(type)
                && !typeof(Attribute).IsAssignableFrom(type);
            var takesProvider = type.GetConstructors().Any(constructor => constructor.GetParameters().Any(IsProvider));
            if (type.IsClass && RandomName().IsMatch(type.Name) && type.GetConstructor([typeof(int)]) is not null)
            {
                // A generator that a seed repeats: only its unseeded ones draw the machine's chance.
                if (type.GetConstructor(Type.EmptyTypes) is { } unseeded) yield return new Door(Id(unseeded), typeId);
                foreach (var shared in type.GetProperties(BindingFlags.Public | BindingFlags.Static).Where(property => property.PropertyType == type))
                    yield return new Door($"P:{type.FullName}.{shared.Name}", typeId);
            }
            else if (type.IsClass && (RandomName().IsMatch(type.Name) || type.Name == "Stopwatch" || (isTimer && !takesProvider)))
                yield return new Door(typeId, typeId);

            foreach (var member in members)
            {
                // A reading of the clock or a draw of chance: the machine's now, ticks or timestamp, the system's provider, a random
                // name or a new identifier.
                if (member is PropertyInfo { GetMethod.IsStatic: true } property && property.GetIndexParameters().Length == 0
                    && ClockName().IsMatch(property.Name) && IsReading(property.PropertyType))
                    yield return new Door($"P:{type.FullName}.{property.Name}", typeId);

                if (member is MethodInfo { IsStatic: true, IsSpecialName: false } reading && ClockName().IsMatch(reading.Name)
                    && IsReading(reading.ReturnType) && reading.GetParameters().All(parameter => parameter.ParameterType == typeof(DateTimeOffset)))
                    yield return new Door(Id(reading), typeId);

                // Work or a cancellation that a span of the machine's time sets off, or a thread that sleeps for one.
                if (member is MethodBase method && type != typeof(TimeProvider) && method.GetParameters() is var parameters && !parameters.Any(IsProvider)
                    && parameters.Any(IsSpan)
                    && (method is ConstructorInfo || method.Name == "CancelAfter" || method.Name == "Sleep" || IsAwaited(((MethodInfo)method).ReturnType)
                        || parameters.Any(parameter => typeof(Delegate).IsAssignableFrom(parameter.ParameterType))))
                    yield return new Door(Id(method), typeId);
            }
        }
    }

    static Assembly? Load(string file)
    {
        try
        {
            return Assembly.LoadFrom(file);
        }
        catch (BadImageFormatException)
        {
            return null;
        }
    }

    [GeneratedRegex("Random")]
    private static partial Regex RandomName();

    [GeneratedRegex("^(Now|UtcNow|Today|TickCount.*|GetTimestamp|System|NewGuid|CreateVersion7|GetRandom.*)$")]
    private static partial Regex ClockName();

    static bool IsReading(Type type) =>
        type == typeof(DateTime) || type == typeof(DateTimeOffset) || type == typeof(TimeProvider) || type == typeof(long) || type == typeof(int)
        || type == typeof(Guid) || type == typeof(string);

    static bool IsProvider(ParameterInfo parameter) => parameter.ParameterType == typeof(TimeProvider);

    // A span that a wait or a timer counts down: a delay, a timeout, a due time, a period or an interval.
    static bool IsSpan(ParameterInfo parameter) =>
        (parameter.ParameterType == typeof(TimeSpan) || parameter.ParameterType == typeof(int) || parameter.ParameterType == typeof(long)
            || parameter.ParameterType == typeof(uint))
        && parameter.Name is { } name && SpanName().IsMatch(name);

    [GeneratedRegex("delay|timeout|duetime|period|interval", RegexOptions.IgnoreCase)]
    private static partial Regex SpanName();

    static bool IsAwaited(Type type) =>
        type == typeof(Task) || type == typeof(ValueTask) || (type.IsGenericType && type.GetGenericTypeDefinition() is var open
            && (open == typeof(Task<>) || open == typeof(ValueTask<>)));

    static string Id(MethodBase method)
    {
        var name = method is ConstructorInfo ? "#ctor" : method.Name;
        var parameters = method.GetParameters();
        var list = parameters.Length == 0 ? "" : $"({string.Join(',', parameters.Select(parameter => DocName(parameter.ParameterType)))})";
        return $"M:{method.DeclaringType!.FullName}.{name}{list}";
    }

    static string DocName(Type type) =>
        type.IsByRef ? $"{DocName(type.GetElementType()!)}@"
        : type.IsArray ? $"{DocName(type.GetElementType()!)}[]"
        : type.IsConstructedGenericType
            ? $"{type.Namespace}.{type.Name[..type.Name.IndexOf('`', StringComparison.Ordinal)]}{{{string.Join(',', type.GenericTypeArguments.Select(DocName))}}}"
        : type.FullName!;

    static string Root([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));
}
