/*
 * Adds up the pointer's sideways movement between press and release, measured in the camera's
 * world units, into an angle that lasts across drags until Reset.
 */
namespace Greenvine.Game;

/// <summary>Turns a horizontal drag into an angle for the character viewer's model.</summary>
public class CharaViewerRotationModel : Component
{
    const float DegreesPerUnit = 100;

    public Camera m_sCamera;

    bool m_bKeyDown;
    float m_fPos;
    float m_fAngle;

    public float Angle => m_fAngle;

    float PointerX => m_sCamera.ScreenToWorld(new Vector3(Input.Pointer, 0)).X;

    public void Reset() => m_fAngle = 0;

    protected override void OnUpdate()
    {
        if (Input.WasPointerPressed)
        {
            m_fPos = PointerX;
            m_bKeyDown = true;
        }
        else if (Input.WasPointerReleased)
        {
            m_bKeyDown = false;
        }
        else if (m_bKeyDown)
        {
            // Moving left raises the angle: from 0.5 to 0.3 adds 20 degrees. Storing the position
            // afterwards makes each frame add just its own step.
            m_fAngle += (m_fPos - PointerX) * DegreesPerUnit;
            m_fPos = PointerX;
        }
    }
}
