/*
 * Turns a person whose place is set by others. CheckMove chooses the angle, from a request or from
 * the agent's velocity, and UpdateMove turns the model to it and passes on the speed last given to
 * ForceAddPos. Gravity and the agent are off after Initialize, and the person is listed in
 * StandingBodies while enabled.
 */
namespace Greenvine.Game;

/// <summary>A person whom others place and walk; it only turns, to a requested angle or along its agent's way.</summary>
public class Game_Chara_MA_NPC : Game_Chara_MA_Base
{
    const int AvoidancePriority = 10;

    /// <summary>
    /// Raised by SetRotation and taken down by CheckMove, so a request outranks the agent for one
    /// step.
    /// </summary>
    bool m_autoRotation;
    float m_rotation;
    float m_addPosZ;
    bool m_agentRotation = true;

    public void SetRotation(float rot) => (m_autoRotation, m_rotation) = (true, rot);

    public void SetEnableAgentRotation(bool enable) => m_agentRotation = enable;

    public override void Initialize()
    {
        base.Initialize();
        SetEnableGravity(false);
        SetAgent(false);
    }

    public override void SetAgent(bool enable)
    {
        base.SetAgent(enable);
        // Set again after every switch of the agent, on or off.
        SetAvoidancePriority(AvoidancePriority);
    }

    public override void ForceAddPos(float value)
    {
        base.ForceAddPos(value);
        m_addPosZ = value;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StandingBodies.Stand(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StandingBodies.Leave(this);
    }

    protected override eCharaShaderGroupKind GetShaderGroupKind() => eCharaShaderGroupKind.Mob;

    protected override void MoverUpdate_Pause()
    {
        // During a pause the person steps only while a scene is running.
        if (!ADV.ADVManager.IsEnd)
            StepMovement();
    }

    protected override void InitMove() { }

    protected override void CheckMove()
    {
        // An agent that stands still has no direction, so the last angle is kept.
        if (m_autoRotation)
            (m_rotationY, m_autoRotation) = (m_rotation, false);
        else if (m_agentRotation && m_agent != null && m_agent.HasPath && m_agent.Velocity != Vector3.Zero)
            m_rotationY = m_agent.Velocity.Yaw();
    }

    protected override void UpdateMove()
    {
        m_addPosZ_Now = m_addPosZ;
        TurnModel();
    }
}
