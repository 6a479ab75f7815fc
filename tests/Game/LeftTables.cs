using System.Reflection;
using Xunit.v3;

[assembly: Greenvine.Game.Tests.LeftTables]

namespace Greenvine.Game.Tests;

/// <summary>
/// Empties, before each test runs, every design table that an earlier test left behind and this test's own setting-up did not put in
/// place, so a test that reads a table it never set fails every time, not only when it happens to run after one that set it.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class LeftTablesAttribute : BeforeAfterTestAttribute
{
    static readonly HashSet<object> Seen = new(ReferenceEqualityComparer.Instance);
    static readonly Lock Guard = new();

    public override void Before(MethodInfo methodUnderTest, IXunitTest test)
    {
        // Only the tests that run one at a time may empty what others set; the tables are the engine's like the scene.
        if (test.TestCase.TestCollection.TestCollectionDisplayName != "Engine")
            return;
        lock (Guard)
        {
            foreach (var slot in MasterTableSlot.All)
            {
                if (slot.Get() is { } table && Seen.Contains(table))
                    slot.Set(null);
            }

            Remember();
        }
    }

    public override void After(MethodInfo methodUnderTest, IXunitTest test)
    {
        lock (Guard)
            Remember();
    }

    static void Remember()
    {
        foreach (var slot in MasterTableSlot.All)
        {
            if (slot.Get() is { } table)
                Seen.Add(table);
        }
    }
}
