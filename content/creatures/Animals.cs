/*
 * Models the field's animals from simple shapes and stores each as a template. A method per
 * species builds a rig, binds painted shapes to its bones and passes both to Model with a Gait,
 * which supplies the clips for the animator. Animal then puts that model under a root carrying the
 * behaviour component, and Seagull adds what only the gull needs. Fauna draws the same models on a
 * contact sheet, without root or behaviour.
 */
using static Greenvine.Content.Gait;
using static Greenvine.Content.Palette;
using static Greenvine.Content.Shapes;
using static Greenvine.Engine.Condition;

namespace Greenvine.Content;

/// <summary>
/// The small animals of the field. Each template is a root that carries the animal's behaviour, over a model whose animator walks
/// by "SpeedZ" and hops or flaps on "Appear".
/// </summary>
static class Animals
{
    const string Folder = "Game/Animal/";
    const uint White = 0xFFFFFF;

    // The field is seen from afar, so the animals are shown larger than life.
    const float Size = 1.6f;

    [Recipe]
    static void Build(Outputs o)
    {
        o.BuiltIn(Folder + "Animal_Rabbit", () => Animal<Game_Animal_Escape>("Rabbit", Rabbit()));
        o.BuiltIn(Folder + "Animal_Hedgehog", () => Animal<Game_Animal_Escape>("Hedgehog", Hedgehog()));
        o.BuiltIn(Folder + "Animal_Frog", () => Animal<Game_Animal_ItemDrop>("Frog", Frog()));
        o.BuiltIn(Folder + "Animal_Wolf", () => Animal<Game_Animal_Stalk>("Wolf", Pup()));
        o.BuiltIn(Folder + "Animal_Butterfly", () => Animal<Game_Animal_Normal>("Butterfly", Butterfly(), shadow: 0.2f));
        o.BuiltIn(Folder + "Animal_Bee", () => Animal<Game_Animal_Normal>("Bee", Bee(), shadow: 0.2f));
        o.BuiltIn(Folder + "Animal_Bird", () => Animal<Game_Animal_Bird>("Bird", Bird(0x6FA8DC, 0xF4E2C4)));
        // The gull's path comes from its own class instead of Folder.
        o.BuiltIn(Game_Animal_Gull.TemplatePath, Seagull);
    }

    [Sheet]
    static void Fauna(ContactSheet sheet)
    {
        // This list repeats the species and the birds' colours of Build, so a new or recoloured
        // animal must be entered in both places.
        foreach (var (name, model) in new[] { ("rabbit", Rabbit()), ("hedgehog", Hedgehog()), ("frog", Frog()), ("wolf", Pup()),
                     ("butterfly", Butterfly()), ("bee", Bee()), ("bird", Bird(0x6FA8DC, 0xF4E2C4)), ("gull", Bird(White, 0xB8C2CC, gull: true)) })
            sheet.Add(name, model);
    }

    /// <summary>
    /// Add returns the component, whose Owner is the new root; shadow and scale are set on the
    /// behaviour, not on the model.
    /// </summary>
    static SceneObject Animal<T>(string name, SceneObject model, float shadow = 0.35f) where T : Game_Animal_Base, new()
    {
        var animal = new SceneObject("Animal_" + name).Add<T>();
        (animal.m_shadowScale, animal.m_mdoelScale) = (shadow, Size);
        model.SetParent(animal.Owner);
        return animal.Owner;
    }

    static SceneObject Seagull()
    {
        var root = Animal<Game_Animal_Gull>("Seagull", Bird(White, 0xB8C2CC, gull: true), shadow: 0.25f);
        var gull = root.Get<Game_Animal_Gull>()!;
        // A shadow would fly along with it, so a soaring gull has none.
        gull.m_makeShadow = false;
        // The marks are children of the root, not of the model, so the model's lift does not raise
        // them.
        gull.m_goPartyPos = [Mark(root, "PartyPos1", new Vector3(-1.1f, 0.3f, -0.9f)), Mark(root, "PartyPos2", new Vector3(1.2f, 0.5f, -0.7f))];
        return root;

        static SceneObject Mark(SceneObject parent, string name, Vector3 place)
        {
            var mark = parent.AddChild(name);
            mark.LocalPosition = place;
            return mark;
        }
    }

    /// <summary>A dressed rig whose animator stands, moves by "SpeedZ" and plays its arrival on "Appear".</summary>
    static SceneObject Model(string name, Rig rig, Shape shape, Gait gait, string move = "walk", float lift = 0)
    {
        // The gait's clips are looked up by name, so a gait must yield "stay_field", "b_victory"
        // and the clip named by move; a missing one throws here. The idle and move states change
        // over at a speed of 0.05, while "appear" can break in from any state and then returns to
        // idle.
        var model = rig.Dress(name, shape, Models.Toon(outline: 0.004f));
        var clips = gait.Clips(rig).ToDictionary(clip => clip.Name);
        var graph = new StateGraph();
        graph.Add(clips["stay_field"], "idle").To("move", Above("SpeedZ", 0.05f));
        graph.Add(clips[move], "move").To("idle", Below("SpeedZ", 0.05f));
        graph.Add(clips["b_victory"], "appear").Then("idle");
        graph.FromAny("appear", Fired("Appear"));
        model.Add(new StateAnimator { Graph = graph });
        // Raises the model within its root, so the root itself can stay on the ground.
        model.LocalPosition = new Vector3(0, lift, 0);
        return model;
    }

    /// <summary>
    /// Takes the place of one eye at positive x and mirrors it with its white glint. The glint
    /// scales with the eye: at size 0.014 it measures 0.0049 and sits 0.0056 above the centre.
    /// </summary>
    static Shape Eyes(float x, float y, float z, float size) =>
        (Ball(size, 6).Paint(Soot) + Ball(size * 0.35f, 4).At(size * 0.3f, size * 0.4f, size * 0.5f).Paint(White)).At(x, y, z).Mirrored();

    static SceneObject Rabbit()
    {
        const uint fur = 0xB08660, pale = 0xEAD9C2;
        // Bones are placed in the model's space, not relative to their parents: the head bone lies
        // at height 0.2 and the head's shape at 0.21. When a shape is moved, its bone must move
        // too, or it will turn about the wrong point.
        var rig = new Rig().Bone(Root, null, 0, 0, 0).Bone(Trunk, Root, 0, 0.12f, 0).Bone(Head, Trunk, 0, 0.2f, 0.1f).Pair(Ear, Head, 0.04f, 0.3f, 0.08f);
        var body = Ball(0.12f, 0.11f, 0.15f, 10).At(0, 0.12f, -0.02f).Paint(Darker(fur, 0.15f), fur) + Ball(0.04f, 6).At(0, 0.13f, -0.16f).Paint(pale);
        var head = Ball(0.08f, 0.075f, 0.08f, 8).At(0, 0.21f, 0.11f).Paint(fur, pale) + Eyes(0.05f, 0.23f, 0.16f, 0.014f)
            + Ball(0.012f, 4).At(0, 0.2f, 0.19f).Paint(0xE08090);
        // Parts of a Pair are made for one side, at positive x, and bound with On before Mirrored
        // doubles them; the other species keep the same order.
        var ears = Ball(0.025f, 0.09f, 0.015f, 6).Turn(-15, 0, -12).At(0.035f, 0.34f, 0.07f).Paint(fur, pale).On(Ear).Mirrored();
        // The rig has no leg bones, so the rabbit gets about by Hop and Squash and needs no
        // Stride.
        return Model("rabbit", rig, body.On(Trunk) + head.On(Head) + ears, new Gait(Hop: 0.08f, Squash: 0.08f, Bob: 0.005f, Pace: 1.3f));
    }

    static SceneObject Hedgehog()
    {
        const uint quills = 0x6B4B33, face = 0xE6CDAA;
        var rig = new Rig().Bone(Root, null, 0, 0, 0).Bone(Trunk, Root, 0, 0.1f, 0).Pair(FrontLeg, Trunk, 0.06f, 0.04f, 0.05f);
        var back = Ball(0.14f, 0.11f, 0.16f, 10).At(0, 0.1f, -0.02f).Paint(Darker(quills, 0.3f), quills)
            + Many(18, i => Cone(0.025f, 0.07f, 4).Turn(-70 + i % 3 * 30, i * 47, 0).At(0, 0.1f, 0)).Paint(Darker(quills, 0.4f));
        var snout = Ball(0.07f, 0.06f, 0.09f, 8).At(0, 0.08f, 0.12f).Paint(face) + Ball(0.015f, 4).At(0, 0.08f, 0.21f).Paint(Soot)
            + Eyes(0.035f, 0.11f, 0.17f, 0.011f);
        // Only the front feet exist as parts of their own, to match the single pair of legs in the
        // rig.
        var feet = Ball(0.025f, 0.02f, 0.03f, 4).At(0.06f, 0.02f, 0.06f).Paint(face).On(FrontLeg).Mirrored();
        return Model("hedgehog", rig, (back + snout).On(Trunk) + feet, new Gait(Stride: 25, Bob: 0.01f, Pace: 1.5f));
    }

    static SceneObject Frog()
    {
        const uint skin = 0x8CC63F;
        // Only the back legs have bones, so Stride can move nothing but these, while the hop
        // carries the whole body.
        var rig = new Rig().Bone(Root, null, 0, 0, 0).Bone(Trunk, Root, 0, 0.07f, 0).Pair(BackLeg, Trunk, 0.07f, 0.04f, -0.03f);
        var body = Ball(0.1f, 0.07f, 0.1f, 8).At(0, 0.07f, 0).Paint(0x4E8A2A, skin) + Ball(0.035f, 6).At(0.05f, 0.13f, 0.05f).Mirrored().Paint(skin)
            + Eyes(0.05f, 0.14f, 0.075f, 0.016f) + Ball(0.07f, 0.03f, 0.05f, 6).At(0, 0.05f, 0.05f).Paint(0xF0F0C8);
        var legs = Ball(0.035f, 0.025f, 0.06f, 6).At(0.08f, 0.03f, -0.02f).Paint(skin).On(BackLeg).Mirrored();
        return Model("frog", rig, body.On(Trunk) + legs, new Gait(Hop: 0.12f, Squash: 0.1f, Stride: 20, Bob: 0.004f));
    }

    static SceneObject Pup()
    {
        const uint coat = 0xA09A90, light = 0xE0DAD0;
        var rig = new Rig().Bone(Root, null, 0, 0, 0).Bone(Trunk, Root, 0, 0.2f, 0).Bone(Head, Trunk, 0, 0.28f, 0.2f)
            .Pair(FrontLeg, Trunk, 0.06f, 0.18f, 0.12f).Pair(BackLeg, Trunk, 0.06f, 0.18f, -0.12f).Bone(Tail, Trunk, 0, 0.24f, -0.2f);
        var torso = Ball(0.1f, 0.09f, 0.19f, 10).At(0, 0.21f, 0).Paint(Darker(coat, 0.2f), coat);
        var head = Ball(0.08f, 0.075f, 0.08f, 8).At(0, 0.29f, 0.21f).Paint(coat, light) + Ball(0.04f, 0.035f, 0.06f, 6).At(0, 0.27f, 0.29f).Paint(light)
            + Ball(0.014f, 4).At(0, 0.28f, 0.35f).Paint(Soot) + Eyes(0.035f, 0.31f, 0.27f, 0.012f)
            + Cone(0.028f, 0.07f, 5).Turn(-8, 0, -14).At(0.04f, 0.35f, 0.19f).Mirrored().Paint(Darker(coat, 0.3f));
        // The front and the back rod are each bound to their own bone first; mirroring the sum
        // then makes four legs out of two.
        var legs = (Rod(0.022f, 0.19f, 5).At(0.055f, 0, 0.12f).Paint(coat).On(FrontLeg) + Rod(0.024f, 0.19f, 5).At(0.055f, 0, -0.12f).Paint(coat).On(BackLeg))
            .Mirrored();
        var tail = Ball(0.035f, 0.035f, 0.1f, 6).Turn(-35, 0, 0).At(0, 0.27f, -0.24f).Paint(coat, light).On(Tail);
        return Model("wolf", rig, torso.On(Trunk) + head.On(Head) + legs + tail, new Gait(Stride: 26, Bob: 0.01f, Pace: 1.2f));
    }

    static SceneObject Butterfly()
    {
        // The flying height of 0.8 is built into bones and shapes, with the Root bone left at the
        // ground, so no lift is passed to Model.
        var rig = new Rig().Bone(Root, null, 0, 0, 0).Bone(Trunk, Root, 0, 0.8f, 0).Pair(Wing, Trunk, 0.01f, 0.8f, 0);
        var body = Rod(0.012f, 0.1f, 4).Turn(90, 0, 0).At(0, 0.8f, -0.05f).Paint(Soot);
        // The outline is drawn flat and turned by 90 degrees to lie level. It is painted before it
        // is turned and moved, so the limit of 0.07 counts from the wing's own base: the tip,
        // which reaches 0.12, turns yellow and the inner part orange.
        var wing = (Plate(0.008f, (0, 0), (0.08f, 0.05f), (0.12f, 0.02f), (0.1f, -0.04f), (0.05f, -0.07f), (0.01f, -0.04f))
            .Paint(p => p.X > 0.07f ? Color.Hex(0xFFE36E) : Color.Hex(0xF59A3C))).Turn(90, 0, 0).At(0.01f, 0.8f, 0).On(Wing).Mirrored();
        // Takes the gait's "run" clip in place of the default "walk", as the bee and the birds do.
        return Model("butterfly", rig, body.On(Trunk) + wing, new Gait(Stride: 40, Bob: 0.06f, Pace: 2.5f), move: "run");
    }

    static SceneObject Bee()
    {
        var rig = new Rig().Bone(Root, null, 0, 0, 0).Bone(Trunk, Root, 0, 0.7f, 0).Pair(Wing, Trunk, 0.03f, 0.74f, 0);
        // The sine stripes the body along its length. One wave is 2π / 90, about 0.07, so a body
        // 0.14 long shows two dark bands; at Z = 0.017 the sine is near 1 and gives soot, at
        // -0.017 near -1 and gives yellow.
        var body = Ball(0.05f, 0.045f, 0.07f, 8).At(0, 0.7f, 0).Paint(p => MathF.Sin(p.Z * 90) > 0.2f ? Color.Hex(Soot) : Color.Hex(0xFFC83C))
            + Eyes(0.02f, 0.72f, 0.06f, 0.01f);
        var wing = Ball(0.04f, 0.005f, 0.025f, 6).Turn(0, 0, 20).At(0.04f, 0.75f, -0.01f).Paint(0xE8F4FF).On(Wing).Mirrored();
        return Model("bee", rig, body.On(Trunk) + wing, new Gait(Stride: 50, Bob: 0.04f, Pace: 3), move: "run");
    }

    /// <summary>
    /// Serves both the small bird and the gull, which is 1.6 times as large before the common Size
    /// is applied.
    /// </summary>
    static SceneObject Bird(uint feathers, uint belly, bool gull = false)
    {
        var size = gull ? 1.6f : 1;
        var rig = new Rig().Bone(Root, null, 0, 0, 0).Bone(Trunk, Root, 0, 0.1f * size, 0).Bone(Head, Trunk, 0, 0.17f * size, 0.05f * size)
            .Pair(Wing, Trunk, 0.06f * size, 0.13f * size, 0).Bone(Tail, Trunk, 0, 0.1f * size, -0.08f * size);
        // Scale comes before At and so enlarges the shape but not its place, which is why heights
        // are multiplied by size as well: the gull's trunk lies at 0.16, level with its bone.
        var body = Ball(0.06f, 0.055f, 0.09f, 8).Scale(size).At(0, 0.1f * size, 0).Paint(Darker(feathers, 0.1f), feathers)
            + Ball(0.045f, 0.04f, 0.06f, 6).Scale(size).At(0, 0.085f * size, 0.03f * size).Paint(belly)
            + Rod(0.006f, 0.05f, 4).At(0.025f * size, 0, 0).Mirrored().Paint(0xE8A040);
        // The "u" suffixes are needed: a choice between two plain literals would be an int, which
        // does not convert to uint by itself.
        var head = Ball(0.045f, 8).Scale(size).At(0, 0.17f * size, 0.06f * size).Paint(feathers) + Eyes(0.025f * size, 0.18f * size, 0.09f * size, 0.008f * size)
            + Cone(0.015f * size, 0.04f * size, 4).Turn(90, 0, 0).At(0, 0.165f * size, 0.1f * size).Paint(gull ? 0xF2C032u : 0xE8A040u);
        var wing = Plate(0.01f, (0, 0.02f), (0.07f, 0), (0.11f, -0.03f), (0.04f, -0.04f)).Turn(90, 0, 0).Scale(size)
            .Paint(gull ? 0x7A8794u : Darker(feathers, 0.3f)).At(0.05f * size, 0.13f * size, -0.01f).On(Wing).Mirrored();
        // The tail starts at the Tail bone's depth of -0.08 × size, so it swings from its base.
        var tail = Plate(0.008f, (0, 0), (0.03f, -0.06f), (-0.03f, -0.06f)).Turn(90, 0, 0).Scale(size).At(0, 0.11f * size, -0.08f * size)
            .Paint(Darker(feathers, 0.3f)).On(Tail);
        // The gull's model hangs 0.8 above its root, while the small bird stands on the ground.
        return Model(gull ? "gull" : "bird", rig, body.On(Trunk) + head.On(Head) + wing + tail, new Gait(Stride: 45, Bob: 0.01f, Pace: 1.4f),
            move: "run", lift: gull ? 0.8f : 0);
    }
}
