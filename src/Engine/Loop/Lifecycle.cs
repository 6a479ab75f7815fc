/*
 * Sorts components into per-frame lists by the hooks their types override, and holds back first
 * frames and destruction. EngineLoop empties the newcomers before it runs each list, because
 * HookList passes over a component that has had no first frame. Queued destruction waits until
 * after the late updates.
 */
using System.Reflection;

namespace Greenvine.Engine;

/// <summary>Keeps who is due which hook.</summary>
static class Lifecycle
{
    public static readonly HookList PhysicsSteps = new(Hook.PhysicsStep);
    public static readonly HookList Updates = new(Hook.Update);
    public static readonly HookList Animations = new(Hook.Animate);
    public static readonly HookList LateUpdates = new(Hook.LateUpdate);

    /// <summary>
    /// Must stay below the four lists: static fields are initialised in textual order, so above
    /// them it would hold nulls.
    /// </summary>
    static readonly HookList[] Lists = [PhysicsSteps, Updates, Animations, LateUpdates];
    static readonly Dictionary<Type, HookList[]> ListsByType = [];
    static readonly Queue<Component> Newcomers = [];
    static readonly Queue<EngineObject> Doomed = [];

    public static void Enlist(Component component)
    {
        if (!component.HasHadFirstFrame) Newcomers.Enqueue(component);
        foreach (var list in ListsOf(component.GetType())) list.Add(component);
    }

    public static void RunFirstFrames()
    {
        while (Newcomers.TryDequeue(out var component)) component.RunFirstFrame();
    }

    public static void QueueDestruction(EngineObject target)
    {
        if (Templates.IsAuthoring) target.CarryOutDestruction();
        else Doomed.Enqueue(target);
    }

    /// <summary>
    /// Objects queued while this runs go in the same call.
    /// </summary>
    public static void DestroyQueued()
    {
        while (Doomed.TryDequeue(out var target)) target.CarryOutDestruction();
    }

    public static void Broadcast(Hook hook)
    {
        foreach (var component in Scenes.FindAll<Component>()) component.RunHook(hook);
    }

    static HookList[] ListsOf(Type type) => ListsByType.TryGetValue(type, out var lists) ? lists : ListsByType[type] = FindLists(type);

    /// <summary>
    /// A type that overrides OnUpdate, itself or through a base, has a declaring type other than
    /// Component there, and so joins Updates.
    /// </summary>
    static HookList[] FindLists(Type type) => Array.FindAll(Lists, list =>
        type.GetMethod($"On{list.Hook}", BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component));
}
