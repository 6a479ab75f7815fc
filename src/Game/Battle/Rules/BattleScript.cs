using System.Globalization;
using System.Text;

namespace Greenvine.Game;

/// <summary>Writes and reads the lines of a battle-log script.</summary>
static class BattleScript
{
    /// <summary>Holds the place of the passive announcement, which is known only once the action is over.</summary>
    public const string PassiveReserve = "@PassiveReserve";

    const string Separators = " \t,\r\n";
    static readonly char[] SeparatorLetters = Separators.ToCharArray();
    const char IdeographicSpace = '\u3000';

    /// <summary>Makes a name or a message one word of a script, so that it can neither be cut short nor add commands.</summary>
    public static string Word(string text) => string.Concat(text.Select(letter => Separators.Contains(letter) ? IdeographicSpace : letter));

    /// <summary>The words of each line, up to the first line that has none.</summary>
    public static IEnumerable<string[]> Parse(string script) => script.Split('\n')
        .Select(line => line.Split(SeparatorLetters, StringSplitOptions.RemoveEmptyEntries))
        .TakeWhile(words => words.Length > 0);

    extension(StringBuilder script)
    {
        public StringBuilder Line(string line) => script.Append(line).Append('\n');

        public StringBuilder Wait() => script.Line("@CinemaWait");

        public StringBuilder Init() => script.Line("@CinemaInit");

        public StringBuilder Play(string direction) => script.Append("@CinemaPlay\t\t\t").Append(direction).Append('\n');

        /// <summary>Sets a register; the gap between name and value differs from line to line.</summary>
        /// <remarks>Written straight into the script, in the invariant culture, without a line of its own or a boxed value.</remarks>
        public StringBuilder Set<T>(string register, T value, string gap = ", ") =>
            script.Append(CultureInfo.InvariantCulture, $"@CinemaSetRegister\t@{register}{gap}{value}").Append('\n');

        /// <summary>Lists members as the targets, followed by their count.</summary>
        public StringBuilder Targets(IEnumerable<MultiPlay_BattleMemberData> members, string gap = ",")
        {
            var count = 0;
            foreach (var member in members)
                script.Set($"TargetMember{count++}", member.UniqueID, gap);
            return script.Set("TargetCount", count);
        }

        /// <summary>Refreshes the state icons of some members.</summary>
        public StringBuilder StateIcons(IEnumerable<MultiPlay_BattleMemberData> members) =>
            script.Init().Targets(members).Play("StateIcon");

        /// <summary>Names the effects and sounds that the next direction plays.</summary>
        public StringBuilder DirectionAssets(List<string>? effects, List<string>? sounds)
        {
            foreach (var (i, name) in (effects ?? []).Index())
                script.Set($"CinemaEffect{i}", name, ",   ");
            foreach (var (i, name) in (sounds ?? []).Index())
                script.Set($"CinemaSE{i}", name, ",   ");
            return script;
        }
    }
}
