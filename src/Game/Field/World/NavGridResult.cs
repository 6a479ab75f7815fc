namespace Greenvine.Game;

/// <summary>The outcome of a search over a map's grid.</summary>
public class NavGridResult
{
    public const int prioTableX = 3;
    public const int prioTableY = 3;

    public bool moveOK;

    /// <summary>The distances to the goal of the start cell and the eight around it.</summary>
    public readonly int[,] prioTable = new int[prioTableX, prioTableY];
}
