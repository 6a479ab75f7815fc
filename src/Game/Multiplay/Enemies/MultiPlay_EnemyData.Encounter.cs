namespace Greenvine.Game;

public partial class MultiPlay_EnemyData
{
    const float RandomEncounterRadius = 0.5f;

    public bool IsCheckedRandom;

    MultiPlay_BattleData? BattleDataTemp;
    bool SearchBattleData;

    /// <summary>Whether the player strikes first; every read draws anew.</summary>
    public bool IsStrike => AIState != eFEnemyAIState.ChaseMove && Dice.Range(0, 100) > 49;

    public bool IsBattle => BattleData != null;

    public int BattleID => BattleData?.Index ?? 0;

    /// <summary>The battle fought against this enemy, remembered until <see cref="InitBattleDataTemp"/>.</summary>
    public MultiPlay_BattleData? BattleData
    {
        get
        {
            if (SearchBattleData)
                return BattleDataTemp;
            SearchBattleData = true;
            var battle = RealtimeView_MultiPlay.GetBattleDataFromEnemyID(ID, IsLocal, checkResult: true);
            return BattleDataTemp = battle is { IsResultNow: true } or { IsActive: true, OwnerCharaData.IsLeaving: false } ? battle : null;
        }
    }

    public void InitBattleDataTemp()
    {
        SearchBattleData = false;
        BattleDataTemp = null;
    }

    public bool IsEncount(MultiPlay_CharaData chara)
    {
        if (IsDead || (!IsDraw && !IsRandom) || IsBattle || (!IsLocal && !chara.IsSameArea(DungeonID, FloorID)))
            return false;

        var distanceSquared = Vector3.DistanceSquared(chara.Position, Position);
        if (IsRandom)
            return RollOncePerStay(distanceSquared <= RandomEncounterRadius * RandomEncounterRadius);
        if (EnemyInfo != null)
            return distanceSquared <= EnemyInfo.fHitRadius * EnemyInfo.fHitRadius;
        Log.Warning("EnemyListに定義されていません。\nID : " + DF);
        return false;
    }

    public bool TryRandomEncount()
    {
        var draw = Dice.Value;
        Log.Info($"RandomEncount : {draw} <> {RandomPer}");
        return draw < RandomPer;
    }

    bool RollOncePerStay(bool isNear)
    {
        var justArrived = isNear && !IsCheckedRandom;
        IsCheckedRandom = isNear;
        return justArrived && TryRandomEncount();
    }
}
