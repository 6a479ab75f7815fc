/*
 * Builds the hub's scenery as one template and stores it under HubScene.SceneryPath. Scenery takes
 * its shapes from AcademyHall and AcademyGarden, joins the lights of both under one material and
 * the shadows under another, then passes the root to AddDaylight and AddLife, which hang the sun
 * and the looping particles on it. Wall, archway, cauldron and pond are placed by values read from
 * those two classes, so the opening and the effects follow a moved model.
 */
using static Greenvine.Content.Fx;

namespace Greenvine.Content;

/// <summary>The hub's scenery: the hall, the garden behind it, their light and what moves in them.</summary>
static class AcademyRecipes
{
    [Recipe]
    static void Build(Outputs o) => o.BuiltIn(HubScene.SceneryPath, Scenery);

    static SceneObject Scenery()
    {
        var scenery = SceneObject.NewTemplate("Scenery");
        scenery.AddShape("Hall", AcademyHall.Build(), Models.Scenery());
        // Kept in a variable because the opening and the pond hang on the garden, not on the root.
        var garden = scenery.AddShape("Garden", AcademyGarden.Build(), Models.Scenery());
        garden.Add(new Opening { Wall = AcademyHall.BackWall, Gaps = [AcademyHall.Archway] });
        scenery.AddShape("Lights", AcademyHall.Lights() + AcademyGarden.Lights(), new Material(ShaderNames.UnlitColored));
        scenery.AddShape("Shadows", AcademyHall.Shadows() + AcademyGarden.Shadows(), new Material(ShaderNames.Shadow));
        scenery.AddShape("Sunbeams", AcademyHall.Sunbeams(), new Material(ShaderNames.Additive));
        garden.AddShape("Pond", AcademyGarden.Water(), new Material(ShaderNames.Water));
        AddDaylight(scenery);
        AddLife(scenery);
        return scenery;
    }

    static void AddDaylight(SceneObject scenery)
    {
        scenery.Add(new Atmosphere { Ambient = Color.Hex(0xC9BFCB), Horizon = Color.Hex(0xE6F3DC), FogStart = 22, FogEnd = 95 });
        var sun = scenery.AddChild("Sun");
        sun.LocalEuler = new Vector3(42, -22, 0);
        sun.Add(new SceneLight { Color = Color.Hex(0xFFF8EA) });
    }

    static void AddLife(SceneObject scenery)
    {
        var (cauldron, pond) = (AcademyHall.CauldronPlace, AcademyGarden.PondPlace);
        // Only X and Z follow the cauldron and the pond; the heights 1.05 and 0.4 are set here by
        // hand.
        FxLayer[] layers =
        [
            Motes(0x9AF0B4, FxSprite.Bubble, 5, 0.4f).Living(1.2f, 2).Rising(0.6f).At(cauldron.X, 1.05f, cauldron.Z),
            Motes(0xFFE9A8, FxSprite.Glow, 4, 4.5f).Living(4, 6).Sized(0.04f, 0.09f).Rising(0.2f).At(0, 1, -3).Glowing(),
            Motes(0xFFD6F0, FxSprite.Sparkle, 6, 1.7f).Or(0xC6F1FF).Living(2, 3).Rising(0.5f).At(pond.X, 0.4f, pond.Z).Glowing(),
            Weather(0xFFC1D6, FxSprite.Leaf, 4, 0.7f).Or(0xB8E67A).Sized(0.12f, 0.18f).At(0, 6, 14),
        ];
        foreach (var layer in layers)
            layer.AddTo(scenery, loop: true);
    }
}
