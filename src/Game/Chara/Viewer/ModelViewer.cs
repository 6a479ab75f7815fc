namespace Greenvine.Game;

/// <summary>Marks the root of a model viewing scene.</summary>
public class ModelViewer : Component;
