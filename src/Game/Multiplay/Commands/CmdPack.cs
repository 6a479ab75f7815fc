namespace Greenvine.Game.KX;

/// <summary>Whom a batch of commands is for, and whether it was asked to be encrypted.</summary>
public enum CmdType { Targets, TargetsEnc, Player, PlayerEnc }

/// <summary>One remote operation's name with its arguments.</summary>
public sealed class Cmd : Dictionary<string, object?[]>
{
    public Cmd(string name, object?[] args) => this[name] = args;
}

/// <summary>Where a command goes. The block number is the target group's, or the player's actor number.</summary>
public readonly record struct CmdOrder(int blockNo, List<Cmd> cmdList, CallTarget targets, RoomPlayer? player);

/// <summary>The commands for one destination, by frame index.</summary>
public sealed class CmdFram(CmdOrder order) : Dictionary<int, List<Cmd>>
{
    public readonly CallTarget targets = order.targets;
    public readonly RoomPlayer? player = order.player;
}

/// <summary>The destinations of one command type, by block number.</summary>
public sealed class CmdBlock : Dictionary<int, CmdFram>;

/// <summary>All the commands that wait to be sent, by type.</summary>
public sealed class CmdPack : Dictionary<int, CmdBlock>
{
    public int frameIdx;

    public void AddCmd(CmdType type, CmdOrder order, Cmd cmd)
    {
        if (!TryGetValue((int)type, out var block)) block = this[(int)type] = [];
        if (!block.TryGetValue(order.blockNo, out var frames)) frames = block[order.blockNo] = new CmdFram(order);
        frames.TryAdd(frameIdx, order.cmdList);
        frames[frameIdx].Add(cmd);
    }
}
