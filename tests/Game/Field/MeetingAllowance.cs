namespace Greenvine.Game.Tests.Field;

/// <summary>
/// What a field enemy's meeting reach has to take in beyond the enemy's own body, so that a touch that the player sees starts the battle.
/// The bound is checked against the hero that it stands for by its journey.
/// </summary>
public static class MeetingAllowance
{
    /// <summary>
    /// How far the field hero's drawn body reaches over the ground from the middle of its feet towards what it has run up to, standing or
    /// running, in either look.
    /// </summary>
    public const float HeroReach = 0.5f;
}
