namespace Greenvine.Game;

/// <summary>
/// Runs the passes of the developer GUI once a frame and keeps the widgets that they draw. Controls are matched to pooled widgets by
/// the order in which they are drawn; what a pass no longer draws is hidden at its end.
/// </summary>
public class GuiHost : Component
{
    /// <summary>Over the screens, below black-outs and system messages.</summary>
    public const int PanelDepth = (int)Tier.BlackOut - 100;

    static GuiHost? s_sInstance;

    readonly List<IGuiPass> m_vPasses = [];
    readonly List<GuiElement> m_vElements = [];
    readonly List<GuiElement> m_vFields = [];
    readonly List<Panel> m_vClips = [];
    int m_iElements, m_iFields, m_iClips, m_iDepth;
    Label m_sMeasure;
    UiRoot? m_sRoot;

    /// <summary>The size of the view in GUI units.</summary>
    public Vector2 ViewSize { get; private set; } = new(UiRoot.Width, UiRoot.Height);

    /// <summary>Where the pointer is, in GUI units.</summary>
    public Vector2 Pointer { get; private set; }

    public static void Register(IGuiPass pass)
    {
        var host = s_sInstance != null ? s_sInstance : Create();
        if (host != null && !host.m_vPasses.Contains(pass))
            host.m_vPasses.Add(pass);
    }

    public static void Unregister(IGuiPass pass)
    {
        if (s_sInstance != null)
            s_sInstance.m_vPasses.Remove(pass);
    }

    static GuiHost? Create()
    {
        var root = UiRoot.ForLayer(Layers.UI);
        if (root == null)
            return null;
        var owner = root.Owner.AddChild("DeveloperGui");
        owner.Layer = root.Owner.Layer;
        owner.Add<Panel>().Depth = PanelDepth;
        return owner.Add<GuiHost>();
    }

    protected override void OnCreate()
    {
        s_sInstance = this;
        m_sRoot = Owner.Parent != null ? Owner.Parent.Get<UiRoot>() : null;
        var measure = Owner.AddChild("Measure");
        m_sMeasure = measure.Add(new Label { Overflow = TextOverflow.Resize });
        measure.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (s_sInstance == this)
            s_sInstance = null;
    }

    protected override void OnLateUpdate() => RunPasses();

    /// <summary>One pass of every registered component; tests call it to draw without stepping a frame.</summary>
    public void RunPasses()
    {
        BeginPass();
        for (var i = 0; i < m_vPasses.Count; i++)
        {
            if (m_vPasses[i] is Component { IsActiveAndEnabled: true })
                Gui.Run(this, m_vPasses[i]);
        }
        EndPass();
    }

    public Vector2 Measure(string text, float fontSize)
    {
        m_sMeasure.FontSize = fontSize;
        m_sMeasure.Text = text;
        return m_sMeasure.PrintedSize;
    }

    void BeginPass()
    {
        var view = m_sRoot != null ? m_sRoot.View : Box.Around(Vector2.Zero, new Vector2(UiRoot.Width, UiRoot.Height));
        ViewSize = view.Size;
        Owner.LocalPosition = new Vector3(view.Min.X, view.Max.Y, 0);
        var pointer = Input.Pointer / Display.Size;
        Pointer = new Vector2(pointer.X, 1 - pointer.Y) * ViewSize;
        (m_iElements, m_iFields, m_iClips, m_iDepth) = (0, 0, 0, 0);
    }

    void EndPass()
    {
        Hide(m_vElements, m_iElements);
        Hide(m_vFields, m_iFields);
        for (var i = m_iClips; i < m_vClips.Count; i++)
        {
            if (m_vClips[i].Owner.IsActive)
                m_vClips[i].Owner.SetActive(false);
        }
    }

    static void Hide(List<GuiElement> pool, int used)
    {
        for (var i = used; i < pool.Count; i++)
        {
            if (pool[i].Owner.IsActive)
                pool[i].Owner.SetActive(false);
        }
    }

    /// <summary>The next widget of the pass, placed at a rectangle in GUI units under a parent whose top left is at an origin.</summary>
    internal GuiElement Next(bool typing, GuiRect rect, SceneObject? parent, Vector2 parentOrigin)
    {
        var pool = typing ? m_vFields : m_vElements;
        ref var used = ref typing ? ref m_iFields : ref m_iElements;
        var holder = parent != null ? parent : Owner;
        if (used == pool.Count)
            pool.Add(GuiElement.Make(holder, typing));
        var element = pool[used++];
        element.Place(holder, new Vector2(rect.X - parentOrigin.X, parentOrigin.Y - rect.Y), rect, m_iDepth++);
        return element;
    }

    /// <summary>A clipping area, drawn among the controls around it; what is drawn under it is cut to the rectangle.</summary>
    internal SceneObject Clip(GuiRect rect, SceneObject? parent, Vector2 parentOrigin)
    {
        if (m_iClips == m_vClips.Count)
        {
            var owner = Owner.AddChild("GuiClip");
            owner.Layer = Owner.Layer;
            var panel = owner.Add<Panel>();
            panel.IsInline = true;
            m_vClips.Add(panel);
        }

        var clip = m_vClips[m_iClips++];
        var holder = parent != null ? parent : Owner;
        if (clip.Owner.Parent != holder)
            clip.Owner.SetParent(holder);
        if (!clip.Owner.IsActive)
            clip.Owner.SetActive(true);
        clip.Owner.LocalPosition = new Vector3(rect.X - parentOrigin.X, parentOrigin.Y - rect.Y, 0);
        clip.Depth = m_iDepth++ * 2;
        clip.ClipTo(rect.Width, rect.Height);
        clip.ClipRegion = new Vector4(rect.Width / 2, -rect.Height / 2, rect.Width, rect.Height);
        return clip.Owner;
    }
}
