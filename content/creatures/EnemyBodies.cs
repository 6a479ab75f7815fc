/*
 * Models each enemy out of simple solids and puts it out as bundles, pictures and contact-sheet
 * entries. Bodies maps a kind and variant to a function that builds a new body at each call, and
 * Body, Build, Pictures and Enemies all read it. Such a function sets up the bones, makes shapes
 * in the same coordinates, ties them to bones with On and hands both to Gait.Dress, which adds the
 * clips. Bones and shapes must therefore be moved together, or a limb turns about the wrong point.
 */
using static Greenvine.Content.Gait;
using static Greenvine.Content.Palette;
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>The bodies of the enemies, one for each kind and variant of the enemy table, in the field and in battle alike.</summary>
static class EnemyBodies
{
    const uint White = 0xFFFFFF;

    /// <summary>
    /// Holds functions, not finished bodies, so nothing is modelled until one is called and no two
    /// callers share a body. A row added here gets its bundle, both pictures and its place on the
    /// sheet without further work; a pair that is missing makes Body throw.
    /// </summary>
    static readonly Dictionary<(eEnemyKind Kind, int Variant), Func<SceneObject>> Bodies = new()
    {
        [(eEnemyKind.Jelly, 1)] = () => Jelly(0x7ED957, 0x3E9C3A, Sprig()),
        [(eEnemyKind.Jelly, 2)] = () => Jelly(0x7CC8F2, 0x2F77B8, Droplet()),
        [(eEnemyKind.Rabbit, 1)] = () => Rabbit(0xF4EDE0, 0xC9B9A4, Shape.Empty),
        [(eEnemyKind.Rabbit, 2)] = () => Rabbit(0xF7D36A, 0xD99A2B, Star(0.06f, 0.03f).At(0, 0.62f, 0.05f).Paint(0xFFF4B0)),
        [(eEnemyKind.Wolf, 1)] = Wolf,
        [(eEnemyKind.Kinoko, 1)] = Mushroom,
        [(eEnemyKind.Frog, 1)] = Frog,
        [(eEnemyKind.Boar, 1)] = Boar,
        [(eEnemyKind.Gohst, 1)] = Ghost,
        [(eEnemyKind.Golem, 1)] = Golem,
        [(eEnemyKind.DragonFire, 1)] = Dragon,
    };

    /// <summary>A new body of an enemy of the table.</summary>
    internal static SceneObject Body(eEnemyKind kind, int variant) => Bodies[(kind, variant)]();

    [Recipe]
    static void Build(Outputs o)
    {
        // Each enemy fetches its own body when it appears, so a field holds only the bodies of those that it shows.
        foreach (var ((kind, variant), make) in Bodies)
            o.Bundle(Game_Enemy_Base.GetAssetPath(kind, variant), make);
    }

    /// <summary>The icon of each enemy in the battle's panels and the quests' targets, and its larger picture: photographs of its body.</summary>
    [Recipe]
    static void Pictures(Outputs o)
    {
        // Each picture calls make for itself, so the icon and the larger image are photographs of
        // separate bodies.
        foreach (var ((kind, variant), make) in Bodies)
        {
            o.Bundle(UIDefine.GetEnemeyIconPath((int)kind, variant), () => Portrait(make(), 256));
            o.Bundle(UIDefine.GetEnemeyImagePath((int)kind, variant), () => Portrait(make(), 512));
        }
    }

    [Check]
    static void EveryEnemyHasABody(Checker check)
    {
        // Goes through the game's own enemy table rather than Bodies, so an enemy added there
        // without a row here is reported. The enemy's iCategory stands where Build passes the
        // variant, so the two must use the same numbers.
        foreach (var enemy in MasterData.Enemy.List)
        {
            check.NeedsAsset(enemy, Game_Enemy_Base.GetAssetPath(enemy.eKind, enemy.iCategory));
            check.NeedsAsset(enemy, enemy.GetIconPath());
        }
    }

    static Texture Portrait(SceneObject body, int size)
    {
        // The shot is fitted to the body, so a small jelly and a large dragon fill their pictures
        // alike. The span is then widened by 8% to leave a margin around the outline.
        var shot = Shot.Of(body, yaw: 28, pitch: 12);
        return Studio.Photograph(body, shot with { Span = shot.Span * 1.08f }, size, size);
    }

    [Sheet]
    static void Enemies(ContactSheet sheet)
    {
        foreach (var ((kind, variant), make) in Bodies)
            sheet.Add($"{kind} {variant}", make());
        // Wolf runs twice here: one body is shown, and the clip is taken from the player of the
        // other, which has the same bones.
        sheet.Add(Wolf(), Wolf().Get<ClipPlayer>()!["run"]!.Clip, frames: 4);
        // The clip is picked by name from a gait made on the spot, and it fits the body because
        // both use the bones of JellyRig.
        sheet.Add(Jelly(0x7ED957, 0x3E9C3A, Sprig()), new Gait(Hop: 0.12f, Squash: 0.18f).Clips(JellyRig()).First(clip => clip.Name == "walk"), 4);
    }

    /// <summary>
    /// Builds one eye at the origin, moves it to its place and only then mirrors it, so x is the
    /// distance of each eye from the middle. The white glint is pushed forward by 0.45 of the size
    /// so that it shows in front of the iris.
    /// </summary>
    static Shape Eyes(float x, float y, float z, float size, uint iris = Soot) =>
        (Ball(size, size * 1.15f, size * 0.6f, 8).Paint(iris) + Ball(size * 0.35f, 6).At(size * 0.3f, size * 0.4f, size * 0.45f).Paint(White))
        .At(x, y, z).Mirrored();

    /// <summary>
    /// With no limbs to swing, a jelly moves only by the lift of its root and the lean and squash
    /// of its body.
    /// </summary>
    static Rig JellyRig() => new Rig().Bone(Root, null, 0, 0, 0).Bone(Trunk, Root, 0, 0.2f, 0);

    static SceneObject Jelly(uint light, uint dark, Shape crown)
    {
        // The profile is pairs of radius and height, turned about the upright axis; it starts and
        // ends at radius 0 so that the dome is closed.
        var dome = Lathe(16, (0, 0), (0.3f, 0.01f), (0.36f, 0.1f), (0.33f, 0.26f), (0.22f, 0.4f), (0.08f, 0.46f), (0, 0.47f)).Paint(dark, light);
        // The face is placed by hand against the dome. The eyes at x 0.11 and z 0.29 lie 0.31 from
        // the axis, where the dome's radius is about 0.33, so they are partly sunk in it; a new
        // profile needs new places here.
        var face = Eyes(0.11f, 0.25f, 0.29f, 0.05f) + Ball(0.035f, 0.02f, 0.01f, 6).At(0, 0.17f, 0.33f).Paint(Darker(dark, 0.5f))
            + Ball(0.04f, 0.02f, 0.01f, 6).At(0.2f, 0.2f, 0.27f).Mirrored().Paint(Lighter(Berry, 0.4f));
        var shine = Ball(0.07f, 0.04f, 0.03f, 6).Turn(0, 0, 30).At(-0.16f, 0.36f, 0.18f).Paint(Lighter(light, 0.7f));
        return new Gait(Hop: 0.12f, Squash: 0.18f, Bob: 0.015f).Dress("jelly", JellyRig(), (dome + face + shine + crown).On(Trunk), 0.55f);
    }

    /// <summary>
    /// Stands at 0.45, just under the dome's top of 0.47, so that the stalk grows out of the jelly
    /// without a gap.
    /// </summary>
    static Shape Sprig() => (Rod(0.012f, 0.1f, 5).Paint(0x3E7A2F) + Leaf(0.12f, 0.07f).Turn(0, 0, -50).At(0, 0.08f, 0).Paint(Vine)
        + Leaf(0.1f, 0.06f).Turn(0, 0, 45).At(0, 0.06f, 0).Paint(0x8ED16A)).At(0, 0.45f, 0);

    static Shape Droplet() => Lathe(10, (0, 0), (0.05f, 0.04f), (0.04f, 0.09f), (0, 0.14f)).At(0, 0.46f, 0).Paint(0xBFE8FF);

    /// <summary>
    /// The mark is an ornament tied to the body, and Shape.Empty leaves it out. The feet belong to
    /// the body too, so the rabbit hops as one piece and its gait needs no Stride.
    /// </summary>
    static SceneObject Rabbit(uint fur, uint shade, Shape mark)
    {
        var rig = new Rig().Bone(Root, null, 0, 0, 0).Bone(Trunk, Root, 0, 0.24f, 0).Pair(Ear, Trunk, 0.08f, 0.44f, 0.02f);
        var body = Ball(0.26f, 0.24f, 0.25f, 12).At(0, 0.25f, 0).Rough(0.015f, 3).Paint(shade, fur)
            + Ball(0.07f, 8).At(0, 0.2f, -0.26f).Paint(Lighter(fur, 0.5f))
            + Ball(0.06f, 0.04f, 0.08f, 6).At(0.12f, 0.03f, 0.1f).Mirrored().Paint(Lighter(fur, 0.4f));
        var face = Eyes(0.09f, 0.3f, 0.22f, 0.035f, 0x7A2E3A) + Ball(0.025f, 6).At(0, 0.25f, 0.25f).Paint(0xF08CA0);
        // The ear's centre at 0.6 less its half height of 0.17 puts its foot near 0.43, close to
        // the bone at 0.44, so it swings from its base. It is tied to the right-hand bone first
        // and mirrored afterwards, as the other paired limbs are.
        var ear = (Ball(0.05f, 0.17f, 0.03f, 8).Paint(shade, fur) + Ball(0.03f, 0.13f, 0.01f, 6).At(0, 0.01f, 0.02f).Paint(0xF4B8C4))
            .Turn(-10, 0, -16).At(0.08f, 0.6f, 0.02f).On(Ear);
        return new Gait(Hop: 0.16f, Squash: 0.12f, Bob: 0.01f)
            .Dress("rabbit", rig, (body + face + mark).On(Trunk) + ear.Mirrored(), 0.72f);
    }

    /// <summary>
    /// Heights are measured from the ground, not from the parent bone. The leg bones stand at 0.3
    /// of the length before and behind the middle: a length of 0.9 gives 0.27 and -0.27, where the
    /// wolf's legs are modelled. Ears are left for the caller to add.
    /// </summary>
    static Rig Quadruped(float height, float length, float headHeight, float headForward) => new Rig()
        .Bone(Root, null, 0, 0, 0).Bone(Trunk, Root, 0, height, 0).Bone(Head, Trunk, 0, headHeight, headForward)
        .Pair(FrontLeg, Trunk, 0.12f, height - 0.05f, length * 0.3f).Pair(BackLeg, Trunk, 0.12f, height - 0.05f, -length * 0.3f)
        .Bone(Tail, Trunk, 0, height + 0.05f, -length * 0.45f);

    /// <summary>
    /// Makes a single leg standing on the ground and reaching up to top, with the hoof set a little
    /// forward. The caller ties it to a bone and mirrors it.
    /// </summary>
    static Shape Legs(float x, float top, float z, float radius, uint color, uint hoof) =>
        (Rod(radius, top, 6).Paint(Darker(color, 0.2f), color) + Ball(radius * 1.2f, radius * 0.7f, radius * 1.4f, 6).At(0, radius * 0.3f, radius * 0.3f)
            .Paint(hoof)).At(x, 0, z);

    static SceneObject Wolf()
    {
        const uint coat = 0x8E96A6, light = 0xC8CED8, dark = 0x545B6E;
        var rig = Quadruped(0.46f, 0.9f, 0.64f, 0.46f).Pair(Ear, Head, 0.08f, 0.78f, 0.48f);
        // A long barrel with a rougher, paler ball over its front makes the chest and mane. Both
        // follow the trunk bone.
        var torso = Ball(0.21f, 0.2f, 0.42f, 12).At(0, 0.47f, -0.02f).Paint(dark, coat)
            + Ball(0.25f, 0.25f, 0.2f, 10).At(0, 0.52f, 0.22f).Rough(0.03f, 5).Paint(coat, light);
        var head = Ball(0.15f, 0.13f, 0.17f, 10).At(0, 0.64f, 0.5f).Paint(coat, light)
            + Ball(0.075f, 0.06f, 0.12f, 8).At(0, 0.6f, 0.65f).Paint(light) + Ball(0.03f, 6).At(0, 0.62f, 0.77f).Paint(Soot)
            + Eyes(0.07f, 0.68f, 0.63f, 0.025f, 0xE8B730);
        var ears = Cone(0.05f, 0.13f, 6).Turn(-10, 0, -12).At(0.08f, 0.74f, 0.46f).Paint(dark).On(Ear).Mirrored();
        var legs = (Legs(0.11f, 0.42f, 0.27f, 0.045f, coat, dark).On(FrontLeg) + Legs(0.11f, 0.42f, -0.27f, 0.05f, coat, dark).On(BackLeg)).Mirrored();
        var tail = Ball(0.07f, 0.07f, 0.22f, 8).Turn(-30, 0, 0).At(0, 0.55f, -0.5f).Paint(coat, light).On(Tail);
        // With neither Hop nor Squash the wolf keeps its shape and its walk rests on Stride. The
        // mark at 0.92 clears the ears, whose tips reach about 0.87.
        return new Gait(Stride: 28, Bob: 0.03f).Dress("wolf", rig, torso.On(Trunk) + head.On(Head) + ears + legs + tail, 0.92f);
    }

    static SceneObject Mushroom()
    {
        var rig = new Rig().Bone(Root, null, 0, 0, 0).Bone(Trunk, Root, 0, 0.22f, 0).Bone(Head, Trunk, 0, 0.42f, 0)
            .Pair(FrontLeg, Trunk, 0.08f, 0.12f, 0).Pair(Arm, Trunk, 0.15f, 0.3f, 0);
        // The face is on the stem, which follows the trunk, while the cap alone follows the head
        // bone. When the idle clip looks around, the cap turns and the eyes stay. The stem starts
        // at 0.08 to leave room for the feet.
        var stem = Lathe(12, (0, 0.08f), (0.13f, 0.09f), (0.15f, 0.2f), (0.12f, 0.4f), (0, 0.45f)).Paint(0xE9DCC0, Cream)
            + Eyes(0.055f, 0.27f, 0.135f, 0.028f) + Ball(0.03f, 0.015f, 0.01f, 6).At(0, 0.2f, 0.15f).Paint(Soot);
        // One tilted spot is repeated five times around the axis; the spot on the crown sits on
        // that axis and is added once.
        var cap = Lathe(16, (0, 0.38f), (0.34f, 0.4f), (0.36f, 0.46f), (0.28f, 0.62f), (0.12f, 0.72f), (0, 0.74f)).Paint(0x8E2A22, 0xD9503E)
            + Ball(0.05f, 0.02f, 0.05f, 6).Turn(-35, 0, 0).At(0, 0.6f, 0.22f).Around(5).Paint(Cream)
            + Ball(0.04f, 0.02f, 0.04f, 6).At(0, 0.71f, 0).Paint(Cream);
        var feet = Ball(0.06f, 0.05f, 0.08f, 6).At(0.08f, 0.04f, 0.02f).Paint(0xC9B58E).On(FrontLeg).Mirrored();
        var arms = Ball(0.035f, 0.07f, 0.035f, 6).Turn(0, 0, 40).At(0.16f, 0.26f, 0).Paint(Cream).On(Arm).Mirrored();
        return new Gait(Stride: 30, Bob: 0.04f, Squash: 0.05f).Dress("kinoko", rig, stem.On(Trunk) + cap.On(Head) + feet + arms, 0.85f);
    }

    static SceneObject Frog()
    {
        const uint skin = 0x4FA85A, belly = 0xE6EDB8;
        var rig = new Rig().Bone(Root, null, 0, 0, 0).Bone(Trunk, Root, 0, 0.18f, 0).Bone(Head, Trunk, 0, 0.32f, 0.08f)
            .Pair(FrontLeg, Trunk, 0.14f, 0.1f, 0.16f).Pair(BackLeg, Trunk, 0.2f, 0.12f, -0.1f);
        var body = Ball(0.3f, 0.2f, 0.28f, 12).At(0, 0.2f, 0).Paint(0x2F7A3E, skin) + Ball(0.22f, 0.12f, 0.14f, 10).At(0, 0.15f, 0.14f).Paint(belly);
        // There is no separate skull: the head bone carries only the eye mounds, the mouth and the
        // pad, and these shift over the body when the frog looks around.
        var head = Ball(0.08f, 8).At(0.13f, 0.36f, 0.13f).Mirrored().Paint(skin) + Eyes(0.13f, 0.37f, 0.2f, 0.04f)
            + Ball(0.12f, 0.012f, 0.01f, 6).At(0, 0.24f, 0.27f).Paint(Darker(skin, 0.5f));
        var pad = (Lathe(14, (0, 0), (0.26f, 0.005f), (0.27f, 0.02f), (0, 0.03f)).Paint(0x3C8F4A, 0x7CC46E)
            + Rod(0.01f, 0.08f, 4).Turn(0, 0, 20).Paint(0x2F6E38)).Turn(-8, 0, 6).At(0, 0.42f, -0.02f);
        var front = Ball(0.05f, 0.04f, 0.08f, 6).At(0.14f, 0.04f, 0.2f).Paint(skin).On(FrontLeg).Mirrored();
        var back = Ball(0.1f, 0.07f, 0.15f, 8).At(0.22f, 0.08f, -0.08f).Paint(0x2F7A3E, skin).On(BackLeg).Mirrored();
        return new Gait(Hop: 0.18f, Stride: 15, Squash: 0.1f, Bob: 0.015f).Dress("frog", rig, body.On(Trunk) + (head + pad).On(Head) + front + back, 0.7f);
    }

    static SceneObject Boar()
    {
        const uint hide = 0x7A5238, moss = 0x5F9E45;
        var rig = Quadruped(0.42f, 1, 0.5f, 0.5f).Pair(Ear, Head, 0.12f, 0.66f, 0.44f);
        // The order of the patches matters, as the second lies over the first. A point at height
        // 0.75 and z 0 passes both tests and ends in the lighter moss; at z -0.3 it passes only
        // the first and keeps the darker one.
        var torso = Ball(0.32f, 0.3f, 0.5f, 12).At(0, 0.48f, -0.05f).Rough(0.02f, 7).Paint(Darker(hide, 0.3f), hide)
            .Patch(moss, p => p.Y > 0.62f).Patch(Lighter(moss, 0.3f), p => p.Y > 0.72f && p.Z > -0.2f);
        var tufts = Ball(0.07f, 0.05f, 0.07f, 6).At(0.1f, 0.76f, -0.1f).Paint(Lighter(moss, 0.2f))
            + Ball(0.06f, 0.04f, 0.06f, 6).At(-0.12f, 0.74f, -0.3f).Paint(moss) + Ball(0.05f, 0.04f, 0.05f, 6).At(0, 0.78f, 0.12f).Paint(moss);
        // The snout's profile is turned by 90 degrees so that its axis points forward. It lies on
        // the middle line and is not mirrored, unlike the tusks and eyes.
        var head = Ball(0.2f, 0.18f, 0.2f, 10).At(0, 0.5f, 0.48f).Paint(Darker(hide, 0.2f), hide)
            + Lathe(10, (0, 0), (0.08f, 0), (0.09f, 0.05f), (0, 0.06f)).Turn(90, 0, 0).At(0, 0.45f, 0.64f).Paint(0xD9A08A)
            + Cone(0.025f, 0.12f, 5).Turn(-50, 0, 20).At(0.08f, 0.4f, 0.62f).Mirrored().Paint(Cream) + Eyes(0.09f, 0.56f, 0.62f, 0.025f);
        var ears = Ball(0.05f, 0.08f, 0.03f, 6).Turn(-20, 0, -30).At(0.12f, 0.66f, 0.44f).Paint(hide).On(Ear).Mirrored();
        var legs = (Legs(0.15f, 0.3f, 0.3f, 0.06f, hide, Soot).On(FrontLeg) + Legs(0.15f, 0.3f, -0.32f, 0.065f, hide, Soot).On(BackLeg)).Mirrored();
        // Each point is a place followed by a radius, so the tail thins from 0.02 to 0.01 along
        // its curve.
        var tail = Tube((0, 0.55f, -0.52f, 0.02f), (0.03f, 0.6f, -0.6f, 0.015f), (0, 0.62f, -0.64f, 0.01f)).Paint(hide).On(Tail);
        return new Gait(Stride: 22, Bob: 0.025f).Dress("boar", rig, (torso + tufts).On(Trunk) + head.On(Head) + ears + legs + tail, 0.95f);
    }

    static SceneObject Ghost()
    {
        const uint mist = 0xE8E4FF;
        var rig = new Rig().Bone(Root, null, 0, 0, 0).Bone(Trunk, Root, 0, 0.5f, 0).Pair(Arm, Trunk, 0.2f, 0.58f, 0.05f).Bone(Tail, Trunk, 0, 0.2f, -0.05f);
        var sheet = Lathe(14, (0, 0.9f), (0.16f, 0.88f), (0.27f, 0.74f), (0.28f, 0.5f), (0.22f, 0.3f), (0, 0.22f)).Paint(0xB4ACE0, mist)
            + Eyes(0.08f, 0.66f, 0.24f, 0.04f, 0x3A2A6E) + Ball(0.05f, 0.035f, 0.02f, 6).At(0, 0.56f, 0.27f).Paint(0x3A2A6E);
        // The wisp reaches down to about the ground as modelled; it is the gait's Hover of 0.25
        // that holds it in the air. With no legs, the Stride shows only in the arms and in this
        // tail.
        var wisp = Tube((0, 0.3f, 0, 0.17f), (0.06f, 0.16f, -0.08f, 0.1f), (-0.04f, 0.05f, -0.16f, 0.04f), (0.05f, -0.02f, -0.24f, 0.01f))
            .Paint(0xB4ACE0, mist).On(Tail);
        var arms = Ball(0.06f, 0.1f, 0.06f, 6).Turn(0, 0, 50).At(0.27f, 0.56f, 0.05f).Paint(mist).On(Arm).Mirrored();
        // Modelled hanging below the origin, so that the origin is the point where it is held. It
        // is tied to the right arm and not mirrored, so there is one lantern and it swings with
        // that arm.
        var lantern = (Rod(0.01f, 0.14f, 4).At(0, -0.14f, 0).Paint(Iron) + Lathe(8, (0, -0.36f), (0.06f, -0.34f), (0.07f, -0.22f),
                (0.04f, -0.16f), (0, -0.15f)).Paint(Brass, 0xFFE27A) + Ball(0.045f, 6).At(0, -0.27f, 0).Paint(0xFFF6A0))
            .At(0.34f, 0.56f, 0.12f).On(Arm);
        return new Gait(Hover: 0.25f, Bob: 0.08f, Stride: 20, Pace: 0.8f).Dress("ghost", rig, sheet.On(Trunk) + wisp + arms + lantern, 1.05f);
    }

    static SceneObject Golem()
    {
        const uint stone = 0x9A9486, dark = 0x625D55, rune = 0x6FF2E0;
        var rig = new Rig().Bone(Root, null, 0, 0, 0).Bone(Trunk, Root, 0, 1.05f, 0).Bone(Head, Trunk, 0, 1.8f, 0.05f)
            .Pair(Arm, Trunk, 0.62f, 1.55f, 0).Pair(FrontLeg, Trunk, 0.28f, 0.7f, 0);
        // The gem and ring are turned to face forward and set at z 0.32 and 0.31, level with the
        // front of a chest 0.62 deep. A deeper chest would bury them.
        var torso = RoundBox(0.95f, 0.85f, 0.62f, 0.3f).At(0, 1.3f, 0).Faceted().Rough(0.03f, 11).Paint(dark, stone)
            + RoundBox(0.6f, 0.35f, 0.5f, 0.4f).At(0, 0.82f, 0).Faceted().Paint(dark, stone)
            + Gem(0.09f, 0.2f).Turn(90, 0, 0).At(0, 1.35f, 0.32f).Paint(rune) + Ring(0.16f, 0.015f).Turn(90, 0, 0).At(0, 1.35f, 0.31f).Paint(rune)
            + Ball(0.16f, 0.06f, 0.14f, 6).At(-0.28f, 1.73f, -0.08f).Paint(Vine) + Ball(0.12f, 0.05f, 0.1f, 6).At(0.3f, 1.72f, 0.1f).Paint(0x82C75E);
        var head = RoundBox(0.42f, 0.34f, 0.38f, 0.35f).At(0, 1.92f, 0.05f).Faceted().Paint(dark, stone)
            + RoundBox(0.3f, 0.05f, 0.04f, 0.5f).At(0, 1.95f, 0.25f).Paint(rune);
        // Stacks shoulder, forearm and fist on the middle axis, roughens and paints them together,
        // and moves the whole arm out to x last.
        Shape Limb(float x) => (RoundBox(0.3f, 0.36f, 0.3f, 0.4f).At(0, 1.5f, 0).Faceted() + RoundBox(0.26f, 0.55f, 0.26f, 0.4f).At(0, 1.05f, 0.02f).Faceted()
            + RoundBox(0.36f, 0.3f, 0.36f, 0.5f).At(0, 0.68f, 0.05f).Faceted()).Rough(0.02f, 13).Paint(dark, stone).At(x, 0, 0);
        var arms = Limb(0.7f).On(Arm).Mirrored();
        // A two-legged body uses the front leg bones alone. Step then swings each arm against the
        // leg of its side: 18 for the right leg, -14.4 for the right arm.
        var legs = (RoundBox(0.32f, 0.6f, 0.36f, 0.35f).At(0.28f, 0.36f, 0).Faceted().Paint(dark, stone)
            + RoundBox(0.36f, 0.14f, 0.44f, 0.4f).At(0.28f, 0.07f, 0.04f).Paint(Darker(dark, 0.2f))).On(FrontLeg).Mirrored();
        var model = new Gait(Stride: 18, Bob: 0.04f, Pace: 0.7f).Dress("golem", rig, torso.On(Trunk) + head.On(Head) + arms + legs, 2.25f);
        return model;
    }

    static SceneObject Dragon()
    {
        const uint scale = 0xA3342A, belly = 0xF0A040, horn = 0xE8DCC0, ember = 0xFF7A2E;
        var rig = new Rig().Bone(Root, null, 0, 0, 0).Bone(Trunk, Root, 0, 0.95f, 0).Bone(Head, Trunk, 0, 1.85f, 0.85f)
            .Pair(Wing, Trunk, 0.35f, 1.35f, -0.05f).Pair(FrontLeg, Trunk, 0.38f, 0.8f, 0.42f).Pair(BackLeg, Trunk, 0.42f, 0.8f, -0.4f)
            .Bone(Tail, Trunk, 0, 0.85f, -0.75f);
        // The neck is part of the torso and stays still when the head turns, so its upper end must
        // stay close to the head bone at 1.85 and 0.85. The five spines step backwards and down,
        // from z 0.3 at height 1.42 to z -0.7 at 1.26.
        var torso = Ball(0.55f, 0.5f, 0.78f, 14).At(0, 1, 0).Paint(Darker(scale, 0.3f), scale)
            + Ball(0.42f, 0.38f, 0.6f, 12).At(0, 0.86f, 0.12f).Paint(belly)
            + Tube((0, 1.2f, 0.45f, 0.26f), (0, 1.55f, 0.7f, 0.2f), (0, 1.8f, 0.8f, 0.17f)).Paint(scale)
            + Many(5, i => Cone(0.08f, 0.18f, 5).At(0, 1.42f - i * 0.04f, 0.3f - i * 0.25f)).Paint(Darker(scale, 0.4f));
        var head = Ball(0.26f, 0.22f, 0.3f, 12).At(0, 1.9f, 0.92f).Paint(Darker(scale, 0.2f), scale)
            + Ball(0.17f, 0.12f, 0.22f, 10).At(0, 1.83f, 1.14f).Paint(scale) + Ball(0.03f, 6).At(0.06f, 1.88f, 1.35f).Mirrored().Paint(ember)
            + Cone(0.06f, 0.32f, 6).Turn(-60, 0, -15).At(0.13f, 2.05f, 0.8f).Mirrored().Paint(horn) + Eyes(0.15f, 1.97f, 1.08f, 0.04f, 0xFFD84A);
        // The wing is outlined from its root at the origin, so the turn tilts it about the
        // shoulder before it is moved there. The membrane and the horn edge are turned separately
        // by the same angles and must keep them equal to stay joined.
        var wing = (Plate(0.04f, (0, 0), (0.5f, 0.25f), (1.1f, 0.5f), (1.15f, 0.1f), (0.85f, -0.2f), (0.5f, -0.25f), (0.15f, -0.15f))
            .Turn(0, -20, 20).Paint(0x6E1E1A, 0xC8502E) + Tube((0, 0, 0, 0.04f), (0.6f, 0.3f, 0, 0.035f), (1.15f, 0.5f, 0, 0.02f)).Turn(0, -20, 20).Paint(horn))
            .At(0.38f, 1.38f, -0.05f).On(Wing).Mirrored();
        var legs = (Legs(0.4f, 0.78f, 0.45f, 0.12f, scale, horn).On(FrontLeg) + Legs(0.44f, 0.78f, -0.42f, 0.14f, scale, horn).On(BackLeg)).Mirrored();
        // The tail curves to one side, and the ember star is placed by hand at its last point, so
        // moving that point means moving the star as well.
        var tail = (Tube((0, 0.95f, -0.6f, 0.25f), (0, 0.7f, -1.1f, 0.16f), (0.15f, 0.45f, -1.55f, 0.08f), (0.3f, 0.35f, -1.85f, 0.02f)).Paint(scale)
            + Star(0.14f, 0.05f, 4).Turn(0, 90, 0).At(0.3f, 0.38f, -1.88f).Paint(ember)).On(Tail);
        return new Gait(Stride: 16, Bob: 0.05f, Pace: 0.7f).Dress("dragon", rig, torso.On(Trunk) + head.On(Head) + wing + legs + tail, 2.6f);
    }
}
