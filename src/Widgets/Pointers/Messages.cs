namespace Greenvine.Widgets;

/// <summary>Delivers the pointer's notifications to the enabled components of an object.</summary>
static class Messages
{
    // Receivers may add and remove components and send messages of their own, so each delivery works from its own stretch of this.
    static readonly List<Component> due = [];

    /// <summary>
    /// A disabled button shields what lies behind it, but nothing on its object hears of the tap; so does a button that is still settling
    /// under the hand that tapped a talk on.
    /// </summary>
    public static bool IsMuted(SceneObject target) => target.Get<Button>() is { IsEnabled: false } or { IsSettling: true };

    public static bool WantsDrags(SceneObject target) =>
        target.GetAll<IDragReceiver>().Exists(receiver => receiver is not PointerEvents { WantsDrags: false });

    public static void Send<TReceiver>(SceneObject? target, Action<TReceiver> deliver) =>
        Send<TReceiver, Action<TReceiver>>(target, deliver, static (receiver, call) => call(receiver));

    public static void Send<TReceiver, TValue>(SceneObject? target, TValue value, Action<TReceiver, TValue> deliver)
    {
        if (target == null || !target.IsActiveInHierarchy)
            return;

        var start = due.Count;
        for (var i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is TReceiver && target.Components[i].IsActiveAndEnabled)
                due.Add(target.Components[i]);
        }

        var end = due.Count;
        for (var i = start; i < end; i++)
            Deliver(due[i], value, deliver);
        due.RemoveRange(start, end - start);
    }

    static void Deliver<TReceiver, TValue>(Component component, TValue value, Action<TReceiver, TValue> deliver)
    {
        try
        {
            if (component != null && component is TReceiver receiver)
                deliver(receiver, value);
        }
        catch (Exception exception)
        {
            Log.Fault(exception, component);
        }
    }
}
