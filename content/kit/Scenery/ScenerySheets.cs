/*
 * Draws one sample of each listed prop on a contact sheet, to check the kit by eye. Each shape is
 * built with fixed seeds and colours, so the sheet shows the same props each time, then turned
 * into a model and added in list order.
 */
namespace Greenvine.Content;

/// <summary>Shows the scenery kit.</summary>
static class ScenerySheets
{
    [Sheet]
    static void Scenery(ContactSheet sheet)
    {
        var land = Biome.Meadow;
        // The 32 entries fill four rows of eight. Sails are added to the windmill at its hub,
        // since Windmill leaves them out.
        Shape[] props =
        [
            Trees.Oak(land, 1), Trees.Birch(land, 1), Trees.Pine(land, 1), Trees.Willow(Biome.Lakeside, 1), Trees.Bare(Biome.Volcano, 1),
            Trees.Glowcap(0x7A5CD0, 0x8CF5E4, 1), Trees.Stump(land), Trees.Log(land), Plants.FloweringBush(land.Leaves, 0xFFFFFF, 1),
            Plants.Tuft(land, 1), Plants.Flowers(land, 0xF0685E, 1), Plants.Fern(land.Leaves, 1), Plants.Reeds(land, 1),
            Plants.Toadstools(Palette.Berry), Plants.GiantFlower(Biome.Garden, 0xFF7FB0), Stones.MossyBoulder(land, 1),
            Stones.Crag(land.Rock, land.Grass, 1), Stones.Crystals(0x8CF5E4, 1), Stones.Arch(land), Buildings.Cottage(0xC8553D),
            Buildings.Windmill(0xC8553D) + Buildings.Sails().At(0, 3.3f, -1.45f), Buildings.Tower(0x3F8F6A), Buildings.Tent(Palette.Berry),
            Fixtures.Bridge(4, 2), Fixtures.Lantern(), Fixtures.Well(0xC8553D), Fixtures.Haystack(), Fixtures.Crate(), Fixtures.Bench(),
            Fixtures.Campfire(), Fixtures.Scarecrow(), Fixtures.Skiff(),
        ];
        (sheet.Columns, sheet.CellWidth, sheet.CellHeight) = (8, 220, 220);
        // Materials are chosen from the prop itself, so one with glowing parts gets the second,
        // unlit material that its section needs.
        foreach (var model in props.Select(prop => prop.ToModel("prop", SceneryBatch.MaterialsFor(prop))))
            sheet.Add("", model, Shot.Of(model, yaw: 200, pitch: 30));
    }
}
