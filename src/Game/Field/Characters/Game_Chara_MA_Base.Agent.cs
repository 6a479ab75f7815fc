/*
 * Gives a field character its navigation agent and answers questions about paths and the mesh.
 * SetAgent creates the agent on its first call; until then the queries answer false or null and
 * the other setters do nothing. While m_autoMove_EnableFlag is set, UpdateMove leaves position and
 * facing alone.
 */
namespace Greenvine.Game;

public partial class Game_Chara_MA_Base
{
    const float AgentTurnSpeed = 480;

    protected NavAgent? m_agent;
    protected bool m_autoMove_EnableFlag;
    protected Vector3 m_autoMove_TargetPos;

    // Cleared when an automatic movement starts or the character warps; nothing reads it.
    protected float m_autoMove_StopSec_Now;

    public bool AutoMove_EnableFlag => m_autoMove_EnableFlag;

    public bool IsAutoMove() => m_autoMove_EnableFlag;

    public NavAgent? GetAgent() => m_agent;

    public bool IsExistAgentPath() => m_agent != null && m_agent.PathStatus != NavPath.Statuses.Invalid;

    public bool IsAgentHasPass() => m_agent != null && m_agent.HasPath;

    public bool IsOnNavmesh() => m_agent != null && m_agent.IsOnMesh;

    /// <summary>
    /// Creates the agent even when asked to disable it, which is how OnCreate gets one that is
    /// present but off. SetEnableAgent never creates one.
    /// </summary>
    public virtual void SetAgent(bool enable)
    {
        if (m_agent == null)
            m_agent = AddAgent();
        m_agent.Enabled = enable;
    }

    public void SetEnableAgent(bool enable)
    {
        if (m_agent != null)
            m_agent.Enabled = enable;
    }

    public void SetAvoidancePriority(int priority)
    {
        if (m_agent != null)
            m_agent.AvoidancePriority = priority;
    }

    /// <summary>The path may be partial or invalid; there is none off the mesh.</summary>
    public NavPath? CalcNevmeshPath(Vector3 pos)
    {
        if (m_agent == null || !m_agent.IsOnMesh)
            return null;

        var path = new NavPath();
        m_agent.FindPath(pos, path);
        return path;
    }

    NavAgent AddAgent()
    {
        var humanoid = NavmeshUtil.GetAgentTypeName(EAgentType.Humanoid);
        // Without a matching type name the default entry gives index 0. The scale is read once,
        // here: 3 gives speed 3 and acceleration 9, so full speed takes a third of a second.
        return Owner.Add(new NavAgent
        {
            AgentType = Navigation.AgentTypes.Index().FirstOrDefault(type => type.Item.Contains(humanoid)).Index,
            TraversesLinks = true,
            Speed = m_addPos_Scale,
            TurnSpeed = AgentTurnSpeed,
            Acceleration = m_addPos_Scale * m_addPos_Scale,
            TurnsObject = false,
        });
    }
}
