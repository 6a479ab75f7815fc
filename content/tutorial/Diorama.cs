using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>
/// A small set of the game's own models on a patch of ground, to be photographed for a picture: people, creatures, props and
/// scenery, each placed by its feet. Places are given as they are seen from the front: x to the picture's right, z towards the
/// viewer, and a yaw of 0 faces the viewer while a positive one turns towards the picture's right.
/// </summary>
sealed class Diorama
{
    readonly SceneObject root = SceneObject.NewTemplate("diorama");
    readonly List<Shape> still = [], props = [];

    public Diorama(Biome biome, float width = 16, float depth = 10, int seed = 1, Plot? path = null, bool bare = false)
    {
        Biome = biome;
        if (bare)
            return;
        var ground = Ground(width, depth, 0.5f, (x, z) => 0.12f * Noise.At(new Vector2(x, z) + new Vector2(seed * 7), 4) - 0.06f)
            .Paint(biome.Grass).Stain(Plot.Dapples(3, 0.35f, seed), biome.LightGrass);
        still.Add(path is { } trail ? ground.Stain(new Plot(p => trail[p with { X = -p.X }]), biome.Path) : ground);
    }

    public Biome Biome { get; }

    /// <summary>Adds a piece of scenery, which is drawn without an outline as the field's is.</summary>
    public Diorama Put(Shape shape, float x, float z, float yaw = 0, float scale = 1)
    {
        still.Add(shape.Scale(scale).Turn(0, yaw, 0).At(-x, 0, z));
        return this;
    }

    /// <summary>Adds a thing that is handled or fought, outlined as people are.</summary>
    public Diorama Prop(Shape shape, float x, float z, float yaw = 0, float scale = 1, float lift = 0)
    {
        props.Add(shape.Scale(scale).Turn(0, yaw, 0).At(-x, lift, z));
        return this;
    }

    /// <summary>Adds a posed person or creature, facing +z when the yaw is 0.</summary>
    public Diorama Put(SceneObject model, float x, float z, float yaw = 0, float scale = 1, float lift = 0)
    {
        model.SetParent(root);
        model.LocalPosition = new Vector3(-x, lift, z);
        model.LocalEuler = new Vector3(0, yaw, 0);
        model.LocalScale = new Vector3(scale);
        return this;
    }

    /// <summary>Scatters tufts and flowers in the biome's colours over the ground, away from the middle.</summary>
    public Diorama Strewn(int count, int seed, float keepClear = 2.5f)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var (x, z) = (random.NextSingle() * 14 - 7, random.NextSingle() * 8 - 5);
            if (MathF.Abs(x) < keepClear && z > -2)
                continue;
            Put(i % 3 == 0 ? Plants.Flowers(Biome, Biome.Petals[i % Biome.Petals.Length], i) : Plants.Tuft(Biome, i), x, z, i * 47);
        }

        return this;
    }

    public Texture Photograph(Shot shot, int width, int height)
    {
        Shape.Join(still).ToModel("still", Models.Scenery()).SetParent(root);
        if (props.Count > 0)
            Shape.Join(props).ToModel("props", Models.Toon()).SetParent(root);
        return Studio.Photograph(root, shot, width, height);
    }
}
