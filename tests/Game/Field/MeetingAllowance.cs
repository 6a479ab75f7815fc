namespace Greenvine.Game.Tests.Field;

/// <summary>
/// What a field enemy's meeting reach has to take in beyond the enemy's own body, so that a touch that the player sees starts the battle.
/// Each bound is checked against what it stands for: the hero's by its journey, the ground's over every field.
/// </summary>
public static class MeetingAllowance
{
    /// <summary>How far the field hero's drawn body reaches over the ground from the middle of its feet, standing or running, in either look.</summary>
    public const float HeroReach = 0.55f;

    /// <summary>The steepest that the walkable ground of any field rises, height over distance.</summary>
    public const float SteepestGround = 0.65f;
}
