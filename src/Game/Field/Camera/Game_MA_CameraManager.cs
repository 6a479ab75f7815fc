namespace Greenvine.Game;

[Unbuilt]
public class Game_MA_CameraManager : Component
{
    public Camera[] m_cameraMain = [];
    public static Game_MA_CameraManager? GetInst() => null;
}
