using System.Globalization;

namespace Greenvine.Game;

/// <summary>
/// Where things lie on the drawn map of the valley, in units of the close view with the origin at its centre and y up. The template
/// places its anchors by these, and the content builder draws the map and its roads by the same figures.
/// </summary>
public static class GateMapWorld
{
    public const float Width = 1600;
    public const float Height = 1000;

    /// <summary>The scale of the whole map, at which it fits the screen with room for the bars and buttons round its edges.</summary>
    public const float OverAllScale = 0.62f;

    public const string PicturePath = "UI/GateMap/WorldMap";

    /// <summary>How deep the frame drawn round the map's edge reaches into it: its brass band and the dotted line inside.</summary>
    public const float FrameDepth = 28;
    public const string RouteFolder = "UI/GateMap/Route_";

    /// <summary>The warp points, named "Point_M" + the gate's map area + "_" + its number there.</summary>
    public static readonly Place[] Points =
    [
        new("Point_M01_1", -395, -300),
        new("Point_M01_2", -120, -270),
        new("Point_M01_3", -20, -100),
        new("Point_M01_5", -300, -228),
        new("Point_M02_1", 300, -200),
        new("Point_M03_1", -238, 120),
        new("Point_M10_1", -530, 300),
        new("Point_M04_1", 330, 180),
        new("Point_M51_1", -255, -400),
    ];

    /// <summary>
    /// The area names. Those of the upper corners stand low enough on their areas that the whole map, which fills the height of a 16:9
    /// screen, shows them below the title ribbon, the difficulty button and the currencies; the garden's also clears the event banner
    /// under the difficulty button, above it at 16:9 and below it in a taller window; it stands east of the garden's gate, on the road
    /// that comes up to it, where the close view of a 4:3 window with the gate list closed shows it beside the banner, not under it.
    /// The meadow's stands above the points of its gates, so that the player's face over either lies on none of it.
    /// </summary>
    public static readonly Place[] Names =
    [
        new("Name_M01", -215, -69),
        new("Name_M02", 480, -110),
        new("Name_M03", -330, 282),
        new("Name_M10", -390, 195),
        new("Name_M04", 510, 330),
        new("Name_M51", -215, -69),
    ];

    /// <summary>The facilities, named by the last number, which is the facility's map id.</summary>
    public static readonly Place[] Facilities =
    [
        // East of the meadow's entrance, where the fork's signpost and the road on the field lead.
        new("Facility_Village_1", 40, -340),
        new("Facility_Dungeon_2", 75, -20),
    ];

    /// <summary>
    /// Where the player's face stands on the map, by where the player is on the field: over the landmark of the player's area and
    /// stage that lies nearest, each a place on the field and the spot of the map that draws it. A stage with none keeps the face over
    /// the point of its gate.
    /// </summary>
    public static readonly Landmark[] Landmarks =
    [
        // The lower meadow: its entrance, the road east to the windmill village, and the way north to the old tree's hill.
        new(1, 1, 0, -20, -120, -270),
        new(1, 1, 23, 9, 40, -340),
        new(1, 1, 0, 24, -70, -190),
    ];

    /// <summary>The landmark nearest a place on the field of an area's stage, or none where the stage has no landmarks.</summary>
    public static Landmark? Nearest(int area, int stage, float x, float z)
    {
        Landmark? nearest = null;
        var best = float.MaxValue;
        foreach (var landmark in Landmarks)
        {
            if (landmark.Area != area || landmark.Stage != stage)
                continue;
            var distance = (landmark.FieldX - x) * (landmark.FieldX - x) + (landmark.FieldZ - z) * (landmark.FieldZ - z);
            if (distance < best)
                (nearest, best) = (landmark, distance);
        }

        return nearest;
    }

    /// <summary>A place on a stage's field, and the spot of the map that draws it.</summary>
    public readonly record struct Landmark(int Area, int Stage, float FieldX, float FieldZ, float MapX, float MapY);

    /// <summary>
    /// The buildings and landmarks drawn on the map, each a picture of its own over the ground and its roads, so that what lies on one of
    /// them, as a banner of the screen over the academy, is seen to lie on it. The academy stands low in the meadow's west, below the
    /// event banner under the difficulty button as the close view of the meadow shows it; the old tree stands over the name of the
    /// corridor in it, clear of its plate.
    /// </summary>
    public static readonly Drawing[] Drawings =
    [
        new("Academy", -560, -355, 74, 94, 36),
        new("Windmill", 40, -335, 76, 76, 28),
        new("OldTree", 75, -8, 60, 90, 38),
        new("Compass", 660, -360, 58, 84, 58),
    ];

    public const string DrawingFolder = "UI/GateMap/Drawing_";

    /// <summary>
    /// A drawing about its spot on the map: as far to either side, and above and below it, in the close view's units, as it reaches.
    /// </summary>
    public readonly record struct Drawing(string Name, float X, float Y, float HalfWidth, float Above, float Below)
    {
        public string PicturePath => DrawingFolder + Name;

        public float Width => 2 * HalfWidth;

        public float Height => Above + Below;

        /// <summary>The middle of the picture, which lies above the spot where the drawing reaches higher than low.</summary>
        public float MiddleY => Y + (Above - Below) / 2;
    }

    /// <summary>The roads, each shown once a gate of its area is open; the points run from where the road starts.</summary>
    public static readonly Road[] Roads =
    [
        new(1, [(-430, -300), (-365, -262), (-300, -228), (-210, -258), (-120, -270), (-70, -190), (-20, -100)]),
        new(2, [(-120, -270), (10, -262), (160, -238), (300, -200)]),
        new(3, [(-20, -100), (-100, -30), (-185, 50), (-238, 120)]),
        new(10, [(-238, 120), (-370, 165), (-480, 240), (-590, 300)]),
        new(4, [(300, -200), (355, -90), (320, 40), (330, 180)]),
        new(51, [(-300, -228), (-290, -320), (-255, -400)]),
    ];

    // An area's name plate, with its leader's face over its left end and its pins below it; and the mark that bobs over the point where
    // the player is. In the close view's units.
    public const float PlateWidth = 240, PlateHeight = 60, LeaderSize = 46, LeaderOut = 26, PinsHeight = 20, PinsOut = 16;
    public const float HereWidth = 60, HereHeight = 76, HereRise = 70, HereBob = 5;

    /// <summary>What a tap on an area that is not open yet is heard by, round its name's place.</summary>
    public const float LockedWidth = 140, LockedHeight = 80;

    /// <summary>The valley's name, drawn on a cartouche along the map's top edge.</summary>
    public static readonly Place Title = new("綠藤谷", 0, 446);

    public const float TitleWidth = 340, TitleHeight = 52;

    /// <summary>What the valley's name covers on the map, its cartouche with it.</summary>
    public static Box TitleBox => new(Title.X - TitleWidth / 2, Title.Y - TitleHeight / 2, Title.X + TitleWidth / 2, Title.Y + TitleHeight / 2);

    /// <summary>What an area's name plate covers, its leader's face and its pins with it.</summary>
    public static Box NamePlateBox(Place name) => new(name.X - PlateWidth / 2 - LeaderOut, name.Y - PlateHeight / 2 - PinsOut,
        name.X + PlateWidth / 2, name.Y + PlateHeight / 2);

    /// <summary>Where the mark over a point stands when the player is there, as high and as low as it bobs.</summary>
    public static Box HereMarkBox(Place point) => new(point.X - HereWidth / 2, point.Y + HereRise - HereHeight / 2 - HereBob,
        point.X + HereWidth / 2, point.Y + HereRise + HereHeight / 2 + HereBob);

    /// <summary>A named spot on the map.</summary>
    public readonly record struct Place(string Name, float X, float Y);

    /// <summary>A road drawn as a picture of its own, which covers its points with a margin.</summary>
    public sealed record Road(int Area, (float X, float Y)[] Points)
    {
        public const float Margin = 24;

        public string Name => "Route_M" + Area.ToString("D2", CultureInfo.InvariantCulture);

        public string PicturePath => RouteFolder + Area.ToString("D2", CultureInfo.InvariantCulture);

        public float Left => Points.Min(p => p.X) - Margin;

        public float Right => Points.Max(p => p.X) + Margin;

        public float Bottom => Points.Min(p => p.Y) - Margin;

        public float Top => Points.Max(p => p.Y) + Margin;
    }
}
