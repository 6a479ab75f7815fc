using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Greenvine.Engine;

/// <summary>A scene object or component: it equals null from the moment it is told to be destroyed.</summary>
public abstract class EngineObject
{
    static int lastId;

    public int InstanceId { get; } = Interlocked.Increment(ref lastId);
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Takes effect in this frame's destruction step; until then the members stay usable.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        MarkDestroyed();
        Lifecycle.QueueDestruction(this);
    }

    /// <summary>Destroys after a number of scaled seconds.</summary>
    public void Destroy(float seconds) => DelayedCalls.Add(this, Destroy, seconds, name: null);

    /// <summary>Runs the disable and destruction hooks inside the call.</summary>
    public void DestroyNow()
    {
        MarkDestroyed();
        CarryOutDestruction();
    }

    internal abstract void MarkDestroyed();
    internal abstract void CarryOutDestruction();

    public static bool Exists([NotNullWhen(true)] EngineObject? candidate) => Raw(candidate) is EngineObject { IsDestroyed: false };

    public static bool operator ==(EngineObject? a, EngineObject? b) =>
        Raw(a) is null ? !Exists(b) : Raw(b) is null ? !Exists(a) : ReferenceEquals(a, b);

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public sealed override bool Equals(object? other) => ReferenceEquals(this, other);
    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    static object? Raw(object? reference) => reference;
}
