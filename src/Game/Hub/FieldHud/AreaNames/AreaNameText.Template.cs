/*
 * Builds the captions from a band with a row of letter labels, a sub-title and one clip each. Both
 * templates fill m_scrUIArray in eUIKind order, and the dungeon's leaves null in the small place,
 * which lookups have to allow for. AreaNameUI later finds the letter labels below the grid and
 * plays the clip.
 */
namespace Greenvine.Game;

public partial class AreaNameText
{
    const int Letters = 10;
    const float LetterWidth = 46;
    const float ShowSeconds = 0.5f;
    /// <summary>
    /// Clip time at which the hold ends, counted from the start: 0.5 s of fading in, then 2 s
    /// standing.
    /// </summary>
    const float HoldSeconds = 2.5f;

    /// <summary>A band across the top for areas, with a letter to a cell and the sub-title under it, and a smaller one for places.</summary>
    [Template(Game_UI_MA_Manager.AreaNamePath)]
    static void Build(Layout<AreaNameText> ui, AreaNameText text) =>
        text.m_scrUIArray = [Caption(ui.InTier(Tier.Hud, above: 5), eUIKind.Large, 96), Caption(ui, eUIKind.Small, 210)];

    /// <summary>The caption of a dungeon's floor, which stays at its end pose while the floor lasts.</summary>
    [Template(Game_UI_MA_Manager.DungeonNamePath)]
    static void BuildDungeon(Layout<AreaNameText> ui, AreaNameText text) =>
        text.m_scrUIArray = [Caption(ui.InTier(Tier.Hud, above: 5), eUIKind.Large, 96), null];

    static AreaNameUI Caption(Node ui, eUIKind kind, float fromTop)
    {
        var large = kind == eUIKind.Large;
        var (width, sides) = (large ? 620f : 420f, 60f);
        var root = ui.Child<AreaNameUI>().Named(kind.ToString()).At(Pivot.Top, 0, fromTop).Size(width, large ? 110 : 74).MakesWay();
        var caption = root.Part;
        (caption.m_fMostWidth, caption.m_fSidePadding) = (width, sides);
        var band = root.Band().Cover().Padding(sides, 6).Gap(2).Centered().Named("Band");
        var letters = band.Slot("Title").Height(large ? 58 : 40);
        caption.m_scrGrid = letters.Add(new LetterRow { CellWidth = large ? LetterWidth : 32 });
        for (var i = 0; i < Letters; i++)
            letters.Text(large ? Style.Title with { Size = 40 } : Style.Heading, "").Named($"Letter{i:00}").Size(large ? LetterWidth : 32, 50).Centered();
        caption.m_scrSubLabel = band.Text(large ? Style.Caption : Style.Tiny with { Size = 16 }, "").Centered().Wide();
        // The band is what gets switched off, not the root that carries AreaNameUI, so hiding a
        // caption does not switch off the component that times it.
        caption.m_goRoot = band;
        caption.m_bReverseOK = true;

        var clip = root.Clip("AreaName_" + kind, builder => builder
            .Fade(band, (0, 0), (ShowSeconds, 1), (HoldSeconds, 1))
            .Offset((0, new Vector3(0, 24, 0)), (ShowSeconds, Vector3.Zero)));
        // Enabling must not start the clip, because SetText and Resume decide when and from where
        // it plays.
        caption.m_scrAnime = root.Add(new ClipPlayer { DefaultClip = clip, PlayOnEnable = false });
        caption.m_scrAnime.Add(clip);
        return caption;
    }
}
