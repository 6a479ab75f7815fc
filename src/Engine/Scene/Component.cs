namespace Greenvine.Engine;

/// <summary>A piece of behaviour or data on a scene object.</summary>
public abstract partial class Component : EngineObject
{
    bool enabled = true;
    bool isCreated;
    bool isRunning;

    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>A disabled component gets no per-frame hooks; its routines go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            SceneObject.TreeChanged();
            if (Owner is { }) SyncState();
        }
    }

    public bool IsActiveAndEnabled => enabled && Owner.IsActiveInHierarchy && !IsDestroyed;

    internal bool HasHadFirstFrame { get; private set; }
    internal bool IsRunning => isRunning && !IsDestroyed;

    public T? Get<T>() where T : class => Owner.Get<T>();
    public T? GetBelow<T>(bool includeInactive = false) where T : class => Owner.GetBelow<T>(includeInactive);
    public List<T> GetAllBelow<T>(bool includeInactive = false) where T : class => Owner.GetAllBelow<T>(includeInactive);
    public T? GetAbove<T>() where T : class => Owner.GetAbove<T>();
    public T Add<T>() where T : Component, new() => Owner.Add<T>();

    public override string ToString() => $"{GetType().Name} on {Owner}";

    /// <summary>Once, inside the call that adds, clones or first activates; also when the component is disabled.</summary>
    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }

    /// <summary>Once, after the call that enabled the component and before any of its per-frame hooks.</summary>
    protected virtual void OnFirstFrame() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnUpdate() { }

    /// <summary>After updates and routines, before late updates.</summary>
    protected virtual void OnAnimate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnDisable() { }

    /// <summary>Only after <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroy() { }
    protected virtual void OnQuit() { }
    protected virtual void OnFocus(bool hasFocus) { }

    /// <summary>The object's layer, or the parent of it or of an ancestor, has changed. Only after creation.</summary>
    protected virtual void OnHierarchyChanged() { }

    /// <summary>Runs the hooks that bring the component in line with its flags. A hook may change them again.</summary>
    internal void SyncState()
    {
        if (!Owner.IsActiveInHierarchy) StopRoutines();
        if (!isCreated && Owner.IsActiveInHierarchy && !IsDestroyed)
        {
            isCreated = true;
            RunHook(Hook.Create);
        }

        var shouldRun = isCreated && IsActiveAndEnabled;
        if (isRunning == shouldRun) return;

        isRunning = shouldRun;
        if (shouldRun) Lifecycle.Enlist(this);
        RunHook(shouldRun ? Hook.Enable : Hook.Disable);
    }

    internal void RunFirstFrame()
    {
        if (HasHadFirstFrame || !IsRunning) return;
        HasHadFirstFrame = true;
        RunHook(Hook.FirstFrame);
    }

    internal void RunDestructionHook()
    {
        if (!isCreated) return;
        isCreated = false;
        RunHook(Hook.Destroy);
    }

    internal void NotifyHierarchyChanged()
    {
        if (isCreated) RunHook(Hook.HierarchyChanged);
    }

    internal void RunHook(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception exception)
        {
            Log.Fault(exception, this);
        }
    }

    internal override void MarkDestroyed()
    {
        IsDestroyed = true;
        SceneObject.TreeChanged();
    }

    internal override void CarryOutDestruction()
    {
        StopRoutines();
        SyncState();
        RunDestructionHook();
        Owner.Remove(this);
    }

    /// <summary>The per-frame lists that hold this component.</summary>
    internal Hook Enlisted { get; set; }

    void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.Update: OnUpdate(); break;
            case Hook.LateUpdate: OnLateUpdate(); break;
            case Hook.Animate: OnAnimate(); break;
            case Hook.PhysicsStep: OnPhysicsStep(); break;
            case Hook.Create: OnCreate(); break;
            case Hook.Enable: OnEnable(); break;
            case Hook.FirstFrame: OnFirstFrame(); break;
            case Hook.Disable: OnDisable(); break;
            case Hook.Destroy: OnDestroy(); break;
            case Hook.HierarchyChanged: OnHierarchyChanged(); break;
            case Hook.Quit: OnQuit(); break;
            case Hook.Focus: OnFocus(App.HasFocus); break;
        }
    }
}
