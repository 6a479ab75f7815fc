namespace Greenvine.Game;

/// <summary>The portal of a dungeon floor, which also leads back to the entrance.</summary>
public class Game_Gimmick_DungeonWayPoint : Game_Gimmick_Portal
{
    public override EGimmickKind GetKind() => EGimmickKind.eD_WAYPOINT;

    public override bool IsEnable() => true;

    public override bool IsUnlock() =>
        m_bUnlock || (RealtimeView_MultiPlay.CurrentCharaData is { } own && KRN.DungeonManager.IsUnlockWayPoint(own.FloorID));
}
