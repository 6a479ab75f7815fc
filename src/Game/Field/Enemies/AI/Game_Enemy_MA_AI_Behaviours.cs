namespace Greenvine.Game;

/// <summary>Notices whoever comes into view, and chases them until they get away or it strays too far from home.</summary>
public class Game_Enemy_MA_AI_Chase : Game_Enemy_MA_AI_Base
{
    public override eFEnemyAIState AI_Init() => eFEnemyAIState.Wait;
}

/// <summary>Notices whoever comes into view, whatever their level, and flees from them within its home ground.</summary>
public class Game_Enemy_MA_AI_Escape : Game_Enemy_MA_AI_Base
{
    public override eFEnemyAIState AI_Init() => eFEnemyAIState.Wait;

    public override eFEnemyAIState AI_FreeMove() => FreeMove(levelCheck: false, search: true);

    public override eFEnemyAIState AI_Discovery()
    {
        if (!IsValidTarget())
            return eFEnemyAIState.LoseTrack;

        TurnTowards(Position - m_clsTargetChara!.Position);
        m_fWaitTime -= DeltaTime;
        return m_fWaitTime < 0 ? eFEnemyAIState.Escape : eFEnemyAIState.Discovery;
    }
}

/// <summary>Stands where it was placed.</summary>
public class Game_Enemy_MA_AI_Fixed : Game_Enemy_MA_AI_Base
{
    public override eFEnemyAIState AI_Init() => eFEnemyAIState.Init;
}

/// <summary>Strolls about its home and pays nobody any mind.</summary>
public class Game_Enemy_MA_AI_Wander : Game_Enemy_MA_AI_Base
{
    public override eFEnemyAIState AI_Init() => eFEnemyAIState.Wait;

    public override eFEnemyAIState AI_Wait() => IsChance() ? eFEnemyAIState.FreeMove : eFEnemyAIState.Wait;

    public override eFEnemyAIState AI_FreeMove() => FreeMove(levelCheck: false, search: false);
}
