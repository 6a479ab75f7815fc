/*
 * Turns a character by moving m_rotationY towards a target over several frames. StartRotate stops
 * a running turn before it starts another, so one routine at a time writes the yaw.
 */
namespace Greenvine.Game;

public partial class Game_Chara_Base
{
    [Transient] protected Routine? m_rotateCoroutine;

    public Vector3 GetRotation() => new(0, m_rotationY, 0);

    /// <summary>The yaw, from 0 up to 360, that looks from one point to another.</summary>
    public float GetRotation(Vector3 from, Vector3 target) =>
        (float.RadiansToDegrees(MathF.Atan2(target.X - from.X, target.Z - from.Z)) + 360) % 360;

    public void StartRotate(float rotY, float rotTime)
    {
        // Yaw 90 becomes a point one unit along X, from which the other overload computes 90
        // again.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(rotY));
        StartRotate(Owner.Position + new Vector3(sin, 0, cos), rotTime);
    }

    public virtual void StartRotate(Vector3 target, float rotTime)
    {
        m_rotateCoroutine?.Stop();
        m_rotateCoroutine = null;
        // An inactive object takes the final yaw at once instead of starting a routine.
        if (Owner.IsActiveInHierarchy)
            m_rotateCoroutine = Run(Rotate(target, rotTime));
        else
            m_rotationY = GetRotation(Owner.Position, target);
    }

    public bool IsEndRotate() => m_rotateCoroutine is not { IsDone: false };

    protected Steps Rotate(Vector3 target, float rotTime)
    {
        var (start, end) = (m_rotationY, GetRotation(Owner.Position, target));
        // Takes the shorter way round: 350 to 10 becomes -10 to 10, and 10 to 350 becomes 10 to
        // -10, so the yaw can end below 0.
        if (MathF.Abs(end - start) >= 180)
            (start, end) = start > end ? (start - 360, end) : (start, end - 360);

        for (var elapsed = Clock.Delta; rotTime > 0.001f && elapsed < rotTime; elapsed += Clock.Delta)
        {
            m_rotationY = float.Lerp(start, end, elapsed / rotTime);
            yield return Wait.Frame;
        }

        m_rotationY = end;
        m_rotateCoroutine = null;
    }
}
