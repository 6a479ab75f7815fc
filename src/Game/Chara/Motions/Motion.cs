namespace Greenvine.Game.CharaMotion;

/// <summary>The animator flags of the activities that last until they are switched off.</summary>
public static class Motion
{
    public static readonly string[] m_animatorFlagNameArray = ["IsAlchemy", "IsClimb", "IsRow", "IsWind"];
}
