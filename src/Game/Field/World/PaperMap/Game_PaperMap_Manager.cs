namespace Greenvine.Game;

/// <summary>A drawn map that unfolds over the field when the player walks into its trigger, with a mark for each place on it.</summary>
public partial class Game_PaperMap_Manager : Component
{
    public enum eMainStep { Wait, Anim_I, Visible, Anim_O, EnumMax }

    public const string MapPath = "Game/PaperMap/PaperMap_Map";
    public const string MarkPath = "Game/UI/MapArea/UI_MA_PaperMap_Mark";
    public const int m_paperMapId_None = -1;
    public const int m_clickedSpotId_None = 0;
    /// <summary>What the close button asks for: no place, yet not none, so that the map folds as it does for a touched mark.</summary>
    public const int m_closeSpotId = -1;

    /// <summary>What the map says at its foot once it lies open.</summary>
    public const string Hint = "點一下地點的標記，或按右上角的關閉，收起地圖";

    static int m_paperMapId_Req = m_paperMapId_None;
    static int m_clickedSpotId_Req = m_clickedSpotId_None;

    [Transient] eMainStep m_mainStep;
    [Transient] Camera? m_mainCamera;
    // How much of the sheet's height the lens takes in as the map area sets it, the least that it sees.
    [Transient] float m_lensHeight;
    [Transient] (CameraClear Clear, Color Background) m_screenClear;
    [Transient] CameraTexture? m_coverTarget;
    [Transient] SceneObject? m_paperMapObj;
    [Transient] ClipPlayer? m_paperMapAnim;
    [Transient] SceneObject? m_markParentObj;
    [Transient] readonly List<SceneObject> m_widgetMarkArray = [];

    public eMainStep MainStep => m_mainStep;

    public IReadOnlyList<SceneObject> Marks => m_widgetMarkArray;

    public static string GetSpotDataPath(int paperMapId) => "Game/PaperMap/Data/PaperMap_SpotData_0" + paperMapId;

    public static void SetPaperMap(int paperMapId) => m_paperMapId_Req = paperMapId;

    public static void SetJumpSpotId(int spotId) => m_clickedSpotId_Req = spotId;

    protected override void OnCreate()
    {
        foreach (var child in Owner.Children)
            if (child.Get<Camera>() is var camera && camera != null)
            {
                m_mainCamera = camera;
                m_screenClear = (camera.Clear, camera.Background);
                m_lensHeight = camera.OrthographicSize;
                break;
            }
    }

    // The map belongs to its field: when the field goes, so do its marks in the HUD, the cover over the field and any request still
    // open, so that the next field does not unfold a map that nobody walked up to.
    protected override void OnDestroy()
    {
        ClearPaperMap();
        m_paperMapId_Req = m_paperMapId_None;
        m_clickedSpotId_Req = m_clickedSpotId_None;
    }

    protected override void OnUpdate() => m_mainStep = m_mainStep switch
    {
        eMainStep.Wait when m_paperMapId_Req != m_paperMapId_None => Unfold(),
        eMainStep.Anim_I when !IsAnimating => Show(eMainStep.Visible),
        eMainStep.Visible when m_clickedSpotId_Req != m_clickedSpotId_None => Fold(),
        eMainStep.Anim_O when !IsAnimating => Close(),
        _ => m_mainStep,
    };

    bool IsAnimating => m_paperMapAnim != null && m_paperMapAnim.IsPlaying;

    eMainStep Unfold()
    {
        MakePaperMap();
        Play("PaperMap_In");
        return eMainStep.Anim_I;
    }

    eMainStep Show(eMainStep next)
    {
        SetDrawWidget(true);
        return next;
    }

    eMainStep Fold()
    {
        SetDrawWidget(false);
        Play("PaperMap_Out");
        return eMainStep.Anim_O;
    }

    eMainStep Close()
    {
        ClearPaperMap();
        m_paperMapId_Req = m_paperMapId_None;
        return eMainStep.Wait;
    }

    void Play(string clip)
    {
        if (m_paperMapAnim != null)
            m_paperMapAnim.Play(clip);
    }

    public void MakePaperMap()
    {
        ClearPaperMap();
        m_paperMapObj = BuiltIn.Require<SceneObject>(MapPath).Clone(Owner);
        m_paperMapObj.ResetPlacement();
        m_paperMapAnim = m_paperMapObj.GetBelow<ClipPlayer>();
        CoverWorldMarks(true);

        if (BuiltIn.Load<SceneObject>(GetSpotDataPath(m_paperMapId_Req)) is var places && places != null)
        {
            m_markParentObj = places.Clone(m_paperMapObj);
            m_markParentObj.ResetPlacement();
            foreach (var place in m_markParentObj.Children)
            {
                var mark = BuiltIn.Require<SceneObject>(MarkPath).Clone(Owner);
                var widget = mark.Get<Game_UI_PaperMap_Mark>()!;
                var link = place.Get<Game_PaperMap_SpotData>() is var spot && spot != null ? spot.m_linkSpotId : -1;
                widget.SetData(GetWidgetScreenPos(place.Position), link, PlaceName(m_paperMapId_Req, link));
                m_widgetMarkArray.Add(mark);
            }
        }

        SetDrawWidget(false);
        m_clickedSpotId_Req = m_clickedSpotId_None;
    }

    /// <summary>Where a point of the map shows on the widgets' layer.</summary>
    public Vector3 GetWidgetScreenPos(Vector3 point)
    {
        var widgets = System_CameraResizer_Widget.GetCamera();
        if (m_mainCamera == null || widgets == null)
            return point;
        return widgets.ScreenToWorld(m_mainCamera.WorldToScreen(point)).WithZ(0);
    }

    // The map is drawn over the field, yet the marks that follow the world (names, signboards' words, icons over heads) lie in the
    // HUD, which is drawn after every camera. While a map is out, its camera therefore draws into a picture of the screen's size,
    // which the HUD shows above those marks and below its own buttons and the map's marks. Without a HUD it draws to the screen.
    void CoverWorldMarks(bool cover)
    {
        var hud = Game_UI_MA_Manager.GetInst();
        var picture = hud != null ? hud.m_paperMapPicture : null;
        if (hud == null || picture == null)
            return;
        var front = hud.m_paperMapFront != null ? hud.m_paperMapFront : picture.Owner;
        if (m_mainCamera == null)
        {
            // The camera went with its field before the manager: nothing is left for the picture to show.
            picture.Texture = null;
            front.SetActive(false);
            return;
        }

        if (cover)
        {
            FitTheSheet();
            if (m_coverTarget == null || m_coverTarget.Width != Display.Width || m_coverTarget.Height != Display.Height)
                m_coverTarget = new CameraTexture(Display.Width, Display.Height);
            m_mainCamera.Target = m_coverTarget;
            (m_mainCamera.Clear, m_mainCamera.Background) = (CameraClear.Color, Color.Clear);
            picture.Texture = m_mainCamera.Target;
        }
        else if (m_mainCamera.Target != null)
        {
            // Folded, the camera draws to the screen again as it did before the first map, rather than into a picture nobody sees.
            picture.Texture = null;
            m_mainCamera.Target = null;
            (m_mainCamera.Clear, m_mainCamera.Background) = m_screenClear;
        }
        front.SetActive(cover);
    }

    // The lens sees the whole sheet across the window whatever its shape: as it is set where the window is wide enough, and standing
    // back where a narrower one would cut the sheet's sides, keeping the margin that it leaves at 16:9.
    void FitTheSheet()
    {
        if (m_mainCamera == null || !m_mainCamera.Orthographic || Display.Height <= 0)
            return;
        var halfWidth = Math.Max(m_lensHeight * 16 / 9, SheetWidth / 2);
        m_mainCamera.OrthographicSize = Math.Max(m_lensHeight, halfWidth * Display.Height / Display.Width);
    }

    public void SetDrawWidget(bool show)
    {
        ShowFace(show);
        if (m_markParentObj != null)
            m_markParentObj.SetActive(show);
        foreach (var mark in m_widgetMarkArray)
            if (mark != null)
                mark.SetActive(show);
    }

    // The title and the close button show with the marks, once the map lies open; they name the map that was asked for.
    void ShowFace(bool show)
    {
        var hud = Game_UI_MA_Manager.GetInst();
        if (hud == null || hud.m_paperMapFace == null)
            return;
        if (show && hud.m_paperMapTitle != null)
            hud.m_paperMapTitle.Text = TitleOf(m_paperMapId_Req);
        hud.m_paperMapFace.SetActive(show);
    }

    public void ClearPaperMap()
    {
        ShowFace(false);
        CoverWorldMarks(false);
        if (m_paperMapObj != null)
            m_paperMapObj.Destroy();
        foreach (var mark in m_widgetMarkArray)
            if (mark != null)
                mark.Destroy();
        m_widgetMarkArray.Clear();
        (m_paperMapObj, m_paperMapAnim, m_markParentObj) = (null, null, null);
    }
}
