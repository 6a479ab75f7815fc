namespace Greenvine.Endure;

/// <summary>A kind of field enemy, and the stage where a player meets it.</summary>
/// <param name="Walks">Whether it is ever on its way somewhere; a kind that holds its place is met standing only.</param>
sealed record EnemyKind(string Name, int Enemy, int Area, int Stage, bool Walks)
{
    /// <summary>Every kind that a player can reach on the field, each where it is first met on a late save.</summary>
    public static readonly EnemyKind[] All =
    [
        new("青草果凍", 3101, 1, 1, true), new("絨球兔", 901, 1, 1, true), new("走路菇", 701, 1, 1, true), new("灰鬃狼", 301, 1, 1, true),
        new("金絨兔", 902, 1, 2, true), new("苔背野豬", 1501, 1, 2, true), new("提燈幽靈", 3201, 1, 2, true), new("遺跡魔像", 4101, 1, 2, false),
        new("湖水果凍", 3102, 2, 1, true), new("荷葉蛙", 801, 2, 1, true), new("燼火龍", 2301, 4, 1, false),
    ];

    public static EnemyKind Named(string name) =>
        Array.Find(All, kind => kind.Name == name || kind.Enemy.ToString(System.Globalization.CultureInfo.InvariantCulture) == name)
        ?? throw new ArgumentException($"No field enemy is called {name}; there are {string.Join(", ", All.Select(kind => $"{kind.Name} ({kind.Enemy})"))}.");
}

/// <summary>One drag of the count: a kind, the side the hero sets out from, and whether the enemy is walking as the drag begins.</summary>
sealed record MeetingCase(EnemyKind Kind, int Side, bool Walking, int Try)
{
    public override string ToString() => $"{Kind.Name} from {Side}° {(Walking ? "walking" : "standing")}, try {Try}";
}

/// <summary>What became of one drag.</summary>
/// <param name="Met">Whether a battle with that enemy began.</param>
/// <param name="Gap">The ground distance between the hero and the enemy in the last frame on the field, or when the drag gave up.</param>
/// <param name="Nearest">The nearest that the two came.</param>
/// <param name="Why">For a miss, what ended the drag; empty for a meeting.</param>
/// <param name="Off">In degrees, how far the way that the hero went turned from the line to where the enemy stood as the drag began.</param>
/// <param name="Rate">Frames a second while the drag lasted.</param>
/// <param name="Battled">Whether a battle began, with that enemy or another, which the player has to leave before the next drag.</param>
sealed record MeetingOutcome(bool Met, float Gap, float Nearest, float Reach, string Why, float Off, double Rate, bool Battled = false)
{
    public override string ToString() => (Met
        ? $"met at {Gap:0.00} (reach {Reach:0.00})"
        : $"MISSED: {Why}; ended {Gap:0.00} away, nearest {Nearest:0.00} (reach {Reach:0.00})") + $", {Off:0}° off the line, {Rate:0} frames a second";
}
