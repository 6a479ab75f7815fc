using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>The hub's scenery.</summary>
static class AcademyRecipes
{
    [Recipe]
    static void Build(Outputs o) => o.BuiltIn(HubScene.SceneryPath, Scenery);

    static SceneObject Scenery()
    {
        var scenery = Ground(40, 40, 4, (_, _) => 0).Paint(Palette.Vine).ToModel("Scenery", Models.Scenery());
        scenery.Add<Atmosphere>();
        return scenery;
    }
}
