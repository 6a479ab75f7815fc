namespace Greenvine.Engine;

/// <summary>Code attached to a state of a <see cref="StateGraph"/>; each animator works on a copy of its own.</summary>
public abstract class StateBehaviour : Asset
{
    public virtual void OnStateEnter(StateAnimator animator, StateInfo state) { }

    public virtual void OnStateUpdate(StateAnimator animator, StateInfo state) { }

    public virtual void OnStateExit(StateAnimator animator, StateInfo state) { }

    /// <summary>Called when the animator is switched off, rebound or given another graph.</summary>
    public virtual void OnDisable() { }

    internal StateBehaviour CopyForAnimator() => (StateBehaviour)MemberwiseClone();
}
