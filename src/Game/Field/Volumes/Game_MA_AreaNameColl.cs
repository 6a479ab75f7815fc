namespace Greenvine.Game;

/// <summary>Shows the name of the place that the player walks into.</summary>
public class Game_MA_AreaNameColl : Game_MA_HitColl_Base
{
    static int s_sAreaNameId_Log = -1;

    public int m_areaNameId;

    /// <summary>The sides from which an entry counts.</summary>
    public eDir[] m_enableDirection = [eDir.All];
    public bool m_isAgainOK;

    public enum eDir { All, Forward, Back, Right, Left, Inside }

    public eDir GetDirection(Vector3 position)
    {
        var toCentre = Owner.Position - position;
        var away = Vector3.Abs(toCentre);
        if (MathF.Max(away.X, away.Z) < Get<BoxCollider>()!.Size.X / 2)
            return eDir.Inside;
        if (away.X >= away.Z)
            return toCentre.X < 0 ? eDir.Right : eDir.Left;
        return toCentre.Z < 0 ? eDir.Forward : eDir.Back;
    }

    protected override void HitPlayer(Game_Chara_MA_Player player)
    {
        if (!m_isAgainOK && m_areaNameId == s_sAreaNameId_Log)
            return;
        if (!m_enableDirection.Any(side => side == eDir.All || side == GetDirection(player.Owner.Position)))
            return;

        if (MasterData.FieldName.Find(m_areaNameId) is { } name)
            FieldHud.PlayAreaName(name);
        s_sAreaNameId_Log = m_areaNameId;
    }
}
