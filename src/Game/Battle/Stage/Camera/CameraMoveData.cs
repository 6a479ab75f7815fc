namespace Greenvine.Game;

/// <summary>What the battle camera follows: a point given by an object and an offset that turns with it.</summary>
public class CameraMoveData(SceneObject? obj = null, float x = 0, float y = 0, float z = 0, float fov = 20)
{
    public SceneObject? stalkObj = obj;
    public Vector3 stalkOffset = new(x, y, z);
    public float targetFoV = fov;

    public Vector3 Point => stalkObj != null ? stalkObj.Position + stalkObj.Rotation.Rotate(stalkOffset) : stalkOffset;
}
