namespace Greenvine.Game;

/// <summary>Writes the anchor layers of the map: roads, buildings, facilities, area names, player slots and warp points, with their templates.</summary>
static class GateMapLayers
{
    const float PointSize = 64;
    const int NameGroup = 43;
    const int FacilityGroup = 44;

    public static Game_UI_GateMap_RouteManager Routes(Node map)
    {
        var root = map.Group("Routes").Cover();
        foreach (var road in GateMapWorld.Roads)
        {
            var picture = root.Picture(road.PicturePath).Named(road.Name)
                .Size(road.Right - road.Left, road.Top - road.Bottom)
                .At(Pivot.Center, (road.Left + road.Right) / 2, (road.Bottom + road.Top) / 2);
            picture.Part.Mode = SpriteMode.Simple;
        }

        return root.Add(new Game_UI_GateMap_RouteManager { m_trRouteRoot = root });
    }

    /// <summary>
    /// The buildings and landmarks, over the roads that lead to them: each a picture on the ground of its own, not a part of one picture
    /// made of them all.
    /// </summary>
    public static void Drawings(Node ground)
    {
        foreach (var drawing in GateMapWorld.Drawings)
        {
            var picture = ground.Picture(drawing.PicturePath).Named(drawing.Name).Size(drawing.Width, drawing.Height)
                .At(Pivot.Center, drawing.X, drawing.MiddleY);
            picture.Part.Mode = SpriteMode.Simple;
        }
    }

    public static Game_UI_GateMap_FacilityManager Facilities(Node map)
    {
        var root = map.Group("Facilities").Cover();
        foreach (var place in GateMapWorld.Facilities)
            Anchor(root, place);

        var template = map.Child<Game_UI_GateMap_Facility>((node, facility) =>
        {
            // A place's name looks like something to tap, and a tap on it says what the place is.
            var plate = node.Plate().Padding(14, 4).Height(34).At(Pivot.Center, y: -46).OnTap(facility.OnTapped).With(plate => plate.Add<StaysInView>());
            facility.m_sLabel = plate.Text(Style.Small, "").Wide().Centered();
            plate.PopsIn(0.5f, group: FacilityGroup);
            facility.m_sTween = node.TweenGroup(FacilityGroup);
            // The whole map is drawn smaller than written, so its names are written large enough for that.
            Readable.AtScale(node.Object, GateMapWorld.OverAllScale);
        }).Size(150, 40).At(Pivot.Center);
        return root.Add(new Game_UI_GateMap_FacilityManager { m_trFacilityRoot = root, m_goFacilityBase = template });
    }

    public static Game_UI_GateMap_AreaNameManager AreaNames(Node map)
    {
        var root = map.Group("AreaNames").Cover();
        var names = root.Add(new Game_UI_GateMap_AreaNameManager { m_trAreaNameRoot = root });
        // An area with no gate open yet has no plate: a tap on its part of the map says so. Small enough to keep off the points and
        // plates of the areas beside it.
        foreach (var place in GateMapWorld.Names)
            Anchor(root, place).Slot(Game_UI_GateMap_AreaNameManager.LockedName).Size(GateMapWorld.LockedWidth, GateMapWorld.LockedHeight)
                .At(Pivot.Center).OnTap(names.OnLockedArea).Hidden();

        names.m_goNameBase = map.Child<Game_UI_GateMap_AreaName>(NamePlate).Size(GateMapWorld.PlateWidth, GateMapWorld.PlateHeight).At(Pivot.Center);
        return names;
    }

    static void NamePlate(Layout<Game_UI_GateMap_AreaName> node, Game_UI_GateMap_AreaName plate)
    {
        // The plaque, with its leader's face and pins, slides in from the map view's edge.
        var tween = node.Group("Plate").Cover().With(plate => plate.Add<StaysInView>());
        var scroll = tween.Plaque("").Named("Scroll").Width(230).At(Pivot.Center).OnTap(plate.OnTapped);
        plate.m_scrAreaName = scroll.Caption;
        plate.m_TweenRoot = tween.TweenGroup(NameGroup);
        tween.FadesIn(group: NameGroup);

        var face = tween.Picture().Named("Leader").Size(GateMapWorld.LeaderSize).At(Pivot.Left, -GateMapWorld.LeaderOut);
        face.Sprite("ring").Cover(-5).Tinted(Palette.Brass);
        plate.m_scrCharaIcon = face;

        var pins = tween.Row(gap: 2).Named("Pins").Size(180, GateMapWorld.PinsHeight).At(Pivot.Bottom, y: -GateMapWorld.PinsOut).Centered();
        plate.m_goPinRoot = pins;
        plate.m_goPinL = [.. Enumerable.Range(0, Game_UI_GateMap_AreaName.sr_iPinMax).Select(_ => (SceneObject)pins.Icon(Glyph.Pin, 20))];
        plate.m_goPinS = [.. Enumerable.Range(0, Game_UI_GateMap_AreaName.sr_iPinMax).Select(_ => (SceneObject)pins.Icon(Glyph.Pin, 14))];
    }

    public static Game_UI_GateMap_PlayerInfoManager PlayerSlots(Node map)
    {
        var root = map.Group("PlayerInfo").Cover();
        foreach (var place in GateMapWorld.Names)
        {
            if (place.Name != "Name_M51")
                Anchor(root, place with { Name = place.Name.Replace("Name", "Player", StringComparison.Ordinal) });
        }

        return root.Add(new Game_UI_GateMap_PlayerInfoManager { m_trPlayerInfoRoot = root });
    }

    public static Game_UI_GateMap_WarpPointManager WarpPoints(Node map)
    {
        var root = map.Group("WarpPoints").Cover();
        foreach (var place in GateMapWorld.Points)
            Anchor(root, place);

        // A glint over the old tree's hill, shown with its warp point: above it and to the left, clear of the corridor's name plate that
        // stands above it to the right.
        var options = map.Group("Options").Cover();
        var hill = GateMapWorld.Points.First(point => point.Name == "Point_M01_3");
        options.Sprite("sparkle").Named("Option_M01_3").Size(40).At(Pivot.Center, hill.X - 34, hill.Y + 30).Pulsing(1.2f, 0.8f);

        var point = map.Child<Game_UI_GateMap_WarpPoint>(WarpPoint).Size(PointSize + 100, PointSize + 70).At(Pivot.Center);
        // Its bobbing holds it beside the point, above and to the right.
        var quest = map.Child<QuestCategoryMark>(QuestCategoryMark.Build).Scaled(0.75f).At(Pivot.Center, 30, 34).Bobbing(0, 4, 0.6f);
        return root.Add(new Game_UI_GateMap_WarpPointManager
        {
            m_trWarpPointRoot = root, m_trOptionRoot = options, m_goPointBase = point, m_goQuestBase = quest,
        });
    }

    static void WarpPoint(Layout<Game_UI_GateMap_WarpPoint> node, Game_UI_GateMap_WarpPoint point)
    {
        var face = node.Group("Activate").Cover();
        point.m_goActivateRoot = face;

        var button = face.Group("Button").Size(PointSize).At(Pivot.Center).Tappable();
        button.Sprite("map_diamond_shadow").Size(PointSize + 8).At(Pivot.Center, 2, -4);
        point.m_scrColor = [button.Sprite("map_diamond").Size(PointSize).At(Pivot.Center)];
        point.m_scrPointMark = button.Sprite(Game_UI_GateMap_WarpPoint.sc_strMarkNameAry[0]).Size(34).At(Pivot.Center, y: 2);

        var name = face.Group("Name").Cover();
        // Beside the map view's edge, the plate slides in from it, so that the name reads whole.
        var label = name.Plate().Padding(12, 2).Height(32).At(Pivot.Center, y: -48).Centered().With(plate => plate.Add<StaysInView>());
        point.m_scrGateName = label.Text(Style.Small, "").Centered();
        name.FadesIn(0.15f, group: 45);
        point.m_scrNameTweenR = name.TweenGroup(45);

        // The mark stands where the player is, which may lie off the point: it is moved as a whole, and bobs inside.
        var here = face.Group("MyArea").Size(GateMapWorld.HereWidth, GateMapWorld.HereHeight).At(Pivot.Center, y: GateMapWorld.HereRise).Hidden();
        point.m_goMyAreaObj = here;
        var bob = here.Group("Bob").Cover().Bobbing(0, GateMapWorld.HereBob, 0.7f);
        var ring = bob.Sprite("round_amber").Size(56).At(Pivot.Top);
        point.m_scrMyFace = ring.Picture().Size(44).At(Pivot.Center);
        bob.Icon(Glyph.Down, 22).At(Pivot.Bottom);

        point.m_goAcademyMark = face.Sprite("badge").Named("Academy").Size(30).At(Pivot.Center, -30, 26)
            .With(mark => mark.Icon(Glyph.Home, 20)).Hidden();
        point.m_goDungeonMark = face.Sprite("round_berry").Named("Dungeon").Size(30).At(Pivot.Center, 30, 26)
            .With(mark => mark.Icon(Glyph.Shield, 18)).Hidden();
        point.m_goNextMark = face.Icon(Glyph.Right, 28).Named("Next").At(Pivot.Center, 44, 0).Bobbing(6, 0).Hidden();
    }

    static Node Anchor(Node root, GateMapWorld.Place place) => root.Slot(place.Name).At(Pivot.Center, place.X, place.Y);
}
