/*
 * Turns a perched bird to random headings around its first yaw, and sends it up and away from the
 * player on a touch. MoveOK_Wait drives the perched state: RandomRotate starts a Rotate routine
 * now and then, the routine changes m_rotationY, and the owner takes its yaw from that field.
 * IsMoveOKtoNG notices the touch and calls OnTouched, which stops the routine and sets the heading
 * of the flight. The flight itself is the offset of the base mover, with a height added in
 * MoveNG_Init.
 */
namespace Greenvine.Game;

/// <summary>A perching bird that looks about, and flies up and away when the player walks into it.</summary>
public class Game_Animal_Bird : Game_Animal_ItemDrop
{
    const float FlightWalk = 6;
    const float FlightRise = 3;
    const float Arrived = 0.1f;
    const int HoldFrames = 30;

    public float m_rotationY;
    public float m_waitSec_Now;
    public float m_addRotY_Max = 30;
    public float m_rotY_Origin;

    Routine? m_rotateRoutine;

    public virtual float m_waitSec_Min => 0.2f;
    public virtual float m_waitSec_Max => 3;
    public override float m_dist_Appear => 3;

    public static Vector3 GetRotation(float yaw) => new(0, yaw, 0);

    public static float GetRotation(Vector3 from, Vector3 target) => (target - from).WithY(0).Yaw();

    public Vector3 GetRotation() => GetRotation(m_rotationY);

    public bool IsEndRotate() => m_rotateRoutine == null;

    public override void InitializeAnimal()
    {
        base.InitializeAnimal();
        m_fadeWaitSec_Max = 0;
        m_rotY_Origin = Owner.Euler.Y;
        m_fadeMoveSpeedScale = FlightWalk;
        m_rotationY = Dice.Range(0f, 360f);
    }

    public override void MoveOK_Init()
    {
        base.MoveOK_Init();
        m_isTouched = false;
        // Set after the base has drawn its wait, so it counts from the next fade on. The first
        // arrival, and one that follows a touch, still use the zero set earlier and start without
        // delay.
        m_fadeWaitSec_Max = 1;
        m_rotationY = m_rotY_Origin + Dice.Range(-m_addRotY_Max, m_addRotY_Max);
    }

    public override void MoveOK_Wait()
    {
        RandomRotate();
        Owner.Euler = GetRotation();
        MoveOKWait_Animator();
    }

    public override bool IsMoveOKtoNG()
    {
        var leaves = base.IsMoveOKtoNG();
        if (m_isTouched)
            OnTouched();
        return leaves;
    }

    public override void MoveNG_Init()
    {
        base.MoveNG_Init();
        // Every flight climbs the same height; the arrival comes down from there.
        m_fadeOffsetDir.Y = FlightRise;
    }

    public override bool IsMoveNGtoOK() => GetDistance_Player().Length() >= m_dist_Appear && IsMoveTimeOK();

    public virtual void RandomRotate()
    {
        if (m_waitSec_Now < 0)
        {
            // The turn lasts the shortest possible wait, so the next draw cannot come before the
            // turn has had its time.
            StartRotate(m_rotY_Origin + Dice.Range(-m_addRotY_Max, m_addRotY_Max), m_waitSec_Min);
            m_waitSec_Now = Dice.Range(m_waitSec_Min, m_waitSec_Max);
        }
        else
            m_waitSec_Now -= GetDeltaTime();
    }

    public virtual void MoveOKWait_Animator()
    {
        if (m_targetAnimator != null)
            m_targetAnimator.SetFloat(SpeedZ, 0);
    }

    public virtual void OnTouched()
    {
        // A running turn would go on writing m_rotationY and pull the bird off its escape heading.
        Stop(m_rotateRoutine);
        m_rotateRoutine = null;
        var player = Game_Chara_MA_Player.GetInst();
        if (player != null)
            m_rotationY = GetRotation(player.Owner.Position, Owner.Position);
        Owner.Euler = GetRotation();
        // Clearing the maximum as well makes MoveNG_Init draw a wait of zero, so the bird takes
        // off at once.
        m_fadeWaitSec_Now = 0;
        m_fadeWaitSec_Max = 0;
        PlaySE_Escape();
    }

    public virtual void PlaySE_Escape() =>
        Sound_Manager.GetInst().PlaySound(Dice.Range(0, 2) == 0 ? eSoundID.field_034_1 : eSoundID.field_034_2);

    public void StartRotate(float yaw, float seconds) => StartRotate(Owner.Position + Vectors.FromYaw(yaw), seconds);

    public virtual void StartRotate(Vector3 target, float seconds)
    {
        Stop(m_rotateRoutine);
        m_rotateRoutine = null;
        // On an inactive owner no routine is started, and the heading is set in one step.
        if (!Owner.IsActiveInHierarchy)
        {
            m_rotationY = GetRotation(Owner.Position, target);
            return;
        }
        m_rotateRoutine = Run(Rotate(GetRotation(Owner.Position, target), seconds));
    }

    /// <summary>
    /// Squaring the remaining share makes the path curve in time: at percent 0.5 a quarter of the
    /// offset is left, so an arrival slows towards its perch and a departure gathers speed.
    /// </summary>
    protected override float GetFadePercent(bool forward, float percent) => (1 - percent) * (1 - percent);

    Steps Rotate(float end, float seconds)
    {
        var start = m_rotationY;
        // Takes the shorter way round when the yaws lie half a turn or more apart. From 350 to 10
        // the gap is 340, so start becomes -10 and the bird turns 20 degrees.
        if (MathF.Abs(end - start) >= MathF.Abs(MathF.Abs(end - start) - 360))
        {
            if (end > start)
                end -= 360;
            else
                start -= 360;
        }

        for (var time = 0f; seconds > 0.001f && time < seconds; time += GetDeltaTime())
        {
            m_rotationY = Maths.Lerp(start, end, time / seconds);
            yield return Wait.Frame;
        }

        m_rotationY = end;
        for (var frame = 0; frame < HoldFrames && MathF.Abs(m_rotationY - end) > Arrived; frame++)
        {
            m_rotationY = end;
            yield return Wait.Frame;
        }
        m_rotateRoutine = null;
    }
}
