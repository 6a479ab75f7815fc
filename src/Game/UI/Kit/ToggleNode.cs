namespace Greenvine.Game;

/// <summary>A toggle with its button, its caption and the objects that follow its state.</summary>
public sealed class ToggleNode : CaptionedNode<Toggle>
{
    internal ToggleNode(Node parent, string name, int group) : base(parent, name, new Toggle { Group = group })
    {
        Followers = Add<ToggledObjects>();
        this.Tappable();
        AfterLayout(() => Part.Set(Part.Value, notify: false));
    }

    public ToggledObjects Followers { get; }

    /// <summary>On at first.</summary>
    public ToggleNode Checked()
    {
        Part.Set(true, notify: false);
        return this;
    }

    /// <summary>Shows a page, or any object, only while the toggle is on.</summary>
    public ToggleNode Showing(SceneObject whenOn)
    {
        Followers.WhenOn.Add(whenOn);
        return this;
    }

    /// <summary>Shows an object only while the toggle is off.</summary>
    public ToggleNode Hiding(SceneObject whenOff)
    {
        Followers.WhenOff.Add(whenOff);
        return this;
    }

    /// <summary>Runs on every change, on and off, also when code makes it. For taps alone there is <c>OnTap</c>.</summary>
    public ToggleNode OnChange(Action method)
    {
        Part.Changed.Add(Buttons.Bind(method));
        return this;
    }

    public ToggleNode OnChange<T>(Action<T> method, T argument)
    {
        Part.Changed.Add(method, argument);
        return this;
    }
}
