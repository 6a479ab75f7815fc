namespace Greenvine.Game;

/// <summary>
/// The connecting indicator, which blocks touches and stays up for a moment after each request. It shows where it covers no button
/// of the screen beneath: at the top's middle, else at a side's or the foot's middle, else in the centre.
/// </summary>
public partial class ConnectingIcon : SingletonBase<ConnectingIcon>
{
    const float LingerSeconds = 0.3f;

    // The badge with the word curved over it, around the badge's centre, in layout units.
    static readonly Box Extent = new(-50, -44, 50, 78);

    public UICurveLabel? sLabel;
    public SceneObject goCollision;
    public SceneObject? goMark;

    float sfDispTime;
    bool sbDisp;

    public static void DispRequest(string text)
    {
        if (!IsExist)
            return;
        var icon = Instance;
        if (icon.sLabel == null)
            return;

        if (icon.sLabel.Text != text)
            icon.sLabel.Text = text;
        icon.sfDispTime = LingerSeconds;
        icon.sbDisp = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowChildren();
    }

    protected override void OnUpdate()
    {
        if (sfDispTime <= 0)
            return;
        var appears = !sbDisp || goMark == null || !goMark.IsActive;
        sfDispTime -= Clock.Delta;
        sbDisp = sfDispTime > 0;
        if (sbDisp && appears)
            Place();
        ShowChildren();
    }

    /// <summary>
    /// Puts the badge at the first of its places that lies over no button nor window that can be seen, or else over no button.
    /// </summary>
    void Place()
    {
        var root = Owner.GetAbove<UiRoot>();
        if (goMark == null || goMark.Parent == null || root == null)
            return;

        var view = root.View;
        Vector2[] places =
        [
            new(0, view.Max.Y - Extent.Max.Y - 10), new(view.Max.X + Extent.Min.X - 20, 0), new(view.Min.X - Extent.Min.X + 20, 0),
            new(0, view.Min.Y - Extent.Min.Y + 16),
        ];
        var (buttons, frames) = Obstacles(view);
        var place = Array.FindIndex(places, point => IsClear(point, buttons) && IsClear(point, frames));
        if (place < 0)
            place = Array.FindIndex(places, point => IsClear(point, buttons));
        var centre = place >= 0 ? places[place] : Vector2.Zero;
        var local = Vector3.Transform(new Vector3(centre, 0), Spaces.Between(root.Owner, goMark.Parent));
        goMark.LocalPosition = local with { Z = goMark.LocalPosition.Z };
    }

    static bool IsClear(Vector2 place, List<Box> obstacles) => !obstacles.Exists(box => box.Overlaps(Extent.Moved(place)));

    /// <summary>
    /// The buttons and the framed windows and plates that can be seen, each in the units of its own screen; a shield or a backdrop
    /// over the whole screen is neither.
    /// </summary>
    (List<Box> Buttons, List<Box> Frames) Obstacles(Box view)
    {
        List<Box> buttons = [], frames = [];
        foreach (var widget in Scenes.FindAll<Widget>())
        {
            var isButton = widget.Owner.Get<Button>() != null;
            if (!isButton && widget.Role != LayoutRole.Frame || widget.Owner.IsBelow(Owner) || !widget.IsVisible)
                continue;
            var root = widget.Owner.GetAbove<UiRoot>();
            if (root == null)
                continue;
            var box = widget.BoxIn(root.Owner);
            if (box.Size.X < view.Size.X * 0.9f || box.Size.Y < view.Size.Y * 0.9f)
                (isButton ? buttons : frames).Add(box);
        }

        return (buttons, frames);
    }

    void ShowChildren()
    {
        for (var i = 0; i < Owner.ChildCount; i++)
            Owner.Children[i].SetActive(sbDisp);
    }
}
