using System.Globalization;

namespace Greenvine.Game;

public partial class CinemaManager
{
    readonly Dictionary<string, object?> m_registerList = [];

    internal MultiPlay_BattleMemberData? Actor => MemberAt("@ActionMember0");

    /// <summary>The first node in the tree that has the name, else the first whose name holds it; the root itself for no name.</summary>
    /// <remarks>Asked by many direction commands: the tree is searched in place rather than listed.</remarks>
    public static SceneObject? FindObjectFromName(SceneObject? root, string? name)
    {
        if (root == null || name == null)
            return root;
        var exact = root.FindBelow(node => node.Name == name);
        return exact != null ? exact : root.FindBelow(node => node.Name.Contains(name));
    }

    public static T? FindObjectFromName<T>(SceneObject? root, string? name = null) where T : Component =>
        root != null ? ByName(root.GetAllBelow<T>(includeInactive: true), part => part.Owner.Name, name) : null;

    public void SetRegister(string key, object? value) => m_registerList[key] = value;

    /// <summary>A name that no register has stands for itself.</summary>
    public object? GetRegister(string name) => m_registerList.GetValueOrDefault(name, name);

    /// <summary>Numbers are written and read in one form on every client, whatever its language.</summary>
    public string GetRegisterString(string name) => GetRegister(name) switch
    {
        int number => number.ToString(CultureInfo.InvariantCulture),
        float number => number.ToString(CultureInfo.InvariantCulture),
        bool flag => flag.ToString(),
        string text => text,
        _ => name,
    };

    public int GetRegisterInt(string name) => TryGetInt(name) ?? Unparsed("IntのParseに失敗しました", 0);

    public float GetRegisterFloat(string name) => float.TryParse(Resolve(name), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : Unparsed("FloatのParseに失敗しました", 0f);

    public bool GetRegisterBool(string name) => bool.TryParse(Resolve(name), out var value) ? value : Unparsed("BoolのParseに失敗しました", true);

    public SceneObject? GetRegisterSceneObject(string name) =>
        GetRegisterBattleMember(name) is { } member ? member.BattleObject : GetRegister(name) as SceneObject;

    public MultiPlay_BattleMemberData? GetRegisterBattleMember(string name) => GetRegister(name) as MultiPlay_BattleMemberData;

    public CinemaManager? GetRegisterCinemaManager(string name) => GetRegister(name) as CinemaManager;

    internal int? TryGetInt(string name) => int.TryParse(Resolve(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>The member whose unique id a register holds.</summary>
    internal MultiPlay_BattleMemberData? MemberAt(string register) =>
        Game_BattleArea_MultiPlay.BattleData?.GetMemberDataFromUniqueID(GetRegisterInt(register));

    static T? ByName<T>(List<T> candidates, Func<T, string> nameOf, string? name) where T : class =>
        candidates.Find(candidate => name == null || nameOf(candidate) == name) ?? candidates.Find(candidate => nameOf(candidate).Contains(name!));

    static T Unparsed<T>(string message, T fallback)
    {
        Log.Error(message);
        return fallback;
    }

    // Twice, so that a register may hold the name of another.
    string Resolve(string name) => GetRegisterString(GetRegisterString(name));
}
