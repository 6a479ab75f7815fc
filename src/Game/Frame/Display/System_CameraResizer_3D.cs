namespace Greenvine.Game;

/// <summary>Marks a 3D camera, so that the map area's and the battle area's can be found.</summary>
public class System_CameraResizer_3D : System_CameraResizer_Base
{
    public enum eCameraKind { Normal, Object, Player, Filter, Light, PaperMap, RaderMap, Battle, EnumMax }

    static Camera? m_mainCamera_MA;
    static Camera? m_mainCamera_BA;

    public eCameraKind m_eCameraKind;

    public static Camera? GetCamera()
    {
        if (m_mainCamera_MA == null)
            m_mainCamera_MA = CameraOf(Scenes.Find<System_CameraResizer_3D>());
        return m_mainCamera_MA;
    }

    public static Camera? GetCamera_BA() => m_mainCamera_BA;

    protected override void OnCreate()
    {
        if (m_eCameraKind == eCameraKind.Normal)
            m_mainCamera_MA = Get<Camera>();
        else if (m_eCameraKind == eCameraKind.Battle)
            m_mainCamera_BA = Get<Camera>();
    }
}
