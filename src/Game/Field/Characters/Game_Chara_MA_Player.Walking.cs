/*
 * Turns the pad, taps and the agent's path into the player's speed and facing, and handles warps
 * and forced walks. Move reads the pad first, since that can start or end an automatic walk, and
 * then either follows the agent or eases the speed towards the wanted one. The result is left in
 * m_addPosZ_Now, while m_addPosZ_Log carries the eased speed to the next step. UpdateMove keeps
 * steps made by the pad off standing people.
 */
namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    const float DeadZone = 0.01f;
    const float Standing = 0.01f;
    const float FullSpeed = 0.9f;
    const float Strolling = 0.2f;

    public static readonly float m_padPressSec_Action = 0.2f;

    /// <summary>
    /// Stands for a press that can no longer be a tap, as it is longer than m_padPressSec_Action.
    /// </summary>
    readonly float m_padPressSec_Ignore = 1;
    readonly float m_padPressVar_Action = 0.15f;
    readonly float m_runContinueSec_Max = 1;
    readonly float m_padControlToMoveScale = 2;
    float m_addPosZ_Log;
    float m_padPressSec_Now;
    float m_runContinueSec_Now;

    /// <summary>
    /// At half of the walk-to-run border this gives 0.6, or 0.5 when slowing; at a tenth of it 0.2,
    /// or 0.3 when slowing, where 0.3 is the floor.
    /// </summary>
    public static float CalcAnimationSpeed(bool toSlow, float addPosZ) =>
        toSlow ? Maths.Clamp(addPosZ / m_boader_WalkToRun, 0.3f, 1) : Maths.Clamp01(addPosZ / m_boader_WalkToRun + 0.1f);

    public void Move(bool enableAuto, bool onlyAuto)
    {
        var wanted = onlyAuto || Game_UI_MA_Manager.IsAutoPick() ? 0 : ReadPad(enableAuto);
        if (m_autoMove_EnableFlag)
            FollowAgent();
        else
            EaseSpeedTo(wanted);

        var isMoving = m_addPosZ_Now > Standing;
        // The first movement after a warp takes WarpFlag down and asks for that to be sent. While
        // Send_WarpFlag is still up, the warp is left alone.
        if (isMoving && RealtimeView_MultiPlay.CurrentCharaData is { WarpFlag: true, Send_WarpFlag: false } record)
            (record.WarpFlag, record.Send_WarpFlag) = (false, true);
        m_waitSec_Idle = isMoving ? 0 : m_waitSec_Idle + GetDeltaTime();
        ActionHud.SetDestination(m_autoMove_EnableFlag && m_activeAutoMoveMarker, m_autoMove_TargetPos);
    }

    /// <summary>The hero's own steps, by the pad, stop at the people in their way; a walk that a scene or the field leads goes where it is led.</summary>
    protected override void UpdateMove()
    {
        var from = Owner.Position;
        base.UpdateMove();
        if (!m_autoMove_EnableFlag && !m_forceMoveFlag && Owner.Position != from)
            Owner.Position = StandingBodies.KeepOff(from, Owner.Position);
    }

    public override void ForceAddPos(float value)
    {
        base.ForceAddPos(0);
        // The next easing starts from this value: 1 with the pad at rest gives 0.5, then 0.25.
        m_addPosZ_Log = value;
        StopAutoMove();
    }

    public void ForceWalk(Vector3 to, List<string>? talkFileList)
    {
        (m_forceMoveFlag, m_forceWalkTo, m_forceWalkTalkNameList) = (true, to, talkFileList);
        ForceAddPos(0);
    }

    public void StopForceWalk() => m_forceMoveFlag = false;

    public float GetRotateY() => m_rotationY;

    /// <summary>
    /// Turns the model and leaves m_rotationY as it was. The Quaternion overload sets both, and the
    /// Vector3 one sets the angle and turns the model only if asked to.
    /// </summary>
    public void SetRotationY(float y) => m_charaModelRoot.Rotation = GetRotation(y);

    public void SetRotationY(Quaternion rotation) => (m_charaModelRoot.LocalRotation, m_rotationY) = (rotation, GetRotationY(rotation));

    public void SetRotationY(Vector3 toPos, bool bImmidiate = false)
    {
        m_rotationY = (toPos - Owner.Position).Yaw();
        if (bImmidiate)
            TurnModel();
    }

    public void SetWarp_Pos(Vector3 pos) => SetWarp_Add(pos - Owner.Position);

    public void SetWarp_Add(Vector3 add)
    {
        // The agent is off during the shift so that it does not hold the player to its old place,
        // and then returns to its former state.
        var hadAgent = m_agent == null || m_agent.Enabled;
        SetEnableAgent(false);
        Owner.Position += add;
        if (Game_MA_CameraManager.GetInst() is var camera && camera != null)
            camera.Owner.Position += add;

        m_addPosZ_Log = m_runContinueSec_Now = m_autoMove_StopSec_Now = 0;
        if (OwnRecord is { } record)
            record.WarpFlag = record.Send_WarpFlag = true;
        SetEnableAgent(hadAgent);
    }

    /// <summary>
    /// Only notes the request; CheckMove_Move sees the flag and returns the Warp action.
    /// </summary>
    public void SetWarpWithEffect(Vector3 to, eDirection dir) => (m_warpToPos, m_dirAfterWarp, m_warpFlag) = (to, dir, true);

    /// <summary>Gives the speed that the pad asks for; a short press that ends is a tap on the ground.</summary>
    float ReadPad(bool enableAuto)
    {
        var input = Game_InputManager.GetInst();
        var control = GameStateManager.Instance.ControlType;
        var isPressed = input != null && input.IsPress(Game_InputManager.eControlKind.CharaMove);
        if (isPressed && control is (EControler.OnlyPad or EControler.Both))
            return Steer(input!.GetTouchPos_Moved(Game_InputManager.eControlKind.CharaMove).XY());

        m_runContinueSec_Now = 0;
        if (isPressed)
        {
            // Times the press for the tap test at release; with a pad, Steer does the timing.
            if (control == EControler.OnlyTouch)
                m_padPressSec_Now += GetDeltaTime();
            return 0;
        }

        // A tap on a mark over the field is the mark's, not one on the ground behind it.
        var wasTap = m_padPressSec_Now > 0 && m_padPressSec_Now < m_padPressSec_Action && input is not { IsPressOnMark: true };
        // A press of 0.1 s sends the player to the touched spot; one of 0.3 s does nothing.
        if (wasTap && enableAuto && control is (EControler.OnlyTouch or EControler.Both))
            SetAutoMove();
        m_padPressSec_Now = 0;
        return 0;
    }

    float Steer(Vector2 drag)
    {
        var length = drag.Length();
        // A drag beyond 0.15 puts the time straight to 1 s, so its release is never taken for a
        // tap.
        m_padPressSec_Now = length > m_padPressVar_Action ? m_padPressSec_Ignore : m_padPressSec_Now + GetDeltaTime();
        if (length <= DeadZone)
        {
            m_runContinueSec_Now = 0;
            return 0;
        }

        // Steering by hand overrides an automatic walk.
        EndAutoMove();
        m_rotationY = new Vector3(drag.X, 0, drag.Y).Yaw();
        // A drag of 0.3 asks for speed 0.6, and 0.5 or more for full speed.
        return Maths.Clamp01(length * m_padControlToMoveScale);
    }

    void EaseSpeedTo(float speed)
    {
        if (IsAgentHasPass())
            EndAutoMove();

        // Gaining speed takes effect at once. A pace above 0.9 is then held for up to a second
        // while the pad is pressed more weakly; letting go clears that hold in ReadPad. After that
        // each step halves the gap, so 0.8 falls to 0.4, 0.2 and 0.1 with the pad at rest.
        if (speed >= m_addPosZ_Log)
        {
            m_animationSpeed_Now = CalcAnimationSpeed(false, speed);
            if (speed > FullSpeed)
                m_runContinueSec_Now = m_runContinueSec_Max;
        }
        else if (m_runContinueSec_Now > 0)
        {
            speed = m_addPosZ_Log;
            m_runContinueSec_Now -= GetDeltaTime();
        }
        else
        {
            speed = (speed + m_addPosZ_Log) / 2;
            m_animationSpeed_Now = m_addPosZ_Log < Strolling ? 1 : CalcAnimationSpeed(true, speed);
        }

        m_addPosZ_Log = m_addPosZ_Now = speed;
    }
}
