/*
 * Slides an animal's model along a local offset while the base class fades it, so that it walks
 * into its place and out of it again. InitializeAnimal hangs the moving children under
 * m_fadeOffsetRoot, then MoveOK_Init and MoveNG_Init choose the duration, a random wait and the
 * direction of the offset. MoveOK_Fade and MoveNG_Fade hold the fade back until that wait is over,
 * and AnimalUpdate_Fade places the root from the percent. InitializeAnimal has to run first, since
 * without the root the fades move nothing.
 */
namespace Greenvine.Game;

/// <summary>An animal cycle whose model walks in from behind its place as it fades in, and walks on as it fades out.</summary>
public class Game_Animal_BaseMover : Game_Animal_BaseFader
{
    protected const string SpeedZ = "SpeedZ";
    const string Appear = "Appear";
    const float AgentSpeed = 5;
    const float AgentTurnSpeed = 480;
    const float AgentAcceleration = 16;

    public StateAnimator? m_targetAnimator;
    public SceneObject? m_fadeOffsetRoot;
    public Vector3 m_fadeOffsetDir = Vector3.UnitZ;
    public Vector3 m_fadeOutPos;
    public float m_fadeMoveSpeedScale = 3;
    public float m_fadeWaitSec_Now;
    public float m_fadeWaitSec_Max = 1;
    public bool m_moveIO_Flag = true;

    protected Collider? m_physicsCollision;
    protected Body? m_physicsRigidbody;
    protected NavAgent? m_agent;

    public override void InitializeAnimal()
    {
        base.InitializeAnimal();
        Owner.LocalScale = Vector3.One;

        SceneObject? modelChild = null;
        foreach (var child in Owner.Children)
        {
            // The var pattern matches null too, so the second test is what passes over a child
            // without an animator.
            if (child.Get<StateAnimator>() is var animator && animator != null)
            {
                (m_targetAnimator, modelChild) = (animator, child);
                break;
            }
        }
        if (modelChild == null)
            modelChild = Owner.Children.LastOrDefault(child => child != m_shadowObject);
        if (modelChild == null)
            modelChild = Owner;

        // The list is taken before OffsetRoot is added, so the new root is not among the children
        // that are moved under it.
        var moved = GetOffsetChildList();
        m_fadeOffsetRoot = Owner.AddChild("OffsetRoot");
        m_fadeOffsetRoot.Layer = Owner.Layer;
        m_fadeOffsetRoot.ResetPlacement();
        foreach (var child in moved)
            child.SetParent(m_fadeOffsetRoot);
        SetShadowParent(modelChild);

        m_physicsCollision = Owner.GetAll<Collider>().FirstOrDefault(static collider => !collider.IsTrigger);
        m_physicsRigidbody = Get<Body>();
        Owner.LocalScale = new Vector3(m_mdoelScale);
    }

    public void SetMoveIO(bool flag) => m_moveIO_Flag = flag;

    public virtual void SetAgent()
    {
        var humanoid = NavmeshUtil.GetAgentTypeName(EAgentType.Humanoid);
        m_agent = Owner.GetOrAdd<NavAgent>();
        // FindIndex gives -1 when no type name contains the humanoid one, and Max turns that into
        // index 0.
        m_agent.AgentType = Math.Max(0, Navigation.AgentTypes.ToList().FindIndex(type => type.Contains(humanoid)));
        (m_agent.Speed, m_agent.TurnSpeed, m_agent.Acceleration, m_agent.TurnsObject) =
            (AgentSpeed, AgentTurnSpeed, AgentAcceleration, false);
    }

    public void SetEnableAgent(bool flag)
    {
        if (m_agent != null)
            m_agent.Enabled = flag;
    }

    public override void MoveOK_Init()
    {
        m_appearSec_Now = 0;
        if (!m_moveIO_Flag)
        {
            m_fadeOffsetDir.Z = 0;
            return;
        }

        m_appearSec_Max = Dice.Range(0f, 1f) + 3;
        m_fadeWaitSec_Now = Dice.Range(0f, 1f) * m_fadeWaitSec_Max;
        m_fadeOffsetDir.Z = -m_fadeMoveSpeedScale;
        // Percent 0 puts the root at the full offset at once, 3 units behind with the default
        // scale, so the walk begins from there.
        AnimalUpdate_Fade(true, 0);
    }

    public override void MoveNG_Init()
    {
        m_appearSec_Now = m_appearSec_Max;
        // The walk out starts from where the root stands now, so an animal that leaves before it
        // has fully arrived does not jump.
        m_fadeOutPos = m_fadeOffsetRoot != null ? m_fadeOffsetRoot.LocalPosition : Vector3.Zero;
        if (!m_moveIO_Flag)
        {
            m_fadeOffsetDir.Z = 0;
            return;
        }

        // Both take the same draw of 1 to 2 seconds, so the fade out starts from full.
        m_appearSec_Max = m_appearSec_Now = Dice.Range(0f, 1f) + 1;
        m_fadeWaitSec_Now = Dice.Range(0f, 1f) * m_fadeWaitSec_Max;
        m_fadeOffsetDir.Z = m_fadeMoveSpeedScale;
        AnimalUpdate_Fade(false, 1);
    }

    public override bool MoveOK_Fade() => !IsWaitingToFade() && base.MoveOK_Fade();

    public override bool MoveNG_Fade() => !IsWaitingToFade() && base.MoveNG_Fade();

    public override void AnimalUpdate_Fade(bool forward, float percent)
    {
        // The base gets twice the percent, so 0.25 shows as 0.5 and everything from 0.5 up as 1.
        // The model is thus fully shown halfway through the walk in, and starts to fade halfway
        // through the walk out.
        base.AnimalUpdate_Fade(forward, Maths.Clamp01(2 * percent));
        if (m_fadeOffsetRoot != null)
            m_fadeOffsetRoot.LocalPosition = m_fadeOffsetDir * GetFadePercent(forward, percent) + (forward ? Vector3.Zero : m_fadeOutPos);
        if (m_targetAnimator != null && Owner.IsActiveInHierarchy)
            m_targetAnimator.SetFloat(SpeedZ, 1);
    }

    public override void SetAnimalDrawSub(bool flag)
    {
        base.SetAnimalDrawSub(flag);
        if (m_physicsRigidbody != null)
            m_physicsRigidbody.UsesGravity = flag;
    }

    /// <summary>The children that walk during the fades.</summary>
    protected virtual List<SceneObject> GetOffsetChildList() => [.. Owner.Children];

    /// <summary>
    /// The share of the offset that applies: 1 at percent 0 and 0 at percent 1. Fading out runs the
    /// percent down from 1, so the same formula leads away from the place.
    /// </summary>
    protected virtual float GetFadePercent(bool forward, float percent) => 1 - percent;

    /// <summary>Faces a yaw and steps forward, as the walking animals do each frame.</summary>
    protected void StepForward(float yaw, float speed, float scale)
    {
        Owner.Euler = new Vector3(0, yaw, 0);
        Owner.Position += Vectors.FromYaw(yaw) * (speed * scale * GetDeltaTime());
        if (m_targetAnimator != null)
            m_targetAnimator.SetFloat(SpeedZ, speed);
    }

    bool IsWaitingToFade()
    {
        if (m_fadeWaitSec_Now <= 0)
            return false;

        m_fadeWaitSec_Now -= GetDeltaTime();
        // The trigger fires once, on the call that uses up the wait. That call still answers true,
        // so the fade starts with the next one; a wait that was zero from the start fires no
        // trigger.
        if (m_fadeWaitSec_Now <= 0 && m_targetAnimator != null)
            m_targetAnimator.SetTrigger(Appear);
        return true;
    }
}
