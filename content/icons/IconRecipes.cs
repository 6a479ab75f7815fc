/*
 * Joins the sketch families into one lookup by item id, turns sketches into SVG text of set sizes
 * and hands them to Outputs as pictures or as sprites of the common atlas. DefaultIconNumbers
 * works on the tables instead, replacing icon numbers that are zero. Item pictures and category
 * icons share OfGenre as their fallback. The check walks the tables with the same UIDefine and
 * SkillMark helpers that name the outputs, so both sides agree on paths and sprite names.
 */
namespace Greenvine.Content;

/// <summary>Turns the sketches into the pictures and sprites that the tables ask for.</summary>
static class IconRecipes
{
    const string Atlas = Pictures.CommonAtlas;

    /// <summary>
    /// ToDictionary throws when two families hold the same id, so an item may be drawn in one
    /// family only. Each call draws everything again, which is why callers keep the result in a
    /// local.
    /// </summary>
    internal static Dictionary<int, Sketch> Items() => ((Dictionary<int, Sketch>[])
    [
        MaterialIcons.Minerals(), MaterialIcons.Plants(), MaterialIcons.Creatures(), SupplyIcons.Remedies(), SupplyIcons.Bombs(),
        SupplyIcons.Tools(), SupplyIcons.Growth(), GearIcons.Weapons(), GearIcons.Clothes(),
    ]).SelectMany(family => family).ToDictionary();

    /// <summary>
    /// An item's category icon is that of its genre, and a trait's mark that of its category, unless the row says otherwise.
    /// </summary>
    [TableRecipe]
    static void DefaultIconNumbers()
    {
        foreach (var item in MasterData.Item.List.Where(item => item.ICON == 0))
            item.ICON = item.GEN;
        // Emblems names trait sprites by their index, so only categories below this count have a
        // mark. With 5 marks, category 4 is copied, while a row of category 5 keeps markID 0.
        var marks = EmblemIcons.Traits().Length;
        foreach (var skill in MasterData.Skill.List.Where(skill => skill.markID == 0 && skill.category < marks))
            skill.markID = skill.category;
    }

    /// <summary>An item without a sketch of its own borrows that of its genre, with a spark.</summary>
    [Recipe]
    static void ItemPictures(Outputs o)
    {
        var sketches = Items();
        foreach (var item in MasterData.Item.List)
        {
            var sketch = sketches.GetValueOrDefault(item.DF) ?? OfGenre(item.GEN, sketches).Spark(11, 11, 9);
            o.Picture(UIDefine.GetItemPicturePath(item.DF), sketch.ToSvg(320));
            o.Picture(UIDefine.GetItemMiniPicturePath(item.DF), sketch.ToSvg(160));
        }
    }

    [Recipe]
    static void Categories(Outputs o)
    {
        var sketches = Items();
        // Union drops repeats, so a number that is both an enum value and some item's ICON is
        // handled once. ICON numbers outside the enum still get a sprite.
        foreach (var genre in Enum.GetValues<ESubCategory>().Select(genre => (int)genre)
            .Union(MasterData.Item.List.Select(item => item.ICON)))
            o.Sprite(Atlas, UIDefine.GetCategoryIconName(genre), OfGenre(genre, sketches).ToSvg(36));
    }

    [Recipe]
    static void Emblems(Outputs o)
    {
        foreach (var (icon, sketch) in EmblemIcons.Wealth())
            o.Picture(UIDefine.GetWealthIconPath(icon), sketch.ToSvg(192));
        foreach (var (name, sketch) in EmblemIcons.Skills())
        {
            o.BuiltInPicture(UIDefine.GetActiveSkillIconPath("icon_skill_" + name), sketch.ToSvg(160));
            o.Sprite(Atlas, "icon_skill_" + name, sketch.ToSvg(36));
        }

        foreach (var (name, sketch) in EmblemIcons.States())
            o.Sprite(Atlas, "icon_state_" + name, sketch.ToSvg(36));
        // Marks count from 0 here, while the stars below are named from 1.
        foreach (var (mark, sketch) in EmblemIcons.Traits().Index())
            o.Sprite(Atlas, SkillMark.SpriteOf(mark), sketch.ToSvg(40));
        // The first two stars mark the quality of what is gathered, in the field's balloon.
        foreach (var (index, sketch) in EmblemIcons.Stars().Index())
            o.Sprite(Atlas, LimitBreakMark.SpriteOf(index + 1), sketch.ToSvg(32), index < 2 ? "Field/Gathered" : "");
        foreach (var (name, sketch) in EmblemIcons.Marks())
            o.Sprite(Atlas, name, sketch.ToSvg(44));
        o.BuiltInPicture("UI/Items/Bag", EmblemIcons.Bag.ToSvg(256));
        o.BuiltInPicture("UI/Items/Storage", EmblemIcons.Chest.ToSvg(256));
    }

    [Check]
    static void EveryRowHasItsIcon(Checker check)
    {
        foreach (var wealth in MasterData.Wealth.List)
            check.NeedsAsset(wealth, UIDefine.GetWealthIconPath(wealth.ICON));
        foreach (var skill in MasterData.Skill.List.Where(skill => skill.iconPath != ""))
            check.NeedsAsset(skill, UIDefine.GetActiveSkillIconPath(skill.iconPath));
        foreach (var skill in MasterData.Skill.List)
            check.NeedsSprite(skill, Atlas, SkillMark.SpriteOf(skill.markID));
        foreach (var state in MasterData.AbnormalState.List.Where(state => state.icon != ""))
            check.NeedsSprite(state, Atlas, state.icon);
        foreach (var (name, path) in CodePaths.In("Icon/"))
            check.NeedsAsset(name, path);
    }

    /// <summary>
    /// Taking the lowest id makes the choice independent of row order. MinBy gives null when no
    /// item of the genre has a sketch, and the wooden pouch steps in, so the result is never null.
    /// </summary>
    static Sketch OfGenre(int genre, Dictionary<int, Sketch> sketches) =>
        MasterData.Item.List.Where(item => item.GEN == genre && sketches.ContainsKey(item.DF)).MinBy(item => item.DF) is { } first
            ? sketches[first.DF]
            : Motifs.Pouch(Motifs.Wood);
}
