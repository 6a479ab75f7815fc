namespace Greenvine.LocalWorld;

/// <summary>The areas and gates that are open to a user.</summary>
public sealed class Unlocks
{
    public SortedSet<int> Areas = [];
    public SortedSet<int> Gates = [];

    /// <summary>The open gates, each with the name that the gate list shows for it.</summary>
    public UnlockGateList GatesToWire(MasterGateInfo table) =>
        new() { LIST = [.. Gates.Select(gate => new UnlockGate { DF = gate, NA = table.Find(gate)?.strName ?? "" })] };

    [Listens]
    static void Report(User user, Answering answer)
    {
        if (!user.Reply.Sends<Unlocks>() && !user.Changed<Unlocks>())
            return;

        answer.Envelope.REG = new UnlockAreaList { LIST = [.. user.Unlocks.Areas.Select(area => new UnlockAreaInfo { DF = area })] };
        answer.Envelope.GT = user.Unlocks.GatesToWire(user.Tables.Get<MasterGateInfo>());
    }
}
