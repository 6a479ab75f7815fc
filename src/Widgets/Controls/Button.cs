namespace Greenvine.Widgets;

/// <summary>Runs its handlers on a click, and shades and dips everything on and below its object to show its state.</summary>
public class Button : Component, IPressReceiver, IClickReceiver, IStanding
{
    const float EasingPerSecond = 30;

    public HandlerList Clicked = new();

    /// <summary>Runs on a tap that reaches it while it is disabled, so that it can say why it does not go on.</summary>
    public HandlerList Refused = new();

    public Color NormalColor = Color.White;
    public Color PressedColor = new(0.86f, 0.86f, 0.86f, 1);
    public Color DisabledColor = new(0.62f, 0.62f, 0.62f, 1);
    public float PressedScale = 0.95f;

    /// <summary>The sprite that shows <see cref="DisabledSprite"/> or <see cref="PressedSprite"/>, where those are set.</summary>
    public Sprite? Face;

    public string? DisabledSprite;
    public string? PressedSprite;

    bool isEnabled = true;

    // Set only while the face shows another sprite.
    string? normalSprite;

    [Transient] float shownAt = float.NegativeInfinity;
    [Transient] int shownFrame = int.MinValue;
    [Transient] Standing standing;
    [Transient] bool isPressed;
    [Transient] bool isEasing;
    [Transient] Vector4 easedShade;
    [Transient] float easedZoom;

    /// <summary>
    /// Whether it came up just after a tap on a talk and has not yet been on the screen long enough to take a tap: the hand that tapped
    /// the talk on may still be tapping where it now lies.
    /// </summary>
    public bool IsSettling => TapRhythm.IsSettling(shownAt, shownFrame) || TapRhythm.IsUnderTheBeat(shownAt, shownFrame, Owner);

    /// <summary>How long, in seconds, it has been on the screen since it last came up.</summary>
    public float ShownFor => Clock.RealTime - shownAt;

    /// <summary>Since when it has stood shown and enabled, as it is.</summary>
    public Standing Standing => standing;

    /// <summary>The button whose handlers are running.</summary>
    public static Button? Current { get; private set; }

    /// <summary>When off, it looks disabled and its object swallows taps. Disabling the component only silences the handlers.</summary>
    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value)
                return;
            ChangeState(ref isEnabled, value);
            if (value)
                standing.Come();
            else
                standing.Leave();
        }
    }

    internal Vector4 Shade => isEasing ? easedShade : WantedShade;

    internal float Zoom => isEasing ? easedZoom : WantedZoom;

    Vector4 WantedShade => (!isEnabled ? DisabledColor : isPressed ? PressedColor * NormalColor : NormalColor).ToVector();

    float WantedZoom => isEnabled && isPressed ? PressedScale : 1;

    /// <summary>Runs the handlers as a tap would, unless it is disabled or another button's handlers are running.</summary>
    public void Click()
    {
        if (Current != null || !isEnabled || !Enabled)
            return;
        Current = this;
        try
        {
            Clicked.Invoke();
        }
        finally
        {
            Current = null;
        }
    }

    /// <summary>Shows the present state at once rather than easing to it.</summary>
    public void RefreshLook() => isEasing = false;

    void IClickReceiver.OnClick() => Click();

    /// <summary>Runs the refusal handlers, as a tap on it while it is disabled does.</summary>
    public void Refuse()
    {
        if (Current != null || isEnabled || !IsActiveAndEnabled || IsSettling)
            return;
        Current = this;
        try
        {
            Refused.Invoke();
        }
        finally
        {
            Current = null;
        }
    }

    void IPressReceiver.OnPress(bool pressed) => ChangeState(ref isPressed, pressed);

    /// <summary>Lets go of the pressed look when the touch turns into scrolling.</summary>
    internal void Relax() => ChangeState(ref isPressed, false);

    protected override void OnEnable()
    {
        (shownAt, shownFrame) = (Clock.RealTime, Clock.Frame);
        standing.Come();
    }

    protected override void OnDisable()
    {
        standing.Leave();
        isPressed = isEasing = false;
        ShowSprite();
    }

    protected override void OnUpdate()
    {
        if (!isEasing)
            return;
        var amount = 1 - MathF.Exp(-EasingPerSecond * Clock.RealDelta);
        easedShade = Vector4.Lerp(easedShade, WantedShade, amount);
        easedZoom = float.Lerp(easedZoom, WantedZoom, amount);
        isEasing = Vector4.Distance(easedShade, WantedShade) + Math.Abs(easedZoom - WantedZoom) > 0.003f;
    }

    void ChangeState(ref bool flag, bool value)
    {
        (easedShade, easedZoom) = (Shade, Zoom);
        flag = value;
        isEasing = Owner != null && IsActiveAndEnabled;
        ShowSprite();
    }

    void ShowSprite()
    {
        var special = !isEnabled ? DisabledSprite : isPressed ? PressedSprite : null;
        if (Face == null || (special ?? normalSprite) is null)
            return;
        var normal = normalSprite ?? Face.SpriteName;
        Face.SpriteName = special ?? normal;
        normalSprite = special is null ? null : normal;
    }
}
