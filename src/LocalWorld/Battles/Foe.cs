namespace Greenvine.LocalWorld;

/// <summary>One enemy of a battle, with the chest that it will leave.</summary>
/// <param name="Number">Its place in the battle, from 1.</param>
public sealed record Foe(int Number, int Enemy, int Level, Foe.Chests Chest)
{
    public enum Chests { None = 0, Plain = 1, Rare = 3 }
}
