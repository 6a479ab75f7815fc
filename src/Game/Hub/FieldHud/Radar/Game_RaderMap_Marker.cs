/*
 * Builds the flat pictures that stand for field objects on the radar and chooses their textures.
 * The two template methods store the renderer that Picture makes, and SetData later turns a kind
 * into a path, loads it and passes the texture to SetTexture, which does nothing while there is no
 * renderer.
 */
namespace Greenvine.Game;

/// <summary>A marker that the radar camera sees over a field object: a flat picture of its kind.</summary>
public class Game_RaderMap_Marker : Component
{
    public enum eMarkerKind { None, Player, Chara, Enemy, Animal, Item, Line }

    const string TextureFolder = "Game/RaderMap/Textures/";
    const float MarkerSide = 1.6f;
    const float LineLength = 6;

    public MeshRenderer? m_mainRenderer;

    public void SetData(eMarkerKind kind, int roomIndex) => SetTexture(BuiltIn.Load<Texture>(GetTexPath(kind, roomIndex)));

    /// <summary>
    /// Only Player uses the room index, counted from zero: index 0 ends in Player01. Other kinds
    /// apart from Line end in their own name, as in Marker_Enemy.
    /// </summary>
    public static string GetTexPath(eMarkerKind kind, int roomIndex) => kind switch
    {
        eMarkerKind.Line => TextureFolder + "RaderMap_Line",
        eMarkerKind.Player => $"{TextureFolder}RaderMap_Marker_Player{roomIndex + 1:00}",
        _ => TextureFolder + "RaderMap_Marker_" + kind,
    };

    public void SetTexture(Texture? texture)
    {
        if (m_mainRenderer != null)
            m_mainRenderer.Material.MainTexture = texture;
    }

    [Template(Game_RaderMap_Manager.MarkerPath)]
    static void Build(Game_RaderMap_Marker marker) => marker.m_mainRenderer = Picture(marker.Owner, MarkerSide, MarkerSide, 3050);

    /// <summary>
    /// The lower render queue draws lines before markers, so markers lie on top.
    /// </summary>
    [Template(Game_RaderMap_Manager.LinePath)]
    static void BuildLine(Game_RaderMap_Marker marker) => marker.m_mainRenderer = Picture(marker.Owner, MarkerSide / 2, LineLength, 3040);

    static MeshRenderer Picture(SceneObject owner, float width, float length, int renderQueue)
    {
        var face = owner.AddChild("Picture");
        // Tipped flat to face a camera that looks straight down.
        face.LocalEuler = new Vector3(90, 0, 0);
        return face.Add(new MeshRenderer
        {
            Mesh = Mesh.Quad(width, length),
            SharedMaterial = new Material(ShaderNames.Overlay) { MainTexture = Texture.White },
            RenderQueue = renderQueue,
        });
    }
}
