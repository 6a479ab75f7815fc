/*
 * Moves an orthographic camera over the field and switches its picture between a close view of the
 * player and the whole map. OnCreate publishes the instance for the static calls; OnUpdate first
 * counts down to Initialize, which finds the cameras and builds the mask, and after that moves
 * Owner in each frame that has a player. SetAllMap_Loc sets m_allMap together with the zoom and
 * the picture's size, and OnUpdate picks its way of following by that flag.
 */
namespace Greenvine.Game;

/// <summary>The field's radar: a camera that looks straight down on the player and sees only the markers that the field's objects carry.</summary>
public partial class Game_RaderMap_Manager : Component
{
    public const string MaskPath = "Game/RaderMap/RaderMap_Mask";
    public const int Layer = (int)eLayerKind.RaderMap;

    public const float NormalSize = 8;
    public const float NormalSide = 140;
    public const float WholeSide = 1024;
    static readonly Vector3 CameraPlace = new(0, 20, 0);
    static readonly Vector3 JammingPlace = new(0, 1.5f, 0);
    const float FarClip = 100;

    static Game_RaderMap_Manager? m_inst;

    [Transient] int m_waitFrame_Init = 2;
    [Transient] public Picture? m_mapTex;
    [Transient] Camera? m_mainCamera;
    [Transient] SceneObject? m_raderMask;
    [Transient] public SceneObject? m_jammingMask;
    [Transient] bool m_allMap;
    [Transient] Bounds m_wholeSize;
    [Transient] public Camera? m_WidgetCamra;

    public static Game_RaderMap_Manager? GetInst() => m_inst != null ? m_inst : null;

    public static bool IsAllMap => GetInst() is var radar && radar != null && radar.m_allMap;

    public Camera? RaderCamera => m_mainCamera;

    public Bounds WholeSize => m_wholeSize;

    public static void SetAllMap(bool on)
    {
        if (GetInst() is var radar && radar != null)
            radar.SetAllMap_Loc(on);
    }

    public void SetAllMap_Loc(bool on)
    {
        m_allMap = on;
        // The jamming mask lies below this object, so the whole map hides it too, whatever
        // SetJamming last chose.
        if (m_raderMask != null)
            m_raderMask.SetActive(!on);
        if (on)
        {
            GetSize();
            // Half the longer ground side: bounds of 60 by 40 give 30. GetSize has to run first,
            // as this reads the bounds it stores.
            SetCamera(0.5f * Math.Max(m_wholeSize.Size.X, m_wholeSize.Size.Z));
            Owner.Position = m_wholeSize.Center;
            SizeView(WholeSide);
        }
        else
        {
            SetCamera(NormalSize);
            SizeView(NormalSide);
            // The whole map's sliding leaves the picture displaced, and the normal view never
            // moves it, so it is put back here.
            if (m_mapTex != null)
                m_mapTex.Owner.LocalPosition = Vector3.Zero;
        }
    }

    public void SetJamming(bool enableFlag)
    {
        if (m_jammingMask != null)
            m_jammingMask.SetActive(enableFlag);
    }

    public void Initialize()
    {
        // Without a widget camera the fields below stay null, and SetCamera, SetJamming and the
        // sliding in OnUpdate then do nothing.
        if (!(System_CameraResizer_Widget.GetCamera() is var widgetCamera && widgetCamera != null))
            return;

        m_WidgetCamra = widgetCamera;
        // The camera must sit on Owner's first child.
        m_mainCamera = Owner.Children[0].Get<Camera>()!;
        var lens = m_mainCamera.Owner;
        (lens.LocalPosition, lens.LocalEuler) = (CameraPlace, new Vector3(90, 0, 0));
        (m_mainCamera.Orthographic, m_mainCamera.OrthographicSize, m_mainCamera.Far) = (true, NormalSize, FarClip);

        m_raderMask = Owner.AddChild(BuiltIn.Require<SceneObject>(MaskPath));
        (m_raderMask.LocalPosition, m_raderMask.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        m_raderMask.SetLayerBelow(Layer);
        m_jammingMask = m_raderMask.FindBelow("Jamming");
        if (m_jammingMask != null)
        {
            m_jammingMask.LocalPosition = JammingPlace;
            m_jammingMask.SetActive(false);
        }
        ConnectView();
    }

    /// <summary>The bounds of the largest walkable surface; of two equally large, the first.</summary>
    public void GetSize()
    {
        var largest = new Bounds(Vector3.Zero, Vector3.Zero);
        foreach (var surface in Scenes.FindAll<NavSurface>())
        {
            // Size is compared by the squared diagonal, height included: 30 by 1 by 40 counts as
            // 2501. With no built surface the result stays a zero-sized box at the origin.
            if (surface.IsBuilt && surface.SourceBounds.Size.LengthSquared() > largest.Size.LengthSquared())
                largest = surface.SourceBounds;
        }
        m_wholeSize = largest;
    }

    protected override void OnCreate() => m_inst = this;

    protected override void OnUpdate()
    {
        if (m_waitFrame_Init >= 1)
        {
            // From 2, the first update leaves 1 and the second reaches 0 and initializes;
            // following the player starts with the third.
            if (--m_waitFrame_Init == 0)
                Initialize();
            return;
        }

        if (!(Game_Chara_MA_Player.GetInst() is var player && player != null))
            return;

        var p = player.Owner.Position;
        if (!m_allMap)
        {
            Owner.Position = p;
            return;
        }

        // The whole map stays put and slides under the player; only the height follows.
        if (m_mainCamera != null && m_WidgetCamra != null && m_mapTex != null)
        {
            // The player's place in the radar's view is carried to the same place in the widget
            // camera's view. Its negative moves the picture the opposite way, so a player right of
            // the centre shifts the map left.
            var w = m_WidgetCamra.ViewportToWorld(m_mainCamera.WorldToViewport(p));
            m_mapTex.Owner.Position = new Vector3(-w.X, -w.Y, 0);
        }
        Owner.Position = Owner.Position with { Y = p.Y };
    }

    void SetCamera(float size)
    {
        if (m_mainCamera != null)
            m_mainCamera.OrthographicSize = size;
    }

    void SizeView(float side)
    {
        if (m_mapTex != null)
            (m_mapTex.Width, m_mapTex.Height) = (side, side);
    }
}
