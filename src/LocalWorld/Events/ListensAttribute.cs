namespace Greenvine.LocalWorld;

/// <summary>Marks <c>static void M(User user, TEvent e)</c>, called within the action whenever that event is raised for a user.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ListensAttribute : Attribute
{
    /// <summary>The core's own listeners, on whose work the others build.</summary>
    public const int First = -100;

    /// <summary>Lower runs earlier; 0 unless set.</summary>
    public int Order { get; init; }
}
