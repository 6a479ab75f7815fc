/*
 * Gives a field enemy its navigation agent and a timed turn. SetAgent reuses or creates the agent,
 * which the path methods check before use, while both StartRotate overloads end in the Rotate
 * routine, whose completion callers poll through IsEndRotate.
 */
namespace Greenvine.Game;

/// <summary>A field enemy that walks on the navigation mesh and can turn to a point over a time.</summary>
public class Game_Enemy_FieldBase : Game_Enemy_Base
{
    const int AvoidancePriority = 20;

    protected NavAgent? m_agent;
    protected bool m_rotateEnd = true;

    public NavAgent? Agent => m_agent;

    public void SetAgent()
    {
        if (m_agent == null)
            m_agent = Get<NavAgent>();
        if (m_agent != null)
            return;

        var humanoid = NavmeshUtil.GetAgentTypeName(EAgentType.Humanoid);
        // FindIndex gives -1 when no agent type name contains the humanoid one; Math.Max then
        // falls back to type 0.
        m_agent = Owner.Add(new NavAgent
        {
            AgentType = Math.Max(0, Navigation.AgentTypes.ToList().FindIndex(type => type.Contains(humanoid))),
            AvoidancePriority = AvoidancePriority,
        });
    }

    public void StartRotate(float yaw, float seconds) => StartRotate(Owner.Position + Vectors.FromYaw(yaw), seconds);

    public void StartRotate(Vector3 target, float seconds) => Run(Rotate(target, seconds));

    public bool IsEndRotate() => m_rotateEnd;

    public static Quaternion GetRotation(Vector3 direction) => Rotations.Facing(direction.WithY(0));

    public void ResetPath()
    {
        if (IsEnableAgent(true))
            m_agent!.ClearPath();
    }

    public bool IsEnableAgent(bool needOnMesh) => m_agent != null && m_agent.IsActiveAndEnabled && (!needOnMesh || m_agent.IsOnMesh);

    Steps Rotate(Vector3 target, float seconds)
    {
        m_rotateEnd = false;
        var remaining = seconds;
        while (true)
        {
            remaining -= GetDeltaTime();
            // With 2 seconds asked and 0.5 elapsed the fraction is 0.25. It is applied from the
            // current rotation, not the starting one, so the turn runs ahead of linear. Zero or
            // negative seconds give 1, which turns fully in one step.
            var fraction = seconds > 0 ? (seconds - remaining) / seconds : 1;
            Owner.Rotation = Rotations.Slerp(Owner.Rotation, GetRotation(target - Owner.Position), fraction);
            if (fraction >= 1)
                break;
            yield return Wait.Frame;
        }
        m_rotateEnd = true;
    }
}
