namespace Greenvine.Game;

public partial class MultiPlay_EnemyData
{
    const float RandomEncounterRadius = 0.5f;

    /// <summary>
    /// How much farther an enemy is met along the field camera's view over the ground than across it. The camera looks down from a
    /// slant, so a hero who stands between it and an enemy is drawn over the enemy, and a player sees the two run into each other, from
    /// farther than when they stand side by side: along the view the meeting reach is the kind's radius times this; across it, the radius.
    /// </summary>
    public const float DepthReach = 1.3f;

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

        if (IsRandom)
            return RollOncePerStay(NearestSquared(chara, null) <= RandomEncounterRadius * RandomEncounterRadius);
        if (EnemyInfo != null)
            return NearestSquared(chara, FieldView()) <= EnemyInfo.fHitRadius * EnemyInfo.fHitRadius;
        Log.Warning("EnemyListに定義されていません。\nID : " + DF);
        return false;
    }

    /// <summary>
    /// How near the member has come to the enemy, squared, since the look in the frame before: both walk on straight between two frames.
    /// A member looked at for the first time, after a frame without a look (under protection, in a fade, in another field), or who has
    /// just been put down somewhere by a warp, is measured where it stands now; so is an enemy whose body has been made anew at its spawn
    /// point.
    /// </summary>
    /// <param name="view">Where the field's camera looks over the ground, along which the reach is longer; none for a round reach.</param>
    float NearestSquared(MultiPlay_CharaData chara, Vector3? view)
    {
        var now = chara.Position - Position;
        var walked = m_lookedBy == chara && m_lookedFrame == Clock.Frame - 1 && !chara.WarpFlag && m_lookedBody == EnemyMA;
        var before = m_lookedFrom;
        (m_lookedBy, m_lookedFrom, m_lookedFrame, m_lookedBody) = (chara, now, Clock.Frame, EnemyMA);
        // Shortening the way along the view shortens a straight walk to a straight walk, so the nearest point is still found on it.
        var (from, to) = (InReach(before, view), InReach(now, view));
        return walked ? Segments.Nearest(from, to, Vector3.Zero).LengthSquared() : to.LengthSquared();
    }

    /// <summary>
    /// Where a member stands from an enemy, shortened along the field camera's view by <see cref="DepthReach"/>: within the kind's radius
    /// of the enemy, so measured, the member has met it.
    /// </summary>
    public static Vector3 InReach(Vector3 offset, Vector3? view)
    {
        if (view is not { } along)
            return offset;
        var depth = Vector3.Dot(offset, along);
        return offset - along * (depth - depth / DepthReach);
    }

    /// <summary>The way that the field's camera looks over the ground, of unit length; none without a field camera or looking straight down.</summary>
    public static Vector3? FieldView()
    {
        var manager = Game_MA_CameraManager.GetInst();
        if (manager == null || manager.m_cameraMain is not { Length: > 0 } cameras || cameras[0] == null)
            return null;
        var flat = cameras[0].Owner.Forward.WithY(0);
        return flat.LengthSquared() < 1e-4f ? null : Vector3.Normalize(flat);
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
