/*
 * Builds the vehicles of the field: a ferry with its boatman, a ship and a donkey carriage. Ferry,
 * Ship and Carriage each return a root that holds a gimmick component and a trigger, with the
 * shapes under it. Ferry and Ship share Hull, while Carriage joins Wagon, Donkey and Wheel and
 * animates them by object name. Crossing sets a Ferry on a map and lays two trigger bands on the
 * water, one for leaving and one for landing.
 */
using static Greenvine.Content.Palette;
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

static partial class FieldProps
{
    /// <summary>
    /// Hull paints its rim with Trim, so a change here recolours the ferry and the ship together;
    /// Canvas serves both the sail and the wagon's cover.
    /// </summary>
    const uint Canvas = 0xF7ECD2, Trim = 0x3E8C6A;

    /// <summary>Its origin lies at water level, and it must not be turned: the boat points along the rowing direction.</summary>
    public static SceneObject Ferry(Vector3 rowDirection, Vector3 getOffOffset)
    {
        var ferry = new SceneObject("Ferry").Add(new Game_Gimmick_BoatMan { m_v3OrgForward = rowDirection });
        ferry.AddTrigger(2.6f);
        var lamp = Tube((0, 0.3f, -1.45f, 0.04f), (0, 1.1f, -1.55f, 0.03f), (0, 1.25f, -1.8f, 0.02f)).Paint(DarkWood)
            + Ball(0.11f, 0.14f, 0.11f, 8).At(0, 1.08f, -1.8f).Paint(0xFFA83C, 0xFFF0B0);
        var boat = ferry.m_goShip = ferry.Owner.AddShape("Boat", Hull(0.68f, 1.7f, 0.42f, deck: 0.22f) + lamp);
        // The bow, where the lamp hangs, is at −z, so the boat takes the yaw of the reversed
        // direction. The root stays unturned, which keeps the marks set on it in the map's axes.
        boat.LocalEuler = new Vector3(0, (-rowDirection).Yaw(), 0);
        // Covers the hull's footprint: 2 × 0.68 wide and 2 × 1.7 long.
        boat.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1.36f, 1, 3.4f), Center = new Vector3(0, 0.3f, 0) });
        boat.Add(new Body { IsKinematic = true });
        boat.Add(new Game_MA_Ship { m_scrBoat = ferry });

        // Marks on the boat travel with it, at its deck height of 0.22; the getting-off place
        // hangs on the root instead.
        ferry.m_goPlayerBoatPos = Mark(boat, "PlayerPlace", new Vector3(0, 0.22f, -0.55f));
        ferry.m_goBoatmanRowPos = Mark(boat, "RowingPlace", new Vector3(0, 0.22f, 0.75f));
        ferry.m_goPlayerGetOffPos = Mark(ferry.Owner, "GetOffPlace", getOffOffset);
        ferry.m_scrNPC = Mark(boat, "Boatman", new Vector3(0, 0.22f, 0)).Add<Game_Chara_MA_NPC>();
        // Euler rather than LocalEuler, because the boatman is a child of the turned boat while
        // the offset is measured along the root's axes.
        ferry.m_scrNPC.Owner.Euler = new Vector3(0, getOffOffset.Yaw(), 0);

        ferry.m_scrArrow = Mark(ferry.Owner, "Arrow", new Vector3(0, 2.1f, 0)).Add<MapAreaFixedArrow>();
        // The outline starts at its tip, (0, 0), and widens upwards, so the arrow points down at
        // the boat.
        var arrow = Plate(0.1f, (0, 0), (0.26f, 0.3f), (0.1f, 0.3f), (0.1f, 0.55f), (-0.1f, 0.55f), (-0.1f, 0.3f), (-0.26f, 0.3f));
        ferry.m_scrArrow.Owner.AddShape("Pointer", arrow.Paint(0xF5A623, 0xFFF08A))
            .Add(new FX_SinPosition { sinWave_Scale = Vector3.UnitY * 0.1f, sinWave_AddPerSecond = 240 });
        return ferry.Owner;
    }

    /// <summary>
    /// A ferry of a stage's water, with the band that takes a rowing boat to the other area and the band where an arriving boat lands.
    /// The ride keeps its direction from one area to the other, so a boat arriving here rows the way that the other area's ferry rows.
    /// </summary>
    public static void Crossing(SceneObject map, float water, Vector2 pier, Vector3 rowDirection, Vector3 getOffOffset,
        (Vector2 At, Vector2 Size) away, int toArea, int toSpawn, (Vector2 At, Vector2 Size) landing)
    {
        var ferry = Ferry(rowDirection, getOffOffset);
        ferry.SetParent(map);
        // The Y of a Vector2 becomes the map's z; the height comes from the water.
        ferry.Position = new Vector3(pier.X, water, pier.Y);

        var band = Band(map, "FerryWay", water, away);
        band.Add(new Game_MA_AreaChanger_Warp { m_jumpAreaID = toArea, m_jumpStageID = 1, m_jumpSpawnID = toSpawn, m_withPopup = false });
        Band(map, "FerryLanding", water, landing).Add<Game_MA_BoatGoal>();
    }

    /// <summary>
    /// The box is 4 high and centred on the water, so it reaches 2 above and 2 below.
    /// </summary>
    static SceneObject Band(SceneObject map, string name, float water, (Vector2 At, Vector2 Size) band)
    {
        var volume = map.AddChild(name);
        volume.Position = new Vector3(band.At.X, water, band.At.Y);
        volume.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(band.Size.X, 4, band.Size.Y) });
        return volume;
    }

    /// <summary>Its origin is the deck, 0.5 above the water, and it sails towards its own −z.</summary>
    public static SceneObject Ship()
    {
        // The bend is 0 at the sail's middle and 0.4 × 0.9² ≈ 0.32 towards +z at its upper and
        // lower edges, so the sail bellies forward and its edges come back to the yard.
        var sail = RoundBox(2.2f, 1.8f, 0.08f).Warp(p => p.WithZ(p.Z + 0.4f * p.Y * p.Y)).Paint(Parchment, Canvas).At(0, 2.2f, -1.32f);
        var rigging = Rod(0.08f, 3.6f).At(0, 0, -0.9f) + Rod(0.05f, 2.4f, 6).Turn(0, 0, 90).At(1.2f, 3.1f, -0.95f)
            + Tube((0, 0.3f, -2.3f, 0.08f), (0, 0.8f, -3.3f, 0.03f));
        var flag = Plate(0.02f, (0, 0), (0.7f, 0.14f), (0, 0.3f)).Turn(0, -70, 0).At(0, 3.3f, -0.9f).Paint(Berry);
        var cabin = RoundBox(1.3f, 0.8f, 0.9f).At(0, 0.4f, 1.5f).Paint(Wood) + RoundBox(1.5f, 0.14f, 1.1f).At(0, 0.84f, 1.5f).Paint(Trim);
        // Lowering the hull by its deck height puts the deck at y = 0 and the water at −0.5.
        var shape = Hull(1.25f, 2.7f, 0.8f, deck: 0.5f).At(0, -0.5f, 0) + rigging.Paint(DarkWood) + sail + flag + cabin;
        var ship = shape.ToModel("Ship").Add<Game_Gimmick_Ship>();
        ship.AddTrigger(3);
        return ship.Owner;
    }

    public static SceneObject Carriage()
    {
        var carriage = new SceneObject("Carriage").Add<Game_Gimmick_Carriage>();
        carriage.AddTrigger(1.1f, new Vector3(0, 0.6f, 0.3f));
        carriage.m_scrAgent = carriage.Owner.Add(new NavAgent { Speed = 5, Acceleration = 12, TurnSpeed = 240 });

        var body = carriage.Owner.AddShape("Body", Wagon() + Donkey().At(0, 0, 1.3f));
        // The axle's height nearly equals the wheel's outer radius, 0.38 + 0.05, so the wheels
        // meet the ground.
        Spinning(body, Wheel().At(0.62f, 0, 0).Mirrored(), new Vector3(0, 0.42f, -0.5f));
        // The rods hang below their origin, so that a rotation swings them from the hip.
        var legs = (Rod(0.06f, 0.42f, 6).Paint(Soot, 0xA8988C).At(0.14f, -0.42f, 0)).Mirrored();
        body.AddShape("Forelegs", legs).LocalPosition = new Vector3(0, 0.44f, 1.55f);
        body.AddShape("Hindlegs", legs).LocalPosition = new Vector3(0, 0.44f, 1.05f);

        var graph = new StateGraph();
        // These paths must match the names given to the shapes above, seen from the carriage's
        // root.
        graph.Add(new ClipBuilder("trot").On("Body").Y((0, 0), (0.15f, 0.06f), (0.3f, 0))
            .On("Body/Forelegs").Rotation(Swing(35)).On("Body/Hindlegs").Rotation(Swing(-35)).Loop());
        graph.Add(new ClipBuilder("jolt").On("Body").Y((0, 0), (0.12f, 0.3f), (0.3f, 0)).Roll((0, 0), (0.12f, 12), (0.3f, -7), (0.45f, 0)))
            .Then("trot");
        graph.FromAny("jolt", Condition.Fired("HitPlayer"));
        carriage.m_scrAnimator = carriage.Owner.Add(new StateAnimator { Graph = graph });
        return carriage.Owner;

        // Equal first and last keys close the loop without a jump; opposite signs set the two
        // pairs of legs half a cycle apart.
        static ClipKey[] Swing(float degrees) =>
            [(0, new Vector3(degrees, 0, 0)), (0.15f, new Vector3(-degrees, 0, 0)), (0.3f, new Vector3(degrees, 0, 0))];
    }

    /// <summary>
    /// Shapes a round hull of radius 1, then stretches it. The warp must come before the scale,
    /// since it expects z from −1 to 1: there the ends narrow to 0.75 and rise by 0.25, but at z =
    /// 2.7 they would rise by about 13. Height and deck are not scaled, and the deck must lie below
    /// the height to leave a rim.
    /// </summary>
    static Shape Hull(float halfWidth, float halfLength, float height, float deck)
    {
        var planks = Lathe(14, (0, -0.3f), (0.7f, -0.22f), (0.93f, height * 0.5f), (1, height), (0.88f, height), (0.84f, deck), (0, deck));
        return (planks.Paint(DarkWood, Lighter(Wood, 0.15f)) + Ring(0.95f, 0.07f).At(0, height, 0).Paint(Trim))
            .Warp(p => p with { X = p.X * (1 - 0.25f * p.Z * p.Z), Y = p.Y + 0.25f * MathF.Pow(p.Z, 4) }).Scale(halfWidth, 1, halfLength);
    }

    static Shape Wagon() =>
        RoundBox(1.1f, 0.4f, 1.6f).At(0, 0.68f, -0.4f).Paint(DarkWood, Wood) + Rod(0.035f, 1.1f, 5).Turn(90, 0, 0).At(0.3f, 0.62f, 0.3f).Mirrored().Paint(Wood)
        + (Rod(0.56f, 1.3f, 12).Paint(Canvas) + Many(3, i => Ring(0.56f, 0.03f, 12).At(0, 0.05f + i * 0.6f, 0)).Paint(Berry))
            .Turn(90, 0, 0).At(0, 1.08f, -1.15f)
        + Ball(0.13f, 8).At(0.2f, 0.98f, 0.28f).Mirrored().Paint(0xF08A3C);

    /// <summary>
    /// Has no legs, because Carriage adds them as separate objects, 0.25 before and behind the
    /// donkey's middle; move them together.
    /// </summary>
    static Shape Donkey() =>
        (Ball(0.25f, 0.25f, 0.45f).At(0, 0.62f, 0) + Tube((0, 0.7f, 0.25f, 0.16f), (0, 1, 0.45f, 0.13f)) + Ball(0.17f, 0.17f, 0.22f).At(0, 1.08f, 0.54f)
            + Ball(0.05f, 0.18f, 0.035f, 6).Turn(0, 0, -14).At(0.11f, 1.36f, 0.46f).Mirrored()).Paint(0x8E8078, 0xC2B4A8)
        + Ball(0.13f, 8).At(0, 1.02f, 0.72f).Paint(Cream) + Ball(0.03f, 6).At(0.135f, 1.14f, 0.64f).Mirrored().Paint(Soot)
        + Ring(0.17f, 0.04f, 10).Turn(35, 0, 0).At(0, 0.84f, 0.34f).Paint(Berry);

    /// <summary>
    /// Built flat around the y axis, where Around can spread the spokes, then tipped so that its
    /// axle lies along x.
    /// </summary>
    static Shape Wheel() =>
        (Ring(0.38f, 0.05f, 12).Paint(DarkWood) + Rod(0.025f, 0.38f, 4).Turn(90, 0, 0).Around(6).Paint(Wood) + Ball(0.08f, 6).Paint(Brass)).Turn(0, 0, 90);

    /// <summary>
    /// The wheels must be centred on the axle in y and z, or they would wobble as they turn about
    /// x.
    /// </summary>
    static void Spinning(SceneObject parent, Shape wheels, Vector3 axle)
    {
        var model = parent.AddShape("Wheels", wheels);
        model.LocalPosition = axle;
        model.Add<FX_AddRotation>().rotationSpeedPerSecond = new Vector3(500, 0, 0);
    }
}
