namespace Greenvine.Game;

public partial class MultiPlay_EnemyData
{
    const float RandomEncounterRadius = 0.5f;

    public bool IsCheckedRandom;

    MultiPlay_BattleData? BattleDataTemp;
    bool SearchBattleData;

    // Where the member last looked at stood from this enemy, in which frame, and the body that the enemy had then. Frames come a tenth
    // of a second apart and more on a slow machine, and a member who walks past the edge of the reach between two of them has touched
    // the enemy all the same.
    MultiPlay_CharaData? m_lookedBy;
    Vector3 m_lookedFrom;
    int m_lookedFrame = -1;
    Game_Enemy_MA_MultiPlay? m_lookedBody;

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

        var distanceSquared = NearestSquared(chara);
        if (IsRandom)
            return RollOncePerStay(distanceSquared <= RandomEncounterRadius * RandomEncounterRadius);
        if (EnemyInfo != null)
            return distanceSquared <= EnemyInfo.fHitRadius * EnemyInfo.fHitRadius;
        Log.Warning("EnemyListに定義されていません。\nID : " + DF);
        return false;
    }

    /// <summary>
    /// How near the member has come to the enemy, squared, since the look in the frame before: both walk on straight between two frames.
    /// A member looked at for the first time, after a frame without a look (under protection, in a fade, in another field), or who has
    /// just been put down somewhere by a warp, is measured where it stands now; so is an enemy whose body has been made anew at its spawn
    /// point.
    /// </summary>
    float NearestSquared(MultiPlay_CharaData chara)
    {
        var now = chara.Position - Position;
        var walked = m_lookedBy == chara && m_lookedFrame == Clock.Frame - 1 && !chara.WarpFlag && m_lookedBody == EnemyMA;
        var before = m_lookedFrom;
        (m_lookedBy, m_lookedFrom, m_lookedFrame, m_lookedBody) = (chara, now, Clock.Frame, EnemyMA);
        return walked ? Segments.Nearest(before, now, Vector3.Zero).LengthSquared() : now.LengthSquared();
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
