namespace Greenvine.Game;

/// <summary>The bundle paths of the directions that belong to a skill, an item or a character.</summary>
public static class DirectionPaths
{
    public const string Others = "Direction/Others/";
    public const string Skills = "Direction/Skill/";
    public const string Items = "Direction/Item/";

    // Kept, since a battle checks every member's directions each frame.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<int, string> SkillPaths = new(), ItemPaths = new(), VictoryPaths = new();
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> OtherPaths = new();
    const string CommonVictory = Others + "Victory_0001";

    public static string Skill(int skillID) => SkillPaths.GetOrAdd(skillID, id => $"{Skills}SkillCinema_{id:D4}");

    public static string Item(int df) => ItemPaths.GetOrAdd(df, id => $"{Items}ItemCinema_{id:D8}");

    /// <summary>The character's own victory pose, or the common one.</summary>
    public static string Victory(int charaID)
    {
        var own = VictoryPaths.GetOrAdd(charaID, id => $"{Others}Victory_{id:D4}");
        return AssetBundleManager.IsExistAsset(own) ? own : CommonVictory;
    }

    /// <summary>A direction of the common folder, such as a boss's entrance.</summary>
    public static string Other(string name) => OtherPaths.GetOrAdd(name, static file => Others + file);
}
