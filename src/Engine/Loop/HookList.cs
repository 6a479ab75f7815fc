namespace Greenvine.Engine;

/// <summary>The running components that have one per-frame hook, in the order in which they were enabled.</summary>
sealed class HookList(Hook hook)
{
    readonly List<Component> members = [];

    public Hook Hook => hook;

    public void Add(Component component)
    {
        if ((component.Enlisted & hook) != 0) return;
        component.Enlisted |= hook;
        members.Add(component);
    }

    /// <summary>Runs the hook and drops the members that have stopped running.</summary>
    public void Run()
    {
        var (count, kept) = (members.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var component = members[i];
            if (!component.IsRunning)
            {
                component.Enlisted &= ~hook;
                continue;
            }

            members[kept++] = component;
            if (component.HasHadFirstFrame) component.RunHook(hook);
        }

        members.RemoveRange(kept, count - kept);
    }
}
