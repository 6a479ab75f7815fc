namespace Greenvine.Game;

/// <summary>Gives a fixed object of a map its radar marker, turned and sized as the map's author chose.</summary>
public class Game_RaderMap_Maker : Component
{
    public Game_RaderMap_Marker.eMarkerKind m_eKind;
    public float m_fAngle;
    public Vector3 m_v3Scale = Vector3.One;

    protected override void OnFirstFrame()
    {
        if (!(Game_RaderMap_Manager.MakeRaderMarker(Owner, m_eKind, 0) is var marker && marker != null))
            return;

        marker.LocalEuler = new Vector3(0, m_fAngle, 0);
        var (local, world) = (marker.LocalScale, marker.WorldScale);
        marker.LocalScale = m_v3Scale * new Vector3(local.X / world.X, local.Y / world.Y, local.Z / world.Z);
    }
}
