/*
 * Remembers small sets of numbers across restarts, one comma-separated preference string per kind.
 * LoadFlags fills a cached list on first use, and later reads and changes work on that same list.
 */
namespace Greenvine.Game;

public sealed partial class GameStateManager
{
    /// <summary>Indexed by <see cref="EFlag"/>.</summary>
    static readonly string[] sFlagKey = ["ViArea"];

    readonly Dictionary<EFlag, List<int>> sFlagDic = [];

    public bool GetFlag(EFlag kind, int value) => LoadFlags(kind).Contains(value);

    /// <summary>Only values from 0 to 255 outlast a restart.</summary>
    public void SetFlag(EFlag kind, int value)
    {
        if (GetFlag(kind, value))
            return;

        LoadFlags(kind).Add(value);
        WriteFlags(kind);
    }

    public void RemoveFlag(EFlag kind, int value)
    {
        if (LoadFlags(kind).Remove(value))
            WriteFlags(kind);
    }

    List<int> LoadFlags(EFlag kind)
    {
        if (sFlagDic.TryGetValue(kind, out var values))
            return values;

        values = sFlagDic[kind] = [];
        foreach (var piece in Preferences.GetString(sFlagKey[(int)kind]).Split(','))
        {
            // Pieces that are no byte and repeated ones are dropped: "3,300,x,3" loads as just 3.
            if (byte.TryParse(piece, out var value) && !values.Contains(value))
                values.Add(value);
        }

        return values;
    }

    /// <summary>
    /// Needs the kind's list in the cache, so LoadFlags has to run first, as both callers make
    /// sure.
    /// </summary>
    void WriteFlags(EFlag kind) => Preferences.SetString(sFlagKey[(int)kind], string.Join(',', sFlagDic[kind]));
}
