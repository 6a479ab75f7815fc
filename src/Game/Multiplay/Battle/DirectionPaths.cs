namespace Greenvine.Game;

/// <summary>The bundle paths of the directions that belong to a skill, an item or a character.</summary>
public static class DirectionPaths
{
    public static string Skill(int skillID) => $"Direction/Skill/SkillCinema_{skillID:D4}";

    public static string Item(int df) => $"Direction/Item/ItemCinema_{df:D8}";

    /// <summary>The character's own victory pose, or the common one.</summary>
    public static string Victory(int charaID)
    {
        var own = $"Direction/Others/Victory_{charaID:D4}";
        return AssetBundleManager.IsExistAsset(own) ? own : "Direction/Others/Victory_0001";
    }
}
