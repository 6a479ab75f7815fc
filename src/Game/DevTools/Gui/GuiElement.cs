namespace Greenvine.Game;

/// <summary>One drawn control of the developer GUI: a background, a text, and a collider that remembers a click until it is asked.</summary>
public class GuiElement : Component, IClickReceiver, IStanding
{
    [Transient] Widgets.Standing standing;

    /// <summary>Since when it has stood shown, so that the release of a press begun before it came up is no click on it.</summary>
    public Widgets.Standing Standing => standing;

    protected override void OnEnable() => standing.Come();

    protected override void OnDisable() => standing.Leave();

    // Faint enough to be unseen, but what is wholly clear takes no taps.
    static readonly Color Shield = new(0, 0, 0, 0.01f);

    public ColorBox m_sBack;
    public Label m_sText;
    public BoxCollider m_sHit;

    /// <summary>Only on the elements that take typing.</summary>
    public TextField? m_sField;

    [Transient] string m_sKey = "";
    [Transient] bool m_bClicked;

    internal static GuiElement Make(SceneObject parent, bool typing)
    {
        var owner = parent.AddChild(typing ? "GuiField" : "GuiElement");
        owner.Layer = parent.Layer;
        var element = owner.Add<GuiElement>();
        element.m_sBack = owner.Add(new ColorBox { Pivot = Pivot.TopLeft });
        element.m_sHit = element.m_sBack.MakeTappable();
        var text = owner.AddChild("Text");
        text.Layer = parent.Layer;
        element.m_sText = text.Add(new Label { Pivot = Pivot.TopLeft, Overflow = TextOverflow.Clamp, VerticalAlignment = 0.5f });
        if (typing)
        {
            element.m_sField = owner.Add(new TextField { Label = element.m_sText });
            element.m_sText.ReadsCodes = false;
        }
        return element;
    }

    public void OnClick() => m_bClicked = true;

    // The text keeps its size, centred on the control, and the control's edges cut what does not fit.
    void PlaceCut(Vector2 size)
    {
        var clip = Owner.GetOrAdd<Panel>();
        (clip.Enabled, clip.IsInline, clip.Role, clip.Clips) = (true, true, LayoutRole.Crop, true);
        clip.ClipRegion = new Vector4(size.X / 2, -size.Y / 2, size.X, size.Y);
        (m_sText.Pivot, m_sText.Overflow) = (Pivot.Center, TextOverflow.Resize);
        m_sText.Owner.LocalPosition = new Vector3(size.X / 2, -size.Y / 2, 0);
    }

    void PlaceInside(Vector2 size, float padding)
    {
        var clip = Owner.Get<Panel>();
        if (clip != null)
            clip.Enabled = false;
        (m_sText.Pivot, m_sText.Overflow) = (Pivot.TopLeft, TextOverflow.Clamp);
        m_sText.Owner.LocalPosition = new Vector3(padding, 0, 0);
        m_sText.Size = new Vector2(Math.Max(0, size.X - padding * 2), size.Y);
    }

    /// <summary>Whether the control drawn here now was clicked since it was last drawn; a click on another control is dropped.</summary>
    internal bool TakeClick(string key)
    {
        var clicked = m_bClicked && key == m_sKey;
        (m_bClicked, m_sKey) = (false, key);
        return clicked;
    }

    internal void Place(SceneObject parent, Vector2 local, GuiRect rect, int depth)
    {
        if (Owner.Parent != parent)
            Owner.SetParent(parent);
        if (!Owner.IsActive)
            Owner.SetActive(true);
        Owner.LocalPosition = new Vector3(local, 0);
        m_sBack.Size = new Vector2(rect.Width, rect.Height);
        m_sBack.Depth = depth * 2;
        m_sText.Depth = depth * 2 + 1;
    }

    internal void Paint(string text, GuiStyle style, Color tint, Color backTint, bool tappable)
    {
        m_sBack.Enabled = style.Background != null || tappable;
        m_sBack.Color = (style.Background ?? (tappable ? Shield : Color.Clear)) * backTint;
        m_sHit.Enabled = tappable;
        var size = m_sBack.Size;
        if (style.ClipsText)
            PlaceCut(size);
        else
            PlaceInside(size, style.PaddingX);
        m_sText.FontSize = style.FontSize;
        m_sText.Alignment = style.Alignment;
        m_sText.Color = style.TextColor * tint;
        if (m_sField == null)
            m_sText.Text = text;
    }
}
