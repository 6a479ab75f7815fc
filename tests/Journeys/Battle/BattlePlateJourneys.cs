using static Greenvine.Journeys.Battles;

namespace Greenvine.Journeys;

/// <summary>The plates over the members of a battle stand over them: none hides the member, creature or character, that it names.</summary>
public sealed class BattlePlateJourneys : Journey
{
    /// <summary>Each kind of field enemy where it is first met; its battle brings the kinds that it comes with.</summary>
    public static TheoryData<int, int> Kinds() => new()
    {
        { 1, 3101 }, { 1, 901 }, { 1, 701 }, { 1, 301 }, { 3, 3201 }, { 3, 1501 },
    };

    /// <summary>Every kind of battle that the field holds, by area, stage and enemy: the ones above and the ruins' two golems.</summary>
    public static TheoryData<int, int, int> Battles() => new()
    {
        { 1, 1, 3101 }, { 1, 1, 901 }, { 1, 1, 701 }, { 1, 1, 301 }, { 3, 1, 3201 }, { 3, 1, 1501 }, { 1, 2, Golem },
    };

    const int Golem = 4101;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void No_plate_lies_over_its_own_member(int area, int enemy) => LookAtThePlates(area, 1, enemy, 1280, 720, PlatesOverTheirMembers, false);

    /// <summary>As a hero's plate once lay over the creature that stood behind the hero, in a window of another shape.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void No_plate_lies_over_another_member(int area, int enemy) => LookAtThePlates(area, 1, enemy, 1024, 768, PlatesOverOtherMembers, true);

    /// <summary>
    /// As one of two golems standing side by side once had no plate: every member on the stage shows its plate, and no plate lies over
    /// another, in both shapes of window.
    /// </summary>
    [Theory]
    [MemberData(nameof(Battles))]
    public void Every_member_on_the_stage_shows_its_plate_clear_of_the_others(int area, int stage, int enemy)
    {
        LookAtThePlates(area, stage, enemy, 1280, 720, MissingOrOverlappingPlates, true);
        LookAtThePlates(area, stage, enemy, 1024, 768, MissingOrOverlappingPlates, true);
    }

    /// <param name="opened">Whether to look once the opening's banner, with the leaves that cover the stage, has gone.</param>
    void LookAtThePlates(int area, int stage, int enemy, int width, int height, Func<string[]> covered, bool opened)
    {
        var player = Enter(Save.Late).Resize(width, height).Travel(area, stage);
        Meet(player, enemy).Sees("行動順", 30);
        player.Until(() => player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.Members.All(member => member.BattleObject != null)),
            "the members on the stage");
        if (opened)
            PastTheOpening(player, looks: false).Seconds(1);
        // Over the first seconds, as the stage's camera settles on the party and the members take their places.
        for (var look = 0; look < 8; look++)
        {
            var faults = player.Seconds(0.25f).InGame(covered);
            Assert.True(faults.Length == 0, string.Join("; ", faults));
        }
    }

    /// <summary>Each member whose model draws under its own plate, with how much of it.</summary>
    static string[] PlatesOverTheirMembers() =>
        [.. Plates().Select(plate => (plate.Name, Under: PointsUnder(plate.Box, plate.Model))).Where(seen => seen.Under.Under > 0)
            .Select(seen => $"{seen.Name}: {seen.Under.Under} of {seen.Under.All} points under its plate")];

    /// <summary>Each plate that hides points of another member's model, with whose and how many.</summary>
    static string[] PlatesOverOtherMembers()
    {
        var plates = Plates();
        return [.. plates.SelectMany(plate => plates.Where(other => other.Model != plate.Model)
            .Select(other => (Plate: plate.Name, Other: other.Name, Under: PointsUnder(plate.Box, other.Model)))
            .Where(seen => seen.Under.Under > 0)
            .Select(seen => $"{seen.Plate}'s plate: {seen.Under.Under} of {seen.Under.All} points of {seen.Other}"))];
    }

    /// <summary>Each member standing on the stage whose plate does not show, and each plate that lies over another.</summary>
    static string[] MissingOrOverlappingPlates()
    {
        var plates = Plates();
        var missing = Game_BattleArea_MultiPlay.BattleData!.Members
            .Where(member => member.BattleObject is { IsActiveInHierarchy: true } && member.BattleCharaData is { } record && !record.IsDown())
            .Where(member => plates.All(plate => plate.Model != member.BattleCharaData!.targetObj))
            .Select(member => $"{member.BattleCharaData!.charaName} shows no plate");
        var window = new Box(-Display.Size / 2, Display.Size / 2);
        var outside = plates.Where(plate => !window.Contains(plate.Box.Min) || !window.Contains(plate.Box.Max))
            .Select(plate => $"{plate.Name}'s plate at {plate.Box.Min} lies outside the window");
        var over = plates.SelectMany((plate, index) => plates.Skip(index + 1).Where(other => other.Box.Overlaps(plate.Box))
            .Select(other => $"{plate.Name}'s plate ({plate.Box.Min} to {plate.Box.Max}) over {other.Name}'s ({other.Box.Min} to {other.Box.Max})"));
        return [.. missing, .. outside, .. over];
    }

    /// <summary>The plates that show, each with its member's name and model and its box in pixels.</summary>
    static List<(string Name, SceneObject Model, Box Box)> Plates()
    {
        List<(string, SceneObject, Box)> plates = [];
        foreach (var gauge in Scenes.FindAll<Game_UI_LifeGauge_Base>())
        {
            var plate = gauge.Owner.Find("Body");
            var model = gauge.m_targetBattleCharaData?.targetObj;
            if (plate == null || !plate.IsActiveInHierarchy || model == null || Area.Of(gauge.Owner).Alpha == 0)
                continue;
            var root = plate.GetAbove<UiRoot>()!;
            // The box in pixels from the window's middle, as the camera places the points.
            var box = Widget.On(plate).BoxIn(root.Owner);
            var pixels = Display.Height / root.View.Height;
            plates.Add((gauge.m_targetBattleCharaData!.charaName, model, new Box(box.Min * pixels, box.Max * pixels)));
        }
        return plates;
    }

    /// <summary>How many of a model's posed points that the window shows lie under a box of the window, of how many it shows.</summary>
    static (int Under, int All) PointsUnder(Box box, SceneObject model)
    {
        var camera = Game_BA_CameraManager.GetInst().GetEnableCamera();
        var (under, all) = (0, 0);
        foreach (var point in Bodies.Vertices(model, part => part.IsActiveAndEnabled))
        {
            var pixel = camera.WorldToScreen(point);
            if (pixel.Z <= 0 || !new Box(Vector2.Zero, Display.Size).Contains(pixel.XY()))
                continue;
            all++;
            if (box.Contains(pixel.XY() - Display.Size / 2))
                under++;
        }
        return (under, all);
    }
}
