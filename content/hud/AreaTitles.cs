/*
 * Makes one bundle with an animated title banner for each named area. Build hands Title over as a
 * callback, which lays out the widgets, records the clip and only then finishes the layout.
 */
namespace Greenvine.Content;

/// <summary>The banner that greets the player on a first visit to an area: its name between two sprigs, its sub-title below.</summary>
static class AreaTitles
{
    /// <summary>
    /// These are moments on the clip's timeline and not lengths, so they must rise: the banner
    /// fades in until 0.5, holds for 2.1 and is gone at 3.2.
    /// </summary>
    const float ComeIn = 0.5f;
    const float Stay = 2.6f;
    const float GoOut = 3.2f;

    [Recipe]
    static void Build(Outputs o)
    {
        foreach (var area in MasterData.AreaInfo.List)
        {
            // An area whose name comes back null gets no bundle.
            if (area.GetAreaName() is { } name)
                o.Bundle(AreaTitle.GetAssetPath(area.iAreaId), () => Title(area.iAreaId, name));
        }
    }

    static SceneObject Title(int areaId, FieldName name)
    {
        var root = new SceneObject($"{areaId:D2}_Field_Title");
        var ui = new Layout<Widget>(root);
        var banner = ui.Group("Banner").Size(900, 190).At(Pivot.Center, 0, 120);
        banner.Sprite("glow").Size(1100, 300).Tinted(Game.Palette.Cream.WithAlpha(0.5f));
        var band = banner.Band().Size(760, 150).Gap(4);
        var line = band.Row(18).Centered();
        line.Sprite("sprig").Size(72, 36).Turned(180);
        line.Text(Style.Display with { Size = 60 }, name.strAreaName).Centered();
        line.Sprite("sprig").Size(72, 36);
        band.Text(Style.Caption with { Size = 24 }, name.strAreaNameSub).Centered();

        var clip = banner.Clip("AreaTitle", keys => keys
            .Fade(banner, (0, 0), (ComeIn, 1), (Stay, 1), (GoOut, 0))
            .Scale((0, 1.3f), (ComeIn, 1)));
        // With PlayOnEnable off, the banner waits until something plays the clip.
        var player = banner.Add(new ClipPlayer { DefaultClip = clip, PlayOnEnable = false });
        player.Add(clip);
        ui.Finish();
        return root;
    }
}
