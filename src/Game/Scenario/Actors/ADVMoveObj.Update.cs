/*
 * Advances a started move once per update, either by watching the navigation agent or by stepping
 * the object along a straight line. SetAutoMove_ prepares the fields used here and lowers
 * m_bForceReset when they are ready. The straight walk goes from First through an optional turn to
 * Start, then FullSpeed, Last and End, though a short way can leave some of these out. Both kinds
 * of move tell their gait through Report and their end through CallBack.
 */
namespace Greenvine.Game;

public partial class ADVMoveObj
{
    protected override void OnUpdate()
    {
        // While the flag is up, m_bAutoMove may already be true but the target and direction may
        // still belong to the last order, so nothing moves and the straight walk is rewound.
        if (m_bForceReset)
        {
            m_eSimpleStep = eSimpleMove.First;
            return;
        }

        if (!m_bAutoMove)
            return;
        if (m_bUseAgent)
            UpdateAgentMove();
        else
            UpdateSimpleMove();
    }

    void UpdateAgentMove()
    {
        if (!HasAgent)
            return;
        var agent = m_scrAgent!;
        var speed = agent.Velocity.Length();
        Report(speed > m_fNowDashSpeed ? eState.Dash : eState.Walk);
        var hasPath = agent.HasPath;
        // OnUpdate lets in a running move, so a difference here normally means that the agent has
        // lost or finished its path. The flag falls before the callback, so it cannot overwrite
        // what the callback sets.
        if (m_bAutoMove != hasPath)
        {
            m_bAutoMove = hasPath;
            if (!hasPath)
                CallBack(eCallBack.End);
            return;
        }

        // An agent that ends at full speed does not brake, so its path is cut once the rest is
        // shorter than one frame's travel: at speed 3 and 0.02 s that is 0.06. A rest above 0.05
        // is closed by the warp in CallBack, which follows when a later update sees no path.
        if (m_bEndFull && agent.RemainingDistance < speed * Clock.Delta)
        {
            m_bEndWarp = agent.RemainingDistance > 0.05f;
            agent.ClearPath();
        }
    }

    void UpdateSimpleMove()
    {
        var delta = Clock.Delta;
        switch (m_eSimpleStep)
        {
            case eSimpleMove.First:
                m_fNowSpeed = 0.25f;
                m_eSimpleStep = m_bRotate ? eSimpleMove.Rotate_Init : eSimpleMove.Start;
                break;
            case eSimpleMove.Rotate_Init:
                m_eSimpleStep = StartTurn() ? eSimpleMove.Rotate_Wait : eSimpleMove.Start;
                break;
            case eSimpleMove.Rotate_Wait:
                if (IsTurned())
                    m_eSimpleStep = eSimpleMove.Start;
                break;
            case eSimpleMove.Start:
            {
                // Without m_bFirstFull the speed grows by twice the full speed per second: from
                // 0.25, with full speed 2 and a 0.02 s frame, it becomes 0.33.
                var speed = m_bFirstFull ? m_fFullSpeed : MathF.Max(0.1f, m_fNowSpeed + 2 * m_fFullSpeed * delta);
                m_fNowSpeed = speed;
                var step = m_v3MoveVec * speed * delta;
                Owner.Position += step;
                // A speed already above full also passes this test, because the gap is then
                // negative, and is set back to full.
                if (delta > m_fFullSpeed - m_fNowSpeed)
                {
                    m_fNowSpeed = m_fFullSpeed;
                    m_eSimpleStep = eSimpleMove.FullSpeed;
                }

                // This comes after the change to FullSpeed, so that a near target can still
                // replace it with Last or End.
                TestArrival(step);
                break;
            }

            case eSimpleMove.FullSpeed:
            {
                var step = m_v3MoveVec * m_fFullSpeed * delta;
                Owner.Position += step;
                if (m_bEndFull)
                {
                    // A walk that ends at full speed skips Last and stops when the rest is shorter
                    // than the step just made; the End callback closes the gap.
                    if (DistanceSquared() < step.LengthSquared())
                        m_eSimpleStep = eSimpleMove.End;
                }
                else
                {
                    TestArrival(step);
                }

                break;
            }

            case eSimpleMove.Last:
            {
                // Braking takes 2 off the speed per second, so 1.5 becomes 1.46 after 0.02 s. The
                // floor of 0.25 keeps the object from stopping short of the target.
                var speed = m_bEndFull ? m_fFullSpeed : MathF.Max(0.25f, m_fNowSpeed - 2 * delta);
                m_fNowSpeed = speed;
                var step = m_v3MoveVec * speed * delta;
                Owner.Position += step;
                if (DistanceSquared() < step.LengthSquared())
                    m_eSimpleStep = eSimpleMove.End;
                break;
            }

            case eSimpleMove.End:
                m_bAutoMove = false;
                CallBack(eCallBack.End);
                m_eSimpleStep = eSimpleMove.First;
                return;
        }

        // The step is read after the switch, so the frame that enters Start already reports a
        // walk, before the object has moved.
        if (m_eSimpleStep is eSimpleMove.Start or eSimpleMove.FullSpeed or eSimpleMove.Last)
            Report(m_fNowSpeed > m_fNowDashSpeed ? eState.Dash : eState.Walk);
    }

    void TestArrival(Vector3 step)
    {
        var distance = DistanceSquared();
        // Braking starts within the distance covered in sr_fDecelTime at full speed, which is 1
        // unit for speed 2. Squares are compared, which saves the roots.
        var braking = m_v3MoveVec * m_fFullSpeed * sr_fDecelTime;
        if (distance < braking.LengthSquared())
        {
            m_fNowSpeed = m_fFullSpeed;
            m_eSimpleStep = eSimpleMove.Last;
        }
        else if (distance < step.LengthSquared())
        {
            m_eSimpleStep = eSimpleMove.End;
        }
    }

    float DistanceSquared() => Vector3.DistanceSquared(Owner.Position, m_v3Target);

    void Report(eState gait)
    {
        if (gait == m_eState)
            return;
        m_eState = gait;
        CallBack(gait == eState.Dash ? eCallBack.Dash : eCallBack.Walk);
    }

    /// <summary>
    /// A character on the object itself wins over one found below it.
    /// </summary>
    Game_Chara_Base? Character => Get<Game_Chara_Base>() is var own && own != null ? own : GetBelow<Game_Chara_Base>();

    Game_Enemy_FieldBase? Enemy => m_eObjKind == eObjKind.Enemy ? Get<Game_Enemy_FieldBase>() : null;

    /// <summary>Starts the turn toward the target; an object that is neither a character nor an enemy cannot turn.</summary>
    bool StartTurn()
    {
        if (m_eObjKind == eObjKind.Other)
            return false;
        var character = Character;
        if (character != null)
        {
            character.StartRotate(m_v3Target, sr_fRotTime);
            return true;
        }

        var enemy = Enemy;
        if (enemy != null)
        {
            enemy.StartRotate(m_v3Target, sr_fRotTime);
            return true;
        }

        // With neither component found, the object's own rotation is turned by IsTurned over
        // sr_fRotTime. The height is dropped to keep the turn level: a way of (1, 5, 1) gives 45
        // degrees.
        m_fTurnLeft = sr_fRotTime;
        m_qTurnFrom = Owner.Rotation;
        var way = m_v3Target - Owner.Position;
        way.Y = 0;
        m_qTurnTo = way.LengthSquared() > 0 ? Quaternion.CreateFromYawPitchRoll(MathF.Atan2(way.X, way.Z), 0, 0) : Owner.Rotation;
        return true;
    }

    float m_fTurnLeft;
    Quaternion m_qTurnFrom;
    Quaternion m_qTurnTo;

    bool IsTurned()
    {
        var character = Character;
        if (character != null)
            return character.IsEndRotate();
        var enemy = Enemy;
        if (enemy != null)
            return enemy.IsEndRotate();
        m_fTurnLeft -= Clock.Delta;
        // The clamp holds the blend at 1 when the last frame overshoots; with 0.05 s left of 0.2
        // it is 0.75.
        Owner.Rotation = Quaternion.Slerp(m_qTurnFrom, m_qTurnTo, Math.Clamp(1 - m_fTurnLeft / sr_fRotTime, 0, 1));
        return m_fTurnLeft <= 0;
    }
}
