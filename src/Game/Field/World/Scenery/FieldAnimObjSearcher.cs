namespace Greenvine.Game;

/// <summary>Makes each direct child of its object a piece of animated scenery.</summary>
public class FieldAnimObjSearcher : Component
{
    protected override void OnFirstFrame()
    {
        foreach (var child in Owner.Children.ToList())
            child.GetOrAdd<FieldAnimObj>();
    }
}
