/*
 * Assembles the draw scene for ShopMenuGacha.DirectionScene and offers effect pieces to the
 * layouts. Build clones the 3D stage, makes both result screens, the buttons and a details layer,
 * then links them to one another and to GachaDirManager. Whirls, RarityGlows and Sparkles return
 * arrays whose index is the effect kind, so a screen shows one kind by matching its index and
 * hiding the rest.
 */
namespace Greenvine.Game;

/// <summary>The scene of a draw: the gem stage in 3D, the result screens over it, and the buttons they share.</summary>
static class GachaDirScene
{
    public const string StagePath = "Direction/Gacha/Stage";
    public const string ModelPath = "Direction/Gacha/ResultModel";
    const int Slots = 10;
    const float ModelScale = 250;

    /// <summary>
    /// The position in these two arrays is the kind itself: their length sets how many effects are
    /// built, and reordering the colours changes which kind gets which.
    /// </summary>
    static readonly Color[] WhirlColours = [Color.Hex(0x8CF5C4), Color.Hex(0xFFD84A), Color.Hex(0xFF8CE0)];
    static readonly Color[] RarityColours = [Color.Hex(0x9FD8FF), Color.Hex(0xFFE07A), Color.Hex(0xFF9CE6), Color.Hex(0xD7B8FF)];

    [SceneTemplate(ShopMenuGacha.DirectionScene)]
    static void Build(SceneObject scene)
    {
        var root = scene.AddChild("Dir_Gacha");
        var director = root.Add<GachaDirManager>();
        var stage = BuiltIn.Require<SceneObject>(StagePath).Clone(root).Get<GachaDir3D>()!;
        director.m_s3DAnim = stage;

        var ui = new Layout<UiRoot>(SceneUi.Root(root));
        // The tiers stack the layers: result screens lowest, buttons 100 above them and details
        // 200 above, so a detail window covers the buttons.
        var shows = ui.InTier(Tier.Performance).Slot("Shows").Cover();
        var multi = shows.Child<GachaDirMulti>(GachaDirMultiTemplate.Build).Cover().Hidden();
        var single = shows.Child<GachaDirSingle>(GachaDirSingleTemplate.Build).Cover().Hidden();
        // The button template takes both screens, so they must be made before it; the screens get
        // their link back to the buttons further down.
        var buttons = ui.InTier(Tier.Performance + 100).Child<GachaDirButton>((part, set) => GachaDirButtonTemplate.Build(part, set, single, multi)).Cover();
        var details = ui.InTier(Tier.Performance + 200).Slot("Details").Cover();
        ui.Finish();

        (director.m_goSingle, director.m_goMulti) = (single, multi);
        multi.Part.m_sSingleDir = single;
        foreach (GachaDirBase part in (GachaDirBase[])[stage, single, multi])
            (part.m_sButton, part.m_trDetailRoot) = (buttons, details);
        multi.Part.m_sMaterialListWindow.m_trDetailRoot = details;
        stage.Owner.SetActive(false);
    }

    /// <summary>Spinning rays behind an entry, one colour for each whirl kind.</summary>
    public static SceneObject[] Whirls(Node parent, float size)
    {
        // The whirls hang under one group because the screens reach it, as the parent of the first
        // whirl, to switch the whole set on.
        var whirls = parent.Group("Whirls").Cover().Overhangs();
        return [.. WhirlColours.Select((colour, kind) =>
        {
            var whirl = whirls.Group($"Whirl{kind}").Cover();
            // Two layers of rays turn in opposite directions; at size 300 they are 300 and 210
            // across.
            whirl.Sprite("rays").Size(size).Tinted(colour.WithAlpha(0.75f)).Spinning(kind == 2 ? 6 : 12).Glowing();
            whirl.Sprite("rays").Size(size * 0.7f).Tinted(Color.White.WithAlpha(0.35f)).Spinning(kind == 2 ? -4 : -9).Glowing();
            return whirl.Object;
        })];
    }

    /// <summary>A glow around an entry and the sparkles over it, one colour for each effect kind.</summary>
    public static SceneObject[] RarityGlows(Node parent, float size) =>
    [
        .. RarityColours.Select((colour, kind) =>
        {
            // Starts hidden; the Init of the slot or screen turns on the one whose index matches
            // the entry.
            var glow = parent.Group($"Rarity{kind}").Cover().Hidden();
            glow.Sprite("glow").Size(size).Tinted(colour.WithAlpha(0.8f)).Pulsing(1.08f, 0.9f).Glowing();
            return glow.Object;
        }),
    ];

    public static SceneObject[] Sparkles(Node parent, float size) =>
    [
        .. RarityColours.Select((colour, kind) =>
        {
            var sparkles = parent.Group($"Sparkle{kind}").Cover().Hidden();
            // Kind n gets n + 1 sparkles: kind 2 has three, sized 36, 44 and 52, alternating left
            // and right, each lower than the one before.
            for (var i = 0; i <= kind; i++)
                sparkles.Sprite("sparkle").Size(36 + 8 * i).Tinted(colour).Glowing().Blinking(0.7f + 0.25f * i)
                    .At(Pivot.Center, size * (i % 2 == 0 ? -0.38f : 0.4f), size * (0.34f - 0.22f * i));
            return sparkles.Object;
        }),
    ];

    /// <summary>The turning root of the result's character model.</summary>
    public static SceneObject ModelRoot(Node parent)
    {
        var root = parent.Slot("ModelRoot").At(Pivot.Bottom, y: 30);
        root.Object.LocalScale = new Vector3(ModelScale);
        root.Add(new RenderFrontThanUIPanel { queueOffset = 2, isChild = true });
        return root;
    }

    public static int SlotCount => Slots;
}
