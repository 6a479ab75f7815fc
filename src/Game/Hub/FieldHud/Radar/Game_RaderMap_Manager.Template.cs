/*
 * Creates the radar's markers and builds its camera and mask. Markers are children of the objects
 * they stand for, so they move with them, and are put on the one layer the radar camera draws.
 * ConnectView gives that camera a texture and hands it to the HUD's radar picture, if there is a
 * HUD.
 */
namespace Greenvine.Game;

public partial class Game_RaderMap_Manager
{
    public const string MarkerPath = "Game/RaderMap/RaderMap_Marker";
    public const string LinePath = "Game/RaderMap/RaderMap_Line";
    const int PictureSide = 280;
    static readonly Vector3 MarkerAbove = new(0, 1, 0);
    static readonly Vector3 PlayerMarkerAbove = new(0, 3, 0);

    public static SceneObject? MakeRaderMarker(SceneObject target, Game_RaderMap_Marker.eMarkerKind markerKind, int roomIndex)
    {
        if (markerKind == Game_RaderMap_Marker.eMarkerKind.None)
            return null;

        // Lines have a template of their own; all other kinds share one and are told apart by
        // SetData.
        var marker = target.AddChild(BuiltIn.Require<SceneObject>(markerKind == Game_RaderMap_Marker.eMarkerKind.Line ? LinePath : MarkerPath));
        marker.SetLayerBelow(Layer);
        // The player's marker sits 3 units up instead of 1, which keeps it above other markers on
        // the same ground.
        marker.LocalPosition = markerKind == Game_RaderMap_Marker.eMarkerKind.Player ? PlayerMarkerAbove : MarkerAbove;
        marker.LocalRotation = Quaternion.Identity;
        marker.Get<Game_RaderMap_Marker>()!.SetData(markerKind, roomIndex);
        return marker;
    }

    /// <summary>
    /// Accepts null, so the result of MakeRaderMarker can be passed on unchecked. Only the data
    /// changes: the object keeps the template it was made from.
    /// </summary>
    public static void ChangeRaderMarker(SceneObject? raderMarker, Game_RaderMap_Marker.eMarkerKind markerKind, int roomIndex)
    {
        if (raderMarker != null && (raderMarker.Get<Game_RaderMap_Marker>() is var marker && marker != null))
            marker.SetData(markerKind, roomIndex);
    }

    /// <summary>Draws the camera's picture into the HUD's radar, and lets the HUD switch the camera with itself.</summary>
    void ConnectView()
    {
        // Needs m_mainCamera to be set already. The texture is created even without a HUD; only
        // the linking is then left out.
        var lens = m_mainCamera!.Owner;
        m_mainCamera.Target = new CameraTexture(PictureSide, PictureSide);
        if (!(Game_UI_MA_Manager.GetInst() is var hud && hud != null))
            return;

        hud.m_raderCamera = lens;
        // Starts the camera in the HUD's present state, so it does not run for a hidden radar.
        lens.SetActive(hud.IsActive());
        m_mapTex = hud.m_raderMapTex;
        if (m_mapTex != null)
            m_mapTex.Texture = m_mainCamera.Target;
    }

    /// <summary>The manager, with the camera as its first child; it is placed and pointed once the scene has settled.</summary>
    [Template(FieldScene.MapAreaFolder + "RaderMap")]
    static void Build(Game_RaderMap_Manager radar)
    {
        var lens = radar.Owner.AddChild("RaderCamera");
        lens.Add(new Camera
        {
            Orthographic = true, OrthographicSize = NormalSize, Far = FarClip, Depth = -10, Clear = CameraClear.Color, Background = Color.Clear,
            LayerMask = 1 << Layer, StudioLight = true,
        });
    }

    /// <summary>
    /// Both squares are 2 * NormalSize wide, matching the camera's orthographic size. The disc lies
    /// 4 units lower and has the lower render queue, so the jamming picture is drawn over it.
    /// </summary>
    [Template(MaskPath)]
    static void BuildMask(SceneObject mask)
    {
        var disc = mask.AddChild("Disc");
        disc.LocalPosition = new Vector3(0, -4, 0);
        disc.Add(Flat("Game/RaderMap/Textures/RaderMap_Back", 2 * NormalSize, renderQueue: 3000));
        var jamming = mask.AddChild("Jamming");
        jamming.Add(Flat("Game/RaderMap/Textures/RaderMap_Jamming", 2 * NormalSize, renderQueue: 3100));
    }

    /// <summary>A square lying flat, face up, showing a built-in picture.</summary>
    internal static MeshRenderer Flat(string texturePath, float side, int renderQueue) => new()
    {
        Mesh = FlatQuad(side),
        SharedMaterial = new Material(ShaderNames.Overlay) { MainTexture = BuiltIn.Require<Texture>(texturePath) },
        RenderQueue = renderQueue,
    };

    static Mesh FlatQuad(float side)
    {
        // Corners lie half a side from the centre, so a side of 10 spans -5 to 5. The two
        // triangles share the diagonal from corner 0 to corner 2 and wind the same way; reversing
        // one would turn its face down.
        var h = side / 2;
        return new Mesh
        {
            Name = "FlatQuad",
            Positions = [new(-h, 0, -h), new(-h, 0, h), new(h, 0, h), new(h, 0, -h)],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
    }
}
