using static Greenvine.Game.ECinemaCommand;

namespace Greenvine.Game;

/// <summary>The direction commands that are done at once.</summary>
static class CinemaCommands
{
    static readonly CommandTable Flow = new()
    {
        [eMAIN_CIRCLE] = Header,
        [eCALL_CIRCLE] = Header,
        [eTASK_CIRCLE] = Header,
        [eINCLUDE] = Header,
        [eTASK] = line => line.Cinema.StartTask(line[0]),
        [eFINISH] = line => line.Cinema.Finish(),
        [eCINEMAPLAY] = PlayChild,
    };

    static readonly Dictionary<ECinemaCommand, Action<CinemaLine>> All = new[]
    {
        Flow, RegisterCommands.Table, MemberCommands.Table, CameraCommands.Table, StageCommands.Table, EffectCommands.Table,
        DamageCommands.Table, ObjectCommands.Table, AnimationCommands.Table, MotionCommands.Table,
    }.SelectMany(table => table).ToDictionary();

    /// <summary>Builds the table of commands now, while a battle loads, rather than in the frame of the first direction's first line.</summary>
    public static int Prepare() => All.Count;

    public static void Perform(ECinemaCommand command, CinemaLine line)
    {
        if (All.TryGetValue(command, out var perform))
            perform(line);
        else
            Log.Info("Cinema Command Not Found:" + (int)command);
    }

    // A header only names its method.
    static void Header(CinemaLine line) { }

    static void PlayChild(CinemaLine line)
    {
        object?[] arguments = [.. Enumerable.Range(0, line.Count).Skip(2).Select(index => line.Cinema.GetRegister(line[index]))];
        line.Store(CinemaManager.Play(line.Cinema.Owner, line[1], arguments));
    }
}
