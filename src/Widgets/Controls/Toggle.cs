namespace Greenvine.Widgets;

/// <summary>A switch that a click turns over. Among the active toggles of a numbered group, only one is on.</summary>
public sealed class Toggle : Component, IClickReceiver, IStanding
{
    static readonly List<Toggle> active = [];

    /// <summary>0 for a toggle that stands alone.</summary>
    public int Group;

    /// <summary>Whether a click may turn off the one toggle of its group that is on.</summary>
    public bool AllowsNone;

    /// <summary>Shown while it is on.</summary>
    public SceneObject? Mark;

    /// <summary>Run whenever the value changes, by a click or from code, unless it is set silently.</summary>
    public HandlerList Changed = new();

    bool isOn;

    /// <summary>The toggle whose handlers are running.</summary>
    public static Toggle? Current { get; private set; }

    public bool Value
    {
        get => isOn;
        set => Set(value);
    }

    /// <summary>The active toggle of a group that is on.</summary>
    public static Toggle? ActiveIn(int group) => active.Find(toggle => toggle != null && toggle.Group == group && toggle.isOn);

    public void Set(bool on, bool notify = true)
    {
        var changes = isOn != on;
        isOn = on;
        if (Owner == null)
            return;

        Show();
        if (on && Group != 0 && IsActiveAndEnabled)
            TurnOffOthers(notify);
        if (changes && notify)
            Notify();
    }

    void IClickReceiver.OnClick()
    {
        if (!isOn || Group == 0 || AllowsNone)
            Set(!isOn);
    }

    [Transient] Standing standing;

    /// <summary>Since when it has stood shown, so that the release of a press begun before it came up does not turn it over.</summary>
    public Standing Standing => standing;

    protected override void OnEnable()
    {
        active.Add(this);
        standing.Come();
    }

    protected override void OnDisable()
    {
        active.Remove(this);
        standing.Leave();
    }

    protected override void OnFirstFrame() => Show();

    void TurnOffOthers(bool notify)
    {
        foreach (var other in active.FindAll(toggle => toggle != null && toggle != this && toggle.Group == Group && toggle.isOn))
            other.Set(false, notify);
    }

    void Show()
    {
        if (Mark != null)
            Mark.SetActive(isOn);
        foreach (var followers in Owner.GetAll<ToggledObjects>())
            followers.Show(isOn);
    }

    void Notify()
    {
        var outer = Current;
        Current = this;
        try
        {
            Changed.Invoke();
        }
        finally
        {
            Current = outer;
        }
    }
}
