namespace Greenvine.Widgets.Tests;

/// <summary>What a camera of the world draws under the screens, against what the screens draw over it.</summary>
public sealed class LayoutWorldTests : LayoutTest
{
    const int WorldLayer = 0;

    public LayoutWorldTests()
    {
        // A camera of the world drawn before the screens', one unit of the world to a pixel, its middle on the screen's middle.
        var eye = new SceneObject("Eye") { Layer = WorldLayer, LocalPosition = new Vector3(0, 0, -100) };
        eye.Add(new Camera { Orthographic = true, OrthographicSize = 360, Depth = -1, LayerMask = 1 << WorldLayer });
    }

    [Fact]
    public void A_figure_that_a_world_mark_lies_on_is_under_it_but_not_one_that_the_mark_only_touches()
    {
        var slime = Figure("Slime", 0, 0, 80, 60);
        var plate = Mark(0, 60, 200, 40);
        Assert.Empty(Found(new WorldFigure("Slime", slime)));

        // The plate of another member, drawn where the creature stands.
        plate.Owner.LocalPosition = new Vector3(10, 10, 0);
        Assert.Equal(["a figure under a world mark: Slime"], Found(new WorldFigure("Slime", slime)));

        // A name over a head that touches its hair hides nothing.
        plate.Owner.LocalPosition = new Vector3(0, 47, 0);
        Assert.Empty(Found(new WorldFigure("Slime", slime)));
    }

    [Fact]
    public void A_plate_that_names_a_figure_stands_by_it_but_not_one_nearer_another_figure_or_far_above_it()
    {
        var hero = Figure("Hero", 100, -100, 80, 160);
        var slime = Figure("Slime", -100, 100, 80, 60);
        WorldFigure[] figures = [new("Hero", hero, Stands: true), new("Slime", slime, Stands: true)];
        // Just over the hero's head.
        var plate = Mark(100, 4, 200, 40);
        Follows.On(plate.Owner, hero);
        Assert.Empty(Found(figures));

        // Lifted over the creature beside, it reads as the creature's.
        plate.Owner.LocalPosition = new Vector3(0, 160, 0);
        Assert.Equal(["a mark away from what it names: Hero"], Found(figures));
        // Stepping up to strike, the hero passes the creature with its plate.
        Assert.Empty(Found(new WorldFigure("Hero", hero), new WorldFigure("Slime", slime, Stands: true)));

        // High over the hero alone, it floats clear of anyone.
        slime.SetActive(false);
        Assert.Equal(["a mark away from what it names: Hero"], Found(new WorldFigure("Hero", hero, Stands: true)));
        plate.Owner.LocalPosition = new Vector3(100, 20, 0);
        Assert.Empty(Found(new WorldFigure("Hero", hero, Stands: true)));
    }

    [Fact]
    public void A_figure_half_under_a_portrait_stands_on_it_but_not_one_wholly_under_it_or_half_under_a_passing_band()
    {
        var slime = Figure("Slime", -150, 220, 100, 80);
        var portrait = Picture("Portrait", -300, 0, 320, 440);
        var view = new WorldView([new WorldFigure("Slime", slime)], [new Portrait(portrait.Owner, 1010)]);
        Assert.Equal(["a figure half under a portrait: Slime"], Found(view));

        // A student standing there reads as standing behind the speaker.
        Assert.Empty(Found(new WorldView([new WorldFigure("Student", slime, Person: 3)], [new Portrait(portrait.Owner, 1010)])));

        // Sunk behind the speaker all but the crown of its head, it reads as sitting on his.
        slime.LocalPosition = new Vector3(-300, 186, 0);
        Assert.Equal(["a figure half under a portrait: Slime"], Found(view));

        slime.LocalPosition = new Vector3(-300, 0, 0);
        Assert.Empty(Found(view));

        // A boss's name passing over the stage on a band hides its figure for that moment only.
        portrait.Owner.SetActive(false);
        slime.LocalPosition = new Vector3(0, 40, 0);
        Picture("Band", 0, 0, 700, 80);
        Assert.Empty(Found(view));
    }

    [Fact]
    public void A_person_in_view_while_a_screen_shows_their_portrait_is_drawn_beside_it_but_not_another_person_or_after_the_portrait_goes()
    {
        var teacher = Figure("Teacher", 200, 0, 80, 160);
        var portrait = Picture("Portrait", -300, 0, 320, 440);
        var view = new WorldView([new WorldFigure("Teacher", teacher, Person: 1010)], [new Portrait(portrait.Owner, 1010)]);
        Assert.Equal(["a figure beside its own portrait: Teacher"], Found(view));

        Assert.Empty(Found(view with { Portraits = [new Portrait(portrait.Owner, 1020)] }));
        // A companion who speaks at her place in a battle's line fights on there.
        Assert.Empty(Found(view with { Figures = [new WorldFigure("Companion", teacher, Person: 1010, Stands: true)] }));
        portrait.Owner.SetActive(false);
        Assert.Empty(Found(view));
    }

    [Fact]
    public void Two_figures_that_stand_in_places_of_their_own_drawn_in_each_other_stand_in_each_other_but_not_apart_or_passing()
    {
        var hero = Figure("Hero", 0, 0, 80, 160);
        var slime = Figure("Slime", 10, -40, 80, 60);
        Assert.Equal(["a figure standing in another: Slime"], Found(new WorldFigure("Hero", hero, Stands: true), new WorldFigure("Slime", slime, Stands: true)));

        // Walking past each other on the field, they stand nowhere of their own.
        Assert.Empty(Found(new WorldFigure("Hero", hero), new WorldFigure("Slime", slime, Stands: true)));

        slime.LocalPosition = new Vector3(120, 0, 0);
        Assert.Empty(Found(new WorldFigure("Hero", hero, Stands: true), new WorldFigure("Slime", slime, Stands: true)));
    }

    [Fact]
    public void The_player_drawn_twice_in_view_is_found_but_not_a_copy_hidden_under_a_window_or_two_of_a_kind()
    {
        var hero = Figure("Hero", -200, 0, 80, 160);
        var copy = Figure("Copy", 200, 0, 80, 160);
        WorldFigure[] twice = [new("Hero", hero, Person: 1, IsOne: true), new("Copy", copy, Person: 1, IsOne: true)];
        Assert.Equal(["a person drawn twice: Copy"], Found(twice));

        // Townspeople of one look may stand together.
        Assert.Empty(Found(new WorldFigure("Hero", hero, Person: 5), new WorldFigure("Copy", copy, Person: 5)));

        // A screen opened over the field hides the copy.
        Frame(Root, 200, 0, 400, 400);
        Assert.Empty(Found(twice));
    }

    [Fact]
    public void A_figure_drawn_after_a_windows_shade_is_left_bright_but_not_one_drawn_under_it()
    {
        var elder = Figure("Elder", 300, 100, 80, 160);
        var shade = Add<ColorBox>(Root, 0, 0, 4000, 4000, name: "Shade");
        (shade.Depth, shade.Color) = (-1, new Color(0, 0, 0, 0.62f));
        Frame(Root, -200, 0, 400, 300);
        WorldFigure[] figures = [new("Elder", elder, Person: 4)];
        Assert.Empty(Lit(figures));

        // A camera of the world that draws after the screens, for people who must show over everything.
        const int LateLayer = 1;
        var late = new SceneObject("Late") { Layer = LateLayer, LocalPosition = new Vector3(0, 0, -100) };
        late.Add(new Camera { Orthographic = true, OrthographicSize = 360, Depth = 10, LayerMask = 1 << LateLayer, Clear = CameraClear.Depth });
        elder.Layer = LateLayer;
        foreach (var part in elder.Children)
            part.Layer = LateLayer;
        Assert.Equal(["left bright by a window's shade: Elder"], Lit(figures));
    }

    List<string> Lit(WorldFigure[] figures)
    {
        Frames(1);
        return [.. LayoutCheck.Find(HudBelow, true, new WorldView(figures, [])).Where(fault => fault.Problem.StartsWith("left bright"))
            .Select(fault => $"{fault.Problem}: {fault.Text}")];
    }

    [Fact]
    public void A_figure_standing_in_a_place_of_its_own_that_a_screens_button_lies_on_is_under_it_but_not_one_passing_by()
    {
        // A companion standing in the courtyard, and a medallion of the screen drawn over her head.
        var companion = Figure("Tim", -500, -100, 100, 240);
        var medallion = AddButton(Root, "妖精採集", -500, 20);
        Assert.Equal(["a standing figure under a button: Tim"], Found(new WorldFigure("Tim", companion, Stands: true)));

        // One walking on the field passes under the screen's buttons as it goes.
        Assert.Empty(Found(new WorldFigure("Tim", companion)));

        // Clear of her head, the medallion stands beside her.
        medallion.Owner.LocalPosition = new Vector3(-500, 200, 0);
        Assert.Empty(Found(new WorldFigure("Tim", companion, Stands: true)));
    }

    List<string> Found(params WorldFigure[] figures) => Found(new WorldView(figures, []));

    List<string> Found(WorldView view)
    {
        Frames(1);
        return [.. LayoutCheck.Find(HudBelow, true, view).Where(fault => fault.Problem.StartsWith("a figure") || fault.Problem.StartsWith("a person")
            || fault.Problem.StartsWith("a standing figure") || fault.Problem.StartsWith("a mark away"))
            .Select(fault => $"{fault.Problem}: {fault.Text}")];
    }

    /// <summary>A figure of the world: a flat body facing the camera, at units from the screen's middle.</summary>
    static SceneObject Figure(string name, float x, float y, float width, float height)
    {
        var body = new SceneObject(name) { Layer = WorldLayer, LocalPosition = new Vector3(x, y, 0) };
        body.AddChild("Mesh").Add(new MeshRenderer { Mesh = Mesh.Quad(width, height), SharedMaterial = new Material(ShaderNames.Toon) });
        return body;
    }

    /// <summary>A plate that follows a point of the world, as a member's name and life do.</summary>
    Widget Mark(float x, float y, float width, float height)
    {
        var mark = Add<Widget>(Root, x, y, width, height, name: "Mark");
        mark.Role = LayoutRole.FollowsWorld;
        Frame(mark.Owner, 0, 0, width, height);
        return mark;
    }

    Picture Picture(string name, float x, float y, float width, float height)
    {
        var picture = Add<Picture>(Root, x, y, width, height, name: name);
        picture.Texture = Texture.White;
        return picture;
    }
}
