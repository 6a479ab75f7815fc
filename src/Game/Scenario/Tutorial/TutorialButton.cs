namespace Greenvine.Game;

/// <summary>A button that a tutorial can single out by name: it gets an arrow, alone takes touches, and reports its click.</summary>
public class TutorialButton : Widget_ClickButton
{
    public const float sr_fWaitChangeLayer = 1.0f;
    public const string ArrowPath = "Tutorial/_Prefab/Tutorial_Arrow_Root";

    static readonly List<TutorialButton> s_scrButtonList = [];

    SceneObject? m_goArrow;
    int m_iOrgLayer;
    bool m_bMaskLayer;
    float m_fWaitChangeLayer;
    bool m_bIgnoreDecide;
    public Tutorial.eTutorialCondition m_eDestroyCondition = Tutorial.eTutorialCondition.None;
    string m_strDummyName = "";
    int m_iArrowDepth = -1;

    public string DummyName
    {
        get => m_strDummyName;
        set
        {
            m_strDummyName = value;
            // Set in an initialiser, the name comes before the button is on an object; its enable hook then makes the arrow.
            if ((object?)Owner != null)
                Init(true);
        }
    }

    public string m_strButtonName =>
        m_strDummyName.Length > 0 ? m_strDummyName : m_target != null ? m_target.Name : m_strDummyName;

    public static IReadOnlyList<TutorialButton> Live => s_scrButtonList;

    protected override void AwakeSub()
    {
        var condition = Tutorial.Define.GetConditionTutorial(m_eDestroyCondition);
        if (condition != eTutorial.EnumMax && TutorialManager.Instance.GetFlag(condition))
        {
            Destroy();
            return;
        }

        if (!s_scrButtonList.Contains(this))
            s_scrButtonList.Add(this);
        m_iOrgLayer = Owner.Layer;
    }

    protected override void OnEnable_Sub() => Init(true);

    protected override void OnDestroy()
    {
        s_scrButtonList.Remove(this);
        RemoveArrow();
    }

    public void Init(bool tutorial)
    {
        if (tutorial)
        {
            MakeArrow();
            ChangeLayer(true);
        }
        else
        {
            RemoveArrow();
            ChangeLayer(false);
        }
    }

    public void SetIgnoreDecide(bool ignore) => m_bIgnoreDecide = ignore;

    public void SetArrowPanelDepth(int depth)
    {
        m_iArrowDepth = depth;
        var panel = m_goArrow != null ? m_goArrow.Get<Panel>() : null;
        if (panel != null)
            panel.Depth = depth;
    }

    public bool IsTarget(bool arrow)
    {
        var runner = TutorialManager.Instance;
        bool Asks(string name) => arrow ? runner.IsMakeButtonArrow(name) : runner.IsRequestButtonNow(name);
        var named = m_target != null && Asks(m_target.Name);
        return named || m_strDummyName.Length > 0 && Asks(m_strDummyName);
    }

    /// <summary>Whether a button of this name is on screen for a lesson to point at.</summary>
    public static bool IsInSight(string name)
    {
        foreach (var button in s_scrButtonList)
        {
            if (button == null || !button.Owner.IsActiveInHierarchy || !(button.m_strButtonName == name || button.m_target != null && button.m_target.Name == name))
                continue;
            var widget = button.Owner.Get<Widget>();
            if (widget == null || widget.IsVisible)
                return true;
        }
        return false;
    }

    public static void UpdateMakeArrow()
    {
        foreach (var button in s_scrButtonList.ToArray())
        {
            if (button != null)
                button.Init(true);
        }
    }

    public static void UpdateDestroyArrow()
    {
        foreach (var button in s_scrButtonList.ToArray())
        {
            if (button != null)
                button.Init(false);
        }
    }

    void MakeArrow()
    {
        RemoveArrow();
        if (m_target == null && m_strDummyName.Length == 0 || !IsTarget(true))
            return;
        m_goArrow = Owner.AddChild(BuiltIn.Require<SceneObject>(ArrowPath));
        m_goArrow.GetOrAdd<TutorialArrow>().SetLayer(true);
        if (m_iArrowDepth >= 0)
            SetArrowPanelDepth(m_iArrowDepth);
    }

    void RemoveArrow()
    {
        if (m_goArrow != null)
            m_goArrow.Destroy();
        m_goArrow = null;
    }

    void ChangeLayer(bool mask)
    {
        if (mask && IsTarget(false))
        {
            m_bMaskLayer = true;
            m_fWaitChangeLayer = sr_fWaitChangeLayer;
            return;
        }

        if (m_bMaskLayer || Owner.Layer == TutorialManager.MaskLayer)
            Owner.SetLayerBelow(Owner.Parent != null ? Owner.Parent.Layer : m_iOrgLayer);
        m_bMaskLayer = false;
    }

    protected override void OnUpdate()
    {
        if (!m_bMaskLayer)
        {
            m_fWaitChangeLayer = 0;
            return;
        }

        m_fWaitChangeLayer += Clock.Delta;
        if (m_fWaitChangeLayer < sr_fWaitChangeLayer)
            return;
        m_fWaitChangeLayer = 0;
        if (Owner.Layer == TutorialManager.MaskLayer)
            return;
        m_iOrgLayer = Owner.Layer;
        Owner.SetLayerBelow(TutorialManager.MaskLayer);
    }

    /// <summary>Whether a tap now does what the button is for; a tap while it does not is no answer to a lesson that asks for it.</summary>
    public Func<bool>? IsReady { get; set; }

    protected override void DecideButton()
    {
        if (m_bIgnoreDecide)
            return;
        var isReady = IsReady?.Invoke() ?? true;
        base.DecideButton();
        if (isReady && TutorialManager.Instance.ClickedButton(m_strButtonName))
            ChangeLayer(false);
    }
}

/// <summary>The arrow that points at a tutorial's button, from the side toward the screen's centre where it covers no other button and no words.</summary>
public class TutorialArrow : Component
{
    const float PointerDistance = 92;
    const float PointerSide = 76;

    // How far it bobs up and down from its place.
    const float Bob = 10;

    // From the target's edge to the pointer's middle: half the pointer, its bobbing and a little room.
    const float EdgeGap = PointerSide / 2 + 16;

    // Other buttons come and go, such as a battle's skill buttons, so the side is chosen again now and then: every half second while
    // windows and buttons come and go, and every second once they have settled. Choosing measures every button in sight.
    const float ChoiceSeconds = 0.5f;

    bool m_bMask;
    float m_fChoiceTime;
    Vector3 m_v3ChosenAt;
    Vector3 m_v3LastAt;
    Box m_boxTarget;
    bool m_bTargetKnown;
    Side m_eSide;

    enum Side { Near, Far, AwayNear, AwayFar }

    // How often the arrow looks whether a window has come over what it points at: while windows come and go (built, opened, closed,
    // and for a while after, as they fade in and out), and now and then otherwise. Looking walks the whole drawn order.
    const float CoverSeconds = 0.1f, SettledCoverSeconds = 1f, CoverSettlingSeconds = 0.6f;
    float m_fCoverTime = SettledCoverSeconds;
    float m_fSinceTreeChange;
    int m_iTreeVersion = -1;

    /// <summary>
    /// Whether a window drawn over the parent covers its middle, as the talk's record opened over its own button does: the button is
    /// out of sight, and the pointer goes with it until the window is closed, not left floating over the window.
    /// </summary>
    bool IsCovered()
    {
        var target = Owner.Parent != null ? Owner.Parent.Get<Widget>() : null;
        if (target == null || !target.IsVisible)
            return false;
        var middle = OnScreen.RectOf(target).Center;
        foreach (var (frame, rect) in OnScreen.Frames())
        {
            var window = frame.Owner;
            if (window.IsBelow(Owner) || window.IsBelow(target.Owner) || target.Owner.IsBelow(window))
                continue;
            if (((Box)rect).Contains(middle) && OnScreen.IsDrawnOver(window, target.Owner))
                return true;
        }
        return false;
    }

    public void SetLayer(bool mask) => m_bMask = mask;

    protected override void OnCreate()
    {
        (m_v3ChosenAt, m_v3LastAt) = (Owner.Position, Owner.Position);
        Turn(choose: true);
    }

    protected override void OnFirstFrame()
    {
        if (m_bMask)
            Owner.SetLayerBelow(TutorialManager.MaskLayer);
    }

    protected override void OnUpdate()
    {
        m_fCoverTime += Clock.Delta;
        m_fSinceTreeChange += Clock.Delta;
        if (SceneObject.TreeVersion != m_iTreeVersion)
            (m_iTreeVersion, m_fSinceTreeChange) = (SceneObject.TreeVersion, 0);
        var every = m_fSinceTreeChange <= CoverSettlingSeconds ? CoverSeconds : SettledCoverSeconds;
        if (m_fCoverTime >= every && Owner.Children.Count > 0)
        {
            m_fCoverTime = 0;
            Owner.Children[0].SetActive(!IsCovered());
        }
        m_fChoiceTime += Clock.Delta;
        // A target that slides in with its window, as a menu's tile does, has other neighbours when it comes to rest than on the way:
        // the side is chosen again in the first frame that it stands still somewhere new, not in every frame of the slide.
        var at = Owner.Position;
        var resting = Vector3.DistanceSquared(at, m_v3LastAt) <= 1e-6f;
        m_v3LastAt = at;
        var due = m_fSinceTreeChange <= CoverSettlingSeconds + ChoiceSeconds ? ChoiceSeconds : SettledCoverSeconds;
        var choose = m_fChoiceTime >= due || resting && Vector3.DistanceSquared(at, m_v3ChosenAt) > 1e-6f;
        if (choose)
            (m_fChoiceTime, m_v3ChosenAt) = (0, at);
        Turn(choose);
    }

    /// <summary>
    /// Puts the pointer beside its parent on the side toward the screen's centre, along the nearer axis unless a button lies there and
    /// not along the other, and points it straight at the parent, which reads more clearly than a slanted arrow. A side where the panels
    /// that clip the parent, as a list's scrolling view does its rows, would cut the pointer off is taken only when no side is clear.
    /// </summary>
    void Turn(bool choose)
    {
        var position = Owner.Position with { Z = 0 };
        if (position.LengthSquared() < 1e-6f || Owner.Children.Count == 0)
            return;
        var d = Vector3.Normalize(position);
        // Clear of the target's own edge, however large it is, as a recipe's card is with its label at its foot.
        if (choose || !m_bTargetKnown)
            (m_boxTarget, m_bTargetKnown) = (TargetBox(), true);
        var target = m_boxTarget;
        // A target on the centre line still has a side along that axis: the right, or the top; a sign of 0 would put the pointer on it.
        var (x, y) = (d.X > 0 ? -1 : 1, d.Y > 0 ? -1 : 1);
        var along = new Vector3(x * Math.Max(PointerDistance, (x < 0 ? -target.Min.X : target.Max.X) + EdgeGap), 0, 0);
        var up = new Vector3(0, y * Math.Max(PointerDistance, (y < 0 ? -target.Min.Y : target.Max.Y) + EdgeGap), 0);
        var (near, far) = MathF.Abs(d.X) > MathF.Abs(d.Y) ? (along, up) : (up, along);
        if (choose)
            m_eSide = ChooseSide(near, far);

        var offset = m_eSide switch { Side.Far => far, Side.AwayNear => -near, Side.AwayFar => -far, _ => near };
        Owner.Euler = Vector3.Zero;
        var pointer = Owner.Children[0];
        pointer.LocalPosition = offset;
        var sprite = pointer.GetBelow<Sprite>();
        if (sprite != null)
            sprite.SpriteName = offset.X < 0 ? Glyph.Right : offset.X > 0 ? Glyph.Left : offset.Y < 0 ? Glyph.Up : Glyph.Down;
    }

    /// <summary>
    /// The first side, toward the centre before away from it, where the pointer shows whole and lies over no other button, which it would
    /// read as part of, as a menu's tile with tiles below it and beside it, nor over words, such as a level or a count beside the button,
    /// which it would hide; when every side covers something, the first that covers words alone, then the first that shows whole.
    /// </summary>
    Side ChooseSide(Vector3 near, Vector3 far)
    {
        Vector3[] offsets = [near, far, -near, -far];
        // What lies wholly under a screen opened over it, such as the list that a recipe was chosen from, is out of sight.
        var covers = OnScreen.Covers();
        var clear = Array.FindIndex(offsets, offset => ShowsWhole(offset) && !CoversAButton(offset, covers) && !CoversWords(offset, covers));
        if (clear >= 0)
            return (Side)clear;
        var noButton = Array.FindIndex(offsets, offset => ShowsWhole(offset) && !CoversAButton(offset, covers));
        if (noButton >= 0)
            return (Side)noButton;
        var whole = Array.FindIndex(offsets, ShowsWhole);
        return whole >= 0 ? (Side)whole : Side.Near;
    }

    /// <summary>Whether the pointer at an offset from the parent lies over printed words other than its own.</summary>
    bool CoversWords(Vector3 offset, List<SceneObject> covers)
    {
        var root = Owner.GetAbove<UiRoot>();
        if (root == null)
            return false;
        var pointer = Box.Around(Vector3.Transform(offset, Spaces.Between(Owner, root.Owner)).XY(), PointerBox);
        foreach (var label in root.Owner.GetAllBelow<Label>())
        {
            if (label.Owner.IsBelow(Owner) || label.Text.Length == 0 || !label.IsVisible || !label.PrintedBox.HasArea)
                continue;
            if (label.PrintedBox.Transformed(Spaces.Between(label.Owner, root.Owner)).Overlaps(pointer) && !OnScreen.IsHidden(label.Owner, covers))
                return true;
        }

        return false;
    }

    /// <summary>What the parent draws, round the arrow's own place; nothing where it draws nothing.</summary>
    Box TargetBox()
    {
        var target = Owner.Parent;
        var widget = target != null ? target.Get<Widget>() : null;
        var box = widget != null && widget.LocalBox.HasArea ? widget.BoxIn(Owner) : new Box(Vector2.Zero, Vector2.Zero);
        if (target == null)
            return box;
        // Words that stand out of the button's face, as a price's "第1次" over its button does, are kept clear of too.
        foreach (var label in target.GetAllBelow<Label>())
        {
            if (label.IsVisible && !label.Owner.IsBelow(Owner) && label.LocalBox.HasArea)
                box = box.Join(label.BoxIn(Owner));
        }

        return box;
    }

    /// <summary>Whether the pointer at an offset from the parent would show whole on the screen and inside the panels that clip the parent.</summary>
    bool ShowsWhole(Vector3 offset)
    {
        var widget = Owner.Parent != null ? Owner.Parent.Get<Widget>() : null;
        if (widget == null)
            return true;
        var root = Owner.GetAbove<UiRoot>();
        if (root != null)
        {
            var inRoot = Box.Around(Vector3.Transform(offset, Spaces.Between(Owner, root.Owner)).XY(), PointerBox);
            if (root.View.Intersect(inRoot) != inRoot)
                return false;
        }

        var clip = widget.ClipBox;
        var pointer = Box.Around(offset.XY(), PointerBox).Transformed(Owner.WorldMatrix);
        return clip.Intersect(pointer) == pointer;
    }

    // The pointer with the room that its bobbing takes.
    static Vector2 PointerBox => new(PointerSide, PointerSide + 2 * Bob);

    /// <summary>Whether the pointer at an offset from the parent lies over a button other than the one it points at.</summary>
    bool CoversAButton(Vector3 offset, List<SceneObject> covers)
    {
        var root = Owner.GetAbove<UiRoot>();
        var target = Owner.Parent;
        if (root == null || target == null)
            return false;

        var centre = Vector3.Transform(offset, Spaces.Between(Owner, root.Owner)).XY();
        var pointer = Box.Around(centre, PointerBox);
        var targetWidget = target.Get<Widget>();
        var targetBox = targetWidget != null ? targetWidget.BoxIn(root.Owner) : Box.Around(centre, Vector2.Zero);
        foreach (var button in root.Owner.GetAllBelow<Button>())
        {
            if (!button.IsActiveAndEnabled || button.Owner == target || button.Owner.IsBelow(target) || target.IsBelow(button.Owner))
                continue;
            var widget = button.Owner.Get<Widget>();
            if (widget == null || !widget.IsVisible)
                continue;
            // A shade that closes a menu when tapped lies round the whole target, behind it: the pointer is not read as part of it.
            var box = widget.BoxIn(root.Owner);
            if (box.Overlaps(pointer) && box.Intersect(targetBox) != targetBox && !OnScreen.IsHidden(button.Owner, covers))
                return true;
        }

        return false;
    }
}
