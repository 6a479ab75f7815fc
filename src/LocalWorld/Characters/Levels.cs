namespace Greenvine.LocalWorld;

/// <summary>How characters grow: experience by level, and level caps by limit-break grade.</summary>
public static class Levels
{
    public const int FirstGrade = 2;
    public const int LastGrade = 6;

    /// <summary>Fixed by the client, which derives the highest level from the last grade.</summary>
    public const int PerGrade = 10;

    public const int Highest = LastGrade * PerGrade;

    public static Formula LimitBreakCurve => new() { G = 2, R = LastGrade, M = 5 * LastGrade * LastGrade };

    /// <summary>The experience at which a level begins.</summary>
    public static int ExpAt(int level) => 10 * (level - 1) * (level + 1);

    /// <summary>
    /// The experience at which a character's level is full. At its cap there is no further level to fill: the level ends where it
    /// began, so that every gauge of it reads full.
    /// </summary>
    public static int FullAt(Character character) =>
        ExpAt(character.Level >= character.LevelCap ? character.Level : character.Level + 1);

    public static int LevelAt(int exp) => Math.Min((int)Math.Sqrt(exp / 10 + 1), Highest);

    public static List<EXPTable> Table() =>
        [.. Enumerable.Range(1, Highest).Select(level => new EXPTable { LV = level, MIN = ExpAt(level), MAX = ExpAt(level + 1) })];
}
