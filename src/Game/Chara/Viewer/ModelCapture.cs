namespace Greenvine.Game;

/// <summary>Hosts the routines that take pictures in a model viewing scene.</summary>
public class ModelCapture : Component
{
    public int cat;

}
