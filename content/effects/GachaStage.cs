/*
 * Builds the 3D scene for a draw as a built-in asset, with a contact sheet to look it over. Stage
 * sets camera, scenery, cauldron, gem holders, rings, sparkles and burst under one World object,
 * and hands the gems, rings, rare sparkle and clip player to the GachaDir3D component on the root.
 * Clip then animates the holders and the burst. It must run after they are made, since it reads
 * the gem list from that component and refers to objects already in the tree.
 */
using static Greenvine.Content.Fx;
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>The gem stage of a draw: a gem for each entry rises out of a bubbling cauldron, spins, and drops back in a flash.</summary>
static class GachaStage
{
    public const string Path = "Direction/Gacha/Stage";
    /// <summary>
    /// Clip spreads the gems by index / (Gems - 1), so this must be at least 2. Above 16, a late
    /// gem would reach its top after the 2.5 second key and its keys would fall out of order.
    /// </summary>
    const int Gems = 10;
    /// <summary>
    /// In seconds. The last keys fall at 3.0, which leaves 0.4 for the burst to show.
    /// </summary>
    const float Length = 3.4f;

    // By gem look: plain, rare, higher, highest.
    static readonly uint[] GemColours = [0x7FD6E8, 0xFFD24A, 0xFF7FC8, 0xB98CFF];
    static readonly uint[] RingColours = [0x8CF5C4, 0xFFD84A, 0xFF8CE0];

    [Recipe]
    static void Build(Outputs o) => o.BuiltIn(Path, Stage);

    [Sheet]
    static void GachaGems(ContactSheet sheet)
    {
        foreach (var (index, colour) in GemColours.Index())
            sheet.Add($"gem{index}", GemModel(index));
        sheet.Add("stage", FxSheet.Preview(Stage(), 1.6f), new Shot(new Vector3(0, 1.1f, 0), 4.2f, Pitch: 12));
    }

    static SceneObject Stage()
    {
        var root = new SceneObject("Dir_Gacha3D");
        var stage = root.Add<GachaDir3D>();
        var world = root.AddChild("World");
        world.Add(new SceneLight { Color = new Color(1, 0.96f, 0.9f, 1), Intensity = 1.1f });

        var eye = world.AddChild("Camera");
        (eye.LocalPosition, eye.LocalEuler) = (new Vector3(0, 1.7f, -6.4f), new Vector3(5, 0, 0));
        eye.Add(new Camera { FieldOfView = 34, Near = 0.1f, Far = 40, Clear = CameraClear.Color, Background = Color.Hex(0x14251F),
            LayerMask = 1 << (int)eLayerKind.Stage, Depth = -1 });

        var floor = (Lathe(24, (0, 0), (2.6f, 0), (2.7f, -0.08f), (0, -0.08f)).Paint(0x2B463B, 0x35574A)
            + Ring(2.3f, 0.03f, 24).At(0, 0.005f, 0).Paint(0xC9A55A)
            + Ring(1.4f, 0.02f, 20).At(0, 0.005f, 0).Paint(0x9E8246)).ToModel("floor", Models.Scenery());
        floor.SetParent(world);
        // Turned inside out because the camera, at z -6.4, stands within its radius of about 7 and
        // sees the inner faces.
        var dome = Lathe(28, (7, -0.2f), (7.2f, 2.5f), (5.6f, 5.8f), (2.5f, 7.4f), (0, 7.8f)).InsideOut().Paint(0x173A2C, 0x223E63)
            .ToModel("dome", Models.Scenery());
        dome.SetParent(world);
        var arches = Many(5, i => Tube((-0.9f, 0, 0, 0.09f), (-0.7f, 1.6f, 0, 0.08f), (0, 2.3f, 0, 0.07f), (0.7f, 1.6f, 0, 0.08f), (0.9f, 0, 0, 0.09f))
            .Paint(0x21401C, 0x3F6B2C).Scale(1.35f).At(0, 0, 6.2f).Turn(0, -50 + i * 25, 0)).ToModel("arches", Models.Scenery());
        arches.SetParent(world);
        // Uses the arches' scale and angles, with 6.1 in place of 6.2 to keep the leaves just in
        // front of them; change both together.
        var leaves = Many(5, i => Many(6, j => Leaf(0.28f, 0.14f).Turn(-20 + j * 12, j * 60, 40 - j * 15).At((j - 2.5f) * 0.34f, 1.2f + 0.9f * MathF.Sin(j * 0.6f), 0)
            .Paint(0x3E7A2E, 0x79B85A)).Scale(1.35f).At(0, 0, 6.1f).Turn(0, -50 + i * 25, 0)).ToModel("leaves", Models.Scenery());
        leaves.SetParent(world);
        Looping(Motes(0xFFF6C8, FxSprite.Sparkle, rate: 8, radius: 5).Sized(0.06f, 0.14f).At(0, 3.2f, 4.5f).For(2).Glowing()).SetParent(world);
        var vines = Many(7, i => Leaf(0.22f, 0.5f).Turn(-70, i * 51, 0).At(0, 0, 2.2f).Turn(0, i * 51, 0).Paint(0x4E8F3A, 0x8BC860)).ToModel("vines");
        vines.SetParent(world);

        var pot = Props.Cauldron().Scale(2.7f).ToModel("cauldron");
        pot.SetParent(world);
        Looping(Motes(0x9CFFC8, FxSprite.Bubble, rate: 9, radius: 0.4f).Sized(0.06f, 0.14f).Rising(0.4f).At(0, 1.1f, 0).For(1.5f))
            .SetParent(world);

        var gems = world.AddChild("Gems");
        stage.m_asGemList = [.. Enumerable.Range(0, Gems).Select(index => GemHolder(gems, index))];
        stage.m_agoRingList = [.. RingColours.Select((colour, kind) => RingEffect(world, colour, kind))];
        var rare = Looping(Motes(0xFFF2B0, FxSprite.Sparkle, rate: 24, radius: 1.6f).Sized(0.08f, 0.18f).Rising(0.5f).At(0, 0.4f, 0).For(1.2f).Glowing(),
            Flash(0xFFE9A0, 3.2f).At(0, 1.3f, 0).Glowing().For(1.2f));
        rare.Name = "RareParticle";
        rare.SetParent(world);
        stage.m_goRareParticle = rare;
        stage.m_ago3DObject = [world];

        var burst = Replayable(Flash(0xFFFFFF, 3.4f).At(0, 1.2f, 0).Glowing(), Sparks(0xFFE9A0, 30, 1.8f).At(0, 1.2f, 0),
            Puffs(0xC8FFE0, 14, 1.2f).At(0, 1.0f, 0));
        burst.Name = "Burst";
        burst.SetParent(world);
        burst.SetActive(false);

        stage.m_sAnim = root.Add(new ClipPlayer { PlayOnEnable = false });
        var clip = Clip(root, stage, burst);
        stage.m_sAnim.DefaultClip = clip;
        stage.m_sAnim.Add(clip);
        return root;
    }

    static GachaDirGem GemHolder(SceneObject parent, int index)
    {
        var holder = parent.AddChild($"Gem{index:D2}");
        var gem = holder.Add<GachaDirGem>();
        // Every holder carries all four looks and shows the first, so a gem's look is changed by
        // switching children. The clip moves the holder, so the motion is the same for each look.
        gem.m_agoModel = [.. GemColours.Select((_, look) =>
        {
            var model = GemModel(look);
            model.SetParent(holder);
            model.SetActive(look == 0);
            return model;
        })];
        return gem;
    }

    static SceneObject GemModel(int look)
    {
        var colour = GemColours[look];
        var body = look == 3
            ? Star(0.2f, 0.09f, 5).Paint(Palette.Lighter(colour), colour)
            : Gem(0.13f + look * 0.02f, 0.36f + look * 0.05f, 6 + look * 2).Paint(Palette.Darker(colour), Palette.Lighter(colour));
        // Only looks 2 and 3 have a ring. The others add a copy of the body at a hundredth of its
        // size, too small to notice, so that the sum below has two shapes in either case.
        var halo = look >= 2 ? Ring(0.17f + look * 0.02f, 0.012f, 12).Turn(90, 0, 0).Paint(0xE8C878) : body.Scale(0.01f).At(0, -0.2f, 0);
        var model = (body + halo).ToModel("gem", Models.Toon(outline: 0.01f));
        Looping(Motes(colour, FxSprite.Sparkle, rate: 4 + look * 4, radius: 0.18f).Sized(0.05f, 0.1f).Glowing().For(1)).SetParent(model);
        return model;
    }

    static SceneObject RingEffect(SceneObject parent, uint colour, int kind)
    {
        // Kinds 0, 1 and 2 get circles of 2.4, 2.9 and 3.4 and rates of 10, 20 and 30; just kind 0
        // starts active.
        var ring = Looping(Circle(colour, 2.4f + kind * 0.5f).Glowing().For(1.2f), Motes(colour, FxSprite.Glow, rate: 10 + kind * 10, radius: 1.3f)
            .Sized(0.08f, 0.16f).Rising(0.6f).Glowing().For(1.2f));
        ring.Name = $"Ring{kind}";
        ring.SetParent(parent);
        ring.SetActive(kind == 0);
        return ring;
    }

    /// <summary>The gems rise in an arc one after the other, circle above the cauldron, and fall in together with a flash.</summary>
    static Clip Clip(SceneObject root, GachaDir3D stage, SceneObject burst)
    {
        var clip = new ClipBuilder("DirGacha_3D", root);
        foreach (var (index, gem) in stage.m_asGemList.Index())
        {
            var start = 0.12f * index;
            // Runs from 27 to 153 degrees, so gem 0 tops out at x 1.34 and gem 9 at -1.34, with
            // heights from 1.66 at the ends to about 1.85 in the middle.
            var angle = MathF.PI * (0.15f + 0.7f * index / (Gems - 1));
            var top = new Vector3(MathF.Cos(angle) * 1.5f, 1.5f + 0.35f * MathF.Sin(angle), 0.2f);
            var inside = new Vector3(0, 0.9f, 0);
            // Gem 9 starts at 1.08 and is up by 1.68. The gems drift 0.1 higher until 2.5 and are
            // back inside at 3.0, shrinking to nothing from 2.8 on. The overshoot to 1.1 gives a
            // small pop.
            clip.On(gem.Owner)
                .Position((0, inside), (start, inside), (start + 0.6f, top), (2.5f, top + new Vector3(0, 0.1f, 0)), (3.0f, inside))
                .Scale((0, Vector3.Zero), (start, Vector3.Zero), (start + 0.4f, Vector3.One * 1.1f), (start + 0.6f, Vector3.One),
                    (2.8f, Vector3.One), (3.0f, Vector3.Zero))
                .Rotation((0, 0, 0, 0), (1.5f, 0, 360, 0), (3.0f, 0, 720, 0));
        }

        // Turns on just as the gems vanish at 3.0; the key at 2.95 holds it off until then.
        clip.On(burst).Active((0, false), (2.95f, false), (3.0f, true));
        return clip.Lasting(Length).Build();
    }
}
