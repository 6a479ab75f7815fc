namespace Greenvine.Game;

/// <summary>The picture that stands in for another while that one loads.</summary>
public static class LoadingPicture
{
    const string ResourcePath = "UI/Loading_Tex";

    /// <summary>Lays the largest square that fits over a target.</summary>
    public static Picture AddTo(Picture target)
    {
        var icon = target.Owner.AddChild("Loading").Add<Picture>();
        icon.Texture = BuiltIn.Load<Texture>(ResourcePath);
        icon.Size = new Vector2(Math.Min(target.Size.X, target.Size.Y));
        icon.Depth = target.Depth;
        icon.Owner.LocalPosition = new Vector3(target.LocalBox.Center, 0);
        return icon;
    }

    public static void Remove(Picture? icon)
    {
        if (icon != null)
            icon.Owner.Destroy();
    }
}
