/*
 * Builds the field's portals, dungeon doorways and toadstool ring as scene objects. Shapes are
 * joined and painted first, ToModel turns them into an object, and triggers, game components and
 * glowing effects are attached after that. Gate and WayPoint come from the generic Portal, while
 * DungeonArch and WarpGate share Entrance. Parts that are to appear later are built at once but
 * left inactive, with references to them kept in the component's fields.
 */
using static Greenvine.Content.Fx;
using static Greenvine.Content.Palette;
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

static partial class FieldProps
{
    const uint Masonry = 0xC9C6B8;

    public static SceneObject Gate() => Portal<Game_Gimmick_Portal>(0x5CF0D0);

    public static SceneObject WayPoint() => Portal<Game_Gimmick_DungeonWayPoint>(0xFFC85A);

    public static SceneObject ExitPortal()
    {
        var stones = Dais(1.1f) + Gem(0.16f, 1.1f, 5).Turn(8, 0, 0).At(0, 0.4f, 1.1f).Turn(0, 45, 0).Around(4).Faceted().Paint(0x6A56C8, 0xD8CCFF);
        var portal = stones.ToModel("ExitPortal").Add<Game_Gimmick_ExitDungeonPortal>();
        portal.AddTrigger(1.2f);
        Shine(0xB49CFF, 2).SetParent(portal.Owner);
        return portal.Owner;
    }

    /// <summary>A dark doorway of old stones that opens along z.</summary>
    public static SceneObject DungeonArch(int dungeonId)
    {
        // Nine blocks are lifted 1.2 and turned about z from -90 to 90 degrees in steps of 22.5,
        // which makes a half circle; raising it by 1.1 leaves room for the two mirrored jamb
        // stones on each side.
        var blocks = Many(9, i => RoundBox(0.52f, 0.56f, 0.8f).At(0, 1.2f, 0).Turn(0, 0, i * 22.5f - 90).At(0, 1.1f, 0))
            + Many(2, i => RoundBox(0.62f, 0.46f, 0.86f).At(1.2f, 0.2f + i * 0.44f, 0)).Mirrored();
        // The angles run from -30 to 84 degrees, so the ivy hangs lopsided over the arch.
        var ivy = Many(7, i => Ball(0.24f, 0.16f, 0.46f, 6).At(0, 1.48f, 0).Turn(0, 0, i * 19 - 30).At(0, 1.1f, 0)).Rough(0.05f, 1);
        var dark = (Rod(1, 0.1f, 14).Turn(90, 0, 0).At(0, 1.1f, 0) + RoundBox(2, 1.2f, 0.1f, 0.1f).At(0, 0.55f, 0.05f)).Paint(0x1C3A44, 0x0E1620);
        var arch = (blocks.Rough(0.03f, 2).Paint(Darker(Masonry), Masonry) + ivy.Paint(Darker(Vine), Vine) + dark).ToModel("DungeonArch");
        Motes(0x9CF0C8, FxSprite.Glow, 4, 0.7f).At(0, 0.6f, 0).Glowing().AddTo(arch, loop: true);
        return Entrance(arch, dungeonId).Owner;
    }

    /// <summary>A place where an extra quest can open its gate; nothing shows until then.</summary>
    public static SceneObject WarpGate(int posId)
    {
        var gate = new SceneObject("WarpGate").Add(new Game_Gimmick_EXDungeonWarpGate { PosID = posId, gateEffectObj = Tear() });
        gate.gateEffectObj!.SetParent(gate.Owner);
        gate.gateEffectObj.SetActive(false);
        // The entrance gets a child of its own so that it can be inactive while the gate's
        // component stays active. Its dungeon id of 0 only fills the field.
        gate.scrDungeonEnter = Entrance(gate.Owner.AddChild("Entrance"), 0);
        gate.scrDungeonEnter.Owner.SetActive(false);
        return gate.Owner;
    }

    /// <summary>A tall tear in the air, rimmed with violet shards over a dark hollow, with a few stones heaved up at its foot.</summary>
    static SceneObject Tear()
    {
        const uint shard = 0xB48CFF;
        // The order matters: the flat shape is stood up before it is scaled, so 1.3 stretches its
        // height. A radius of 1 then spans 0.15 to 2.75 above the ground.
        Shape Upright(Shape shape) => shape.Turn(90, 0, 0).Scale(0.8f, 1.3f, 1).At(0, 1.45f, 0);
        var rim = Upright(Ring(1, 0.11f, 20)).Paint(shard, 0xF4E8FF);
        var hollow = Upright(Rod(0.94f, 0.04f, 20)).Paint(0x3A2462, 0x140A28);
        var shards = Upright(Many(7, i => Gem(0.09f, 0.34f, 5).At(1.16f, 0, 0).Turn(0, i * 360f / 7, 0))).Faceted().Paint(shard, 0xFFFFFF);
        var heave = Many(4, i => Stones.Boulder(0x6E6680, i).Scale(0.32f).At(0.95f, 0, 0.2f).Turn(0, i * 90 + 20, 0));
        var tear = (rim + hollow + shards + heave).ToModel("Tear");
        Shine(shard, 2.6f).SetParent(tear);
        Motes(0xD8C4FF, FxSprite.Glow, 5, 0.9f).At(0, 1.4f, 0).Glowing().AddTo(tear, loop: true);
        return tear;
    }

    public static SceneObject FairyCircle()
    {
        var toadstool = Rod(0.04f, 0.16f, 5).Paint(Cream) + Lathe(8, (0, 0.14f), (0.13f, 0.13f), (0.09f, 0.22f), (0, 0.26f)).Paint(0xF06AA8, 0xFFC4DC);
        // Sizes cycle through 1, 1.25 and 1.5; scaling before placing keeps the ring's radius the
        // same for each.
        var circle = Many(11, i => toadstool.Scale(1 + i % 3 * 0.25f).At(Vectors.FromYaw(i * 360f / 11))).ToModel("FairyCircle");
        circle.Add(new BoxCollider { Size = new Vector3(1, 3, 1), IsTrigger = true });
        Shine(0xFFB8E0, 1.8f).SetParent(circle);
        return circle;
    }

    static Game_Gimmick_DungeonEnter Entrance(SceneObject holder, int dungeonId)
    {
        holder.Add(new BoxCollider { Size = new Vector3(1.8f, 3, 1), IsTrigger = true });
        return holder.Add(new Game_Gimmick_DungeonEnter { DungeonID = dungeonId });
    }

    /// <summary>A lantern of stone and brass whose crystal wakes when it is unlocked.</summary>
    static SceneObject Portal<T>(uint light) where T : Game_Gimmick_Portal, new()
    {
        var pillar = Lathe(8, (0.36f, 0.1f), (0.22f, 0.3f), (0.18f, 0.7f), (0.34f, 0.86f), (0, 0.88f)).Paint(Darker(Masonry, 0.15f), Masonry);
        var claws = Tube((0, 0.82f, 0.28f, 0.05f), (0, 1.15f, 0.46f, 0.045f), (0, 1.55f, 0.34f, 0.03f), (0, 1.72f, 0.16f, 0.012f)).Turn(0, 60, 0);
        var creeper = Leaf(0.34f, 0.2f, 0.4f).Turn(50, 0, 0).At(0, 0.14f, 0.3f).Around(5).Paint(Vine, 0xB4F07A);
        // This dull crystal is part of the fixed model and is never hidden; the lit one is larger
        // and encloses it at the same height.
        var asleep = Gem(0.17f, 0.55f).At(0, 1.3f, 0).Faceted().Paint(0x56606E, 0x98A2B0);
        var portal = (Dais(0.8f) + pillar + claws.Around(3).Paint(Brass) + creeper + asleep).ToModel("Portal").Add<T>();
        portal.AddTrigger(1.4f, new Vector3(0, 0.4f, 0));
        portal.Owner.Add(new NavObstacle { Size = new Vector3(0.9f, 2, 0.9f) });

        portal.m_goLight = Shine(light, 2.6f);
        portal.m_goLight.SetParent(portal.Owner);
        var awake = Gem(0.24f, 0.74f).At(0, 1.3f, 0).Faceted().Paint(light, 0xFFFFFF);
        // The lit crystal hangs under the light object, so one switch of m_goLight shows or hides
        // glow and crystal together, and it can spin apart from the model.
        portal.m_goLight.AddShape("Crystal", awake, new Material(ShaderNames.UnlitColored))
            .Add<FX_AddRotation>().rotationSpeedPerSecond = new Vector3(0, 70, 0);
        portal.m_goLight.SetActive(false);
        return portal.Owner;
    }

    /// <summary>
    /// The foot is wider than the top and reaches 0.15 below the ground, which hides gaps on uneven
    /// terrain.
    /// </summary>
    static Shape Dais(float radius) =>
        Lathe(10, (radius + 0.08f, -0.15f), (radius, 0.04f), (0, 0.04f)).Faceted().Paint(Darker(Masonry), Masonry)
        + Ring(radius * 0.78f, 0.025f, 16).At(0, 0.04f, 0).Paint(Brass);

    /// <summary>
    /// The effect comes back without a parent, so the caller has to attach it. Its circle lies at
    /// 0.08, just above a dais top at 0.04.
    /// </summary>
    static SceneObject Shine(uint color, float size) => Looping(
        Circle(color, size).At(0, 0.08f, 0).Living(3).For(1.5f).Glowing(),
        Motes(color, FxSprite.Sparkle, 8, size * 0.3f).Rising(0.9f).Glowing());
}
