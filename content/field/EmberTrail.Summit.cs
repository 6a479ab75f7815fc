using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

static partial class EmberTrail
{
    /// <summary>Where the trail reaches the summit's fire, which nobody passes.</summary>
    public static readonly Vector2 FireGate = new(1.6f, 20.4f);

    /// <summary>The slab of the old shrine beside the trail, which scenarios open by its number.</summary>
    public const string ShrineDoor = "Anim_04_Door_1";

    const float FireGateWidth = 5.4f;

    // The summit is closed by a row of fire; an old shrine's slab waits beside the last bend, and an arrow at the foot of the trail
    // points the way up.
    static void Summit(FieldStage stage, SceneObject map)
    {
        var gate = map.AddChild("InviolableGate");
        (gate.Position, gate.Euler) = (stage.On(FireGate.X, FireGate.Y), new Vector3(0, 12, 0));
        var obstacle = gate.Add(new NavObstacle { Size = new Vector3(FireGateWidth, 3, 0.8f), Center = new Vector3(0, 1.5f, 0) });
        var pillars = gate.AddChild("Pillars");
        var pillar = Pillar();
        pillar.SetParent(gate);
        pillar.SetActive(false);
        gate.Add(new InviolableGate
        {
            m_FirePillar = pillar, m_NavMeshObstacle = obstacle, m_tfEffectRoot = pillars, effectScale = new Vector3(1, 1.3f, 1),
            setumei = "The row of fire at the summit: its obstacle's width gives the number of pillars.",
        });

        var scenery = map.AddChild("Scenery");
        scenery.Add<FieldAnimObjSearcher>();
        Shrine(stage, scenery, ShrinePlace.X, ShrinePlace.Y);
        // The slab grinds in its frame as the player comes near.
        FieldVolumes.Box(stage, map, "ShrineSound", ShrinePlace.X + 1, ShrinePlace.Y - 2.2f, new Vector3(3, 3, 1.5f), 30)
            .Add(new Game_MA_SoundColl { m_playSoundKind = eSoundID.field_006, m_waitSec_NextHit = 6 });

        // In the clearing below the fire the camera holds still, keeping the shrine and the fire in one view.
        FieldVolumes.Box(stage, map, "SummitView", SummitView.X, SummitView.Y, new Vector3(11, 4, 8))
            .Add(new Game_MA_CameraLimitColl { m_v2CameraLimitPos_Min = SummitView + new Vector2(-1, -1), m_v2CameraLimitPos_Max = SummitView + new Vector2(1, 0.5f) });

        var arrow = map.AddChild("FixedArrow_401");
        (arrow.Position, arrow.Euler) = (stage.On(0, -12) + Vector3.UnitY, new Vector3(0, 0, 0));
        arrow.Add(new MapAreaFixedArrow { m_iId = 401, m_fDestoryDist = 3 });
    }

    static readonly Vector2 ShrinePlace = new(-5.5f, 15.5f);

    /// <summary>The middle of the clearing between the shrine and the fire, where the camera rests.</summary>
    public static readonly Vector2 SummitView = new(-2.5f, 16.5f);

    /// <summary>The shrine's two standing stones, which are scenery of the stage.</summary>
    static void ShrineStones(FieldStage stage)
    {
        var (cos, sin) = (Maths.Cos(30), Maths.Sin(30));
        foreach (var side in new[] { -1.2f, 1.2f })
            stage.Place(Stones.Column(Land.Rock, 2.6f), ShrinePlace.X + side * cos, ShrinePlace.Y - side * sin, 30, solid: 0.4f);
    }

    /// <summary>The slab between the shrine's stones, which sinks into the ground when the shrine is opened.</summary>
    static void Shrine(FieldStage stage, SceneObject scenery, float x, float z)
    {
        var door = scenery.AddChild(ShrineDoor);
        (door.Position, door.Euler) = (stage.On(x, z), new Vector3(0, 30, 0));
        door.AddShape("Slab", Buildings.Block(1.9f, 2.3f, 0.35f).Paint(Palette.Darker(Land.Rock, 0.2f), Land.Rock), new Material(ShaderNames.Scenery));
        door.Add(new ClipPlayer { DefaultClip = new ClipBuilder("open").On("Slab").Y((0, 0), (1.6f, -2.4f)).Build() });
    }

    /// <summary>One flame of the summit's fire: a flickering cone over a bed of embers.</summary>
    static SceneObject Pillar()
    {
        var flame = Cone(0.38f, 1.3f, 7).Paint(0x9A2A08, 0x6A3A0A) + Cone(0.22f, 0.85f, 6).Paint(0x8A5A10, 0x504020).At(0, 0.05f, 0);
        var root = new SceneObject("FirePillar");
        root.AddShape("Flame", flame, new Material(ShaderNames.Additive));
        root.Add(new ClipPlayer
        {
            DefaultClip = new ClipBuilder("flicker").On("Flame")
                .Scale(new ClipKey(0, new Vector4(1, 1, 1, 0)), new ClipKey(0.2f, new Vector4(1.1f, 0.85f, 1.1f, 0)), new ClipKey(0.4f, new Vector4(1, 1, 1, 0)))
                .Loop().Build(),
        });
        return root;
    }
}
