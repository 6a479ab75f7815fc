namespace Greenvine.Game;

public partial class System_MenuManager
{
    public const string TemplatePath = "System/Root";

    // The cameras of the scenes draw between these two.
    const float SystemCameraDepth = -100;
    const float UiCameraDepth = 50;

    const int CoverDepth = 8500;

    [Template(TemplatePath)]
    static void Build(SceneObject root, System_MenuManager switcher)
    {
        root.Add<System_GlobalValue>();
        root.Add<System_TimeManager>();
        root.Add<System_Resolution_Manager>();
        AddSystemCamera(root);

        // The place for touch blockers: over every screen, and under messages.
        var front = AddUiRoot(root).AddChild(SceneUi.SystemTag);
        front.Tag = SceneUi.SystemTag;
        front.Add<Panel>().Depth = CoverDepth;
        switcher.m_goCoverFrontPrefab = AddCover(front, "Cover", new Widget());
        // Held for more than a moment, as while a scene is entered or a side of the hall is changed, the cover dims the screen, whose
        // buttons wait.
        var dim = switcher.m_goCoverFrontPrefab.AddChild("Dim");
        dim.Add(new ColorBox { Size = new Vector2(4000), Color = Palette.Shade.WithAlpha(0) });
        dim.Add<HoldShade>();
        front.Add<CameraAspectFrame>().goBlackout = AddCover(front, "ResolutionCover", new ColorBox { Color = Color.Black });
    }

    // Besides testing touches it clears the screen, for the scenes that have no 3D camera.
    static void AddSystemCamera(SceneObject root)
    {
        var eye = root.AddChild("SystemCamera");
        eye.Add(new Camera { Orthographic = true, Clear = CameraClear.Color, Depth = SystemCameraDepth, LayerMask = 1 << Layers.System });
        eye.Add<System_CameraResizer_System>();
    }

    static SceneObject AddUiRoot(SceneObject root)
    {
        var ui = root.AddChild("UI Root");
        ui.Layer = Layers.UI;
        UiRoot.SetUp(ui, UiCameraDepth);

        var camera = ui.GetBelow<Camera>(includeInactive: true)!;
        camera.LayerMask = Layers.WidgetMask;
        camera.Owner.Tag = System_CameraResizer_Widget.CameraTag;
        camera.Add<System_CameraResizer_Widget>();
        return ui;
    }

    static SceneObject AddCover(SceneObject front, string name, Widget sheet)
    {
        var cover = front.AddChild(name);
        sheet.Size = new Vector2(4000);
        cover.Add(sheet).MakeTappable();
        cover.SetActive(false);
        return cover;
    }
}
