namespace Greenvine.Game.Tests.Battle;

/// <summary>Dice that always fall at the same share of their range; one half gives a damage spread of exactly 1.</summary>
sealed class FixedDice(double share) : Random
{
    public override int Next(int minValue, int maxValue) => minValue + (int)(share * Math.Max(maxValue - 1 - minValue, 0));
}
