/*
 * Lists itself with FieldADVEnemyManager when its data is set, and hands its walks to an
 * ADVMoveObj, which gets callbacks for the walk, run and stand motions.
 */
using static Greenvine.Game.BattleCharaData;

namespace Greenvine.Game;

/// <summary>An enemy that a script places, walks and takes away; scripts find it by its number.</summary>
public class Game_Enemy_ADV : Game_Enemy_FieldBase
{
    ADVMoveObj? m_scrMove;

    public override void SetData_F(
        long no, int df, bool[]? moveTime, bool[]? moveWeather, eFEnemyAIType aiType, eFakeEnemy fakeKind, bool isRandom, int level,
        eEnemyAuraSize aura, Action<SceneObject?>? callback = null)
    {
        base.SetData_F(no, df, moveTime, moveWeather, aiType, fakeKind, isRandom, level, aura, callback);
        // Must follow the base call, which stores m_fieldEnemyNo for an enemy that is not random.
        FieldADVEnemyManager.Regist(m_fieldEnemyNo, this);
        SetAgent();
    }

    public void Kill() => Owner.Destroy();

    public void SetAutoMove(Vector3 target, float speed, bool useNavmesh, bool firstFull, bool endFull, bool rotate)
    {
        // The mover is added at the first order and reused by later ones.
        if (m_scrMove == null)
        {
            m_scrMove = Add<ADVMoveObj>();
            m_scrMove.SetAgent(m_agent!);
        }

        m_scrMove.SetAutoMove(
            target, speed, useNavmesh, firstFull, endFull, rotate, ADVMoveObj.eObjKind.Enemy,
            () => SetAnimation(eActionKind.Walk), () => SetAnimation(eActionKind.Run), () => SetAnimation(eActionKind.StayField));
    }

    /// <summary>
    /// An enemy that was never told to walk has no mover and counts as arrived, so a caller waiting
    /// on this goes on.
    /// </summary>
    public bool IsAutoMoveEnd() => m_scrMove == null || m_scrMove.IsAutoMoveEnd();

    public void ForceEndMove()
    {
        if (m_scrMove != null)
            m_scrMove.ForceEnd();
    }

    protected override void OnDestroy() => FieldADVEnemyManager.Release(m_fieldEnemyNo);
}
