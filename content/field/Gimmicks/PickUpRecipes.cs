using static Greenvine.Content.Fx;
using static Greenvine.Game.PickUpTemplates;

namespace Greenvine.Content;

/// <summary>The templates of the gathering spots.</summary>
static class PickUpRecipes
{
    const uint Glint = 0xFFF3B0;

    [Recipe]
    static void Build(Outputs o)
    {
        foreach (var kind in PickUpShapes.Shared)
            o.BuiltIn(PickUpShape.PathOf(kind), () => PickUpShapes.Of(kind).ToMesh());

        o.BuiltIn(Folder + "PickUp_Normal", () => Shared(reach: 1.2f));
        o.BuiltIn(Folder + "PickUp_Normal_02", () => Shared(reach: 1.4f));
        o.BuiltIn(Folder + "PickUp_RainWater", () => Spot(PickUpShapes.Dewdrop(), 1.2f).Owner);
        o.BuiltIn(Folder + "Pickup_AppleTree", () => Bearing(PickUpShapes.FruitTree(), PickUpShapes.Apples()));
        o.BuiltIn(Folder + "Pickup_Budou", () => Bearing(PickUpShapes.Trellis(), PickUpShapes.Grapes()));
        o.BuiltIn(Folder + "PickUp_CatchNet", Butterflies);
        o.BuiltIn(Folder + "PickUp_Fishing", () => Shoal(0x24506E));
        o.BuiltIn(Folder + "PickUp_Fishing_1", () => Shoal(0xFFC83C));
        o.BuiltIn(LightPath + 1, () => NightLight(0x8CE6FF));
        o.BuiltIn(LightPath + 2, () => NightLight(0xD8C4FF));
        o.BuiltIn("Game/Gimmick/Gimmick_enemy001", Disguise);
    }

    [Sheet]
    static void PickUps(ContactSheet sheet)
    {
        foreach (var kind in PickUpShapes.Shared)
            sheet.Add($"{kind}", PickUpShapes.Of(kind).Turn(0, 180, 0).ToModel("spot"));
        sheet.Add("dew", PickUpShapes.Dewdrop().ToModel("dew"));
        sheet.Add("apples", (PickUpShapes.FruitTree() + PickUpShapes.Apples()).Turn(0, 180, 0).ToModel("tree"));
        sheet.Add("grapes", (PickUpShapes.Trellis() + PickUpShapes.Grapes()).Turn(0, 180, 0).ToModel("vine"));
    }

    // The field's camera looks north and down. A hero who stands south of a spot hides it behind their body and head out to about this
    // far beyond the spot's reach to its sides; one who stands just north of it has their feet behind its leaves out to about this far.
    const float HiddenByTheHero = 1.5f, HidingTheFeet = 0.1f;

    /// <param name="reach">How far the spot reaches to its sides, beyond the hero's own body.</param>
    static Game_Item_PickUp_Base Spot(Shape shape, float reach, float glintHeight = 0.35f)
    {
        var spot = new SceneObject("PickUp").Add<Game_Item_PickUp_Base>();
        ReachTowardsCamera(spot, reach);
        spot.Add<Game_Item_PickUp_Touch>();
        spot.m_modelRoot = spot.Owner.AddChild("ModelRoot");

        var model = spot.m_modelRoot.AddShape("Model", shape, Models.Toon(outline: 0.012f));
        model.Add<ClipPlayer>().DefaultClip = Rustle();
        model.Get<ClipPlayer>()!.PlayOnEnable = false;
        spot.m_mainRenderer = model.Get<Renderer>();
        spot.m_goPickableEffect = Glints(glintHeight).AddTo(spot.Owner, loop: true);
        return spot;
    }

    /// <summary>
    /// Gives a gimmick that stands low among the grass its reach: a ball drawn out along the camera's line, a little north, where it hides
    /// the feet of a hero behind it, and further south, where the hero's body hides it.
    /// </summary>
    /// <param name="reach">How far it reaches to its sides, beyond the hero's own body.</param>
    static void ReachTowardsCamera(Game_Gimmick_Base gimmick, float reach)
    {
        gimmick.m_reachTowardsCamera = (HiddenByTheHero - HidingTheFeet) / 2;
        gimmick.m_scrTriggerColl = gimmick.Owner.Add(new CapsuleCollider
        {
            Radius = reach,
            Height = 2 * reach + HiddenByTheHero + HidingTheFeet,
            Axis = Vector3.UnitZ,
            Center = new Vector3(0, Game_Gimmick_Base.TriggerHeight, -gimmick.m_reachTowardsCamera),
            IsTrigger = true,
        });
    }

    static FxLayer Glints(float height) => Motes(Glint, FxSprite.Sparkle, 3, 0.4f).Sized(0.18f, 0.3f).At(0, height, 0).Glowing();

    static Clip Rustle() => new ClipBuilder("rustle").Roll((0, 0), (0.45f, 0), (0.6f, 5), (0.75f, -4), (0.9f, 4), (1.05f, -2), (1.2f, 0));

    static SceneObject Shared(float reach)
    {
        var spot = Spot(PickUpShapes.Of(default), reach);
        spot.m_mainRenderer!.Add<PickUpShape>();
        return spot.Owner;
    }

    /// <summary>A plant that stays when its fruit has been taken.</summary>
    static SceneObject Bearing(Shape plant, Shape fruit)
    {
        var spot = Spot(plant, 1.4f, glintHeight: 1.4f);
        spot.m_disableObj = spot.m_mainRenderer!.Owner.AddShape("Fruit", fruit);
        spot.Owner.Add(new NavObstacle { Size = new Vector3(0.4f, 2, 0.4f) });
        return spot.Owner;
    }

    static SceneObject Butterflies()
    {
        var spot = Spot(PickUpShapes.Blossoms(0xFFC83C, Palette.Cream).Scale(0.7f), 1.4f, glintHeight: 0.7f);
        foreach (var (index, color) in new uint[] { 0x4FB4FF, 0xFF8A3C, 0xF06AC8 }.Index())
        {
            var flier = Circling(spot, PickUpShapes.Wings(color), index, 0.3f + index * 0.08f, 0.65f + index * 0.17f);
            flier.Add(new FX_SinScale { sinWave_Scale_Min = new(0.35f, 1.6f, 1), sinWave_Scale_Max = Vector3.One, sinWave_RoundSec_Max = 0.3f });
        }
        return spot.Owner;
    }

    static SceneObject Shoal(uint color)
    {
        var spot = Spot(PickUpShapes.Fish(color).Turn(0, 60, 0).Scale(0.7f).At(0, 0.04f, 0), 2.6f, glintHeight: 0.1f);
        for (var index = 0; index < 3; index++)
            Circling(spot, PickUpShapes.Fish(color), index, 0.35f + index * 0.12f, 0.04f);
        Ripple(0xFFFFFF, 1.8f).Living(1.4f).For(1.1f).AddTo(spot.m_goPickableEffect!, loop: true);
        return spot.Owner;
    }

    static SceneObject Circling(Game_Item_PickUp_Base spot, Shape creature, int index, float radius, float height)
    {
        var pivot = spot.m_modelRoot!.AddChild("Circle");
        pivot.LocalEuler = new Vector3(0, index * 120, 0);
        pivot.Add<FX_AddRotation>().rotationSpeedPerSecond = new Vector3(0, 110 - index * 22, 0);
        var model = pivot.AddShape("Creature", creature);
        model.LocalPosition = new Vector3(-radius, height, 0);
        return model;
    }

    static SceneObject NightLight(uint color)
    {
        var light = Looping(Motes(color, FxSprite.Glow, 4, 0.3f).Sized(0.4f, 0.8f).At(0, 0.35f, 0).Glowing());
        light.Add(new FX_GameTime_ParticleRate { updateChild = true, emissionNumArray = [4, 4, 4, 0, 0, 0, 0, 0, 0, 4, 4, 4] });
        return light;
    }

    /// <summary>Looks like a herb, but for a pair of eyes among the leaves.</summary>
    static SceneObject Disguise()
    {
        var eyes = Shapes.Ball(0.03f, 6).At(0.06f, 0.16f, 0.17f).Mirrored().Around(2).Paint(0xFFE04A);
        var check = (PickUpShapes.Of(default) + eyes).ToModel("Disguise", Models.Toon(outline: 0.012f)).Add<Game_Gimmick_CheckEnemy>();
        (check.m_eEffectKind, check.m_eSound) = (eEffectKind.Item_PickUp_Grass, eSoundID.field_003);
        // It passes for a herb, and reaches as far as one.
        ReachTowardsCamera(check, 0.9f);
        Glints(0.35f).AddTo(check.Owner, loop: true);
        return check.Owner;
    }
}
