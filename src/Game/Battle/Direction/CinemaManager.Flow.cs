/*
 * Interprets a cinema method's command lines in order. PlayCommand performs quick commands
 * directly and waits for the steps that WaitOf returns for the others. Blocks and calls are run by
 * nested PlayCommand steps, so waits inside them hold up the outer lines too. Tasks are started on
 * their own, and their caller does not wait for them.
 */
using static Greenvine.Game.ECinemaCommand;

namespace Greenvine.Game;

public partial class CinemaManager
{
    /// <summary>Runs a method's lines from an index up to the end line of that level.</summary>
    Steps PlayCommand(Method method, int section)
    {
        var lines = method.commandList;
        while (section < lines.Count && lines[section].Command is var command and not eEND_CIRCLE)
        {
            // The index moves on before the command runs, so for a block it already points at the
            // first line of its body.
            var line = new CinemaLine(this, method, lines[section++].ArgList);
            if (WaitOf(command, line, section) is { } wait)
                yield return Wait.For(wait);
            else
                CinemaCommands.Perform(command, line);

            // If and Loop have already run the body as often as needed, so the outer level jumps
            // past its end line.
            if (IsBlock(command))
                section = AfterBlock(lines, section);
        }
    }

    /// <summary>
    /// An unknown task name starts nothing.
    /// </summary>
    internal void StartTask(string name)
    {
        if (GetSectionStartCommand(eMethodType.Task, name) is { } task)
            Run(PlayCommand(task, 0));
    }

    static bool IsBlock(ECinemaCommand command) => command is eIF_CIRCLE or eLOOP_CIRCLE;

    /// <summary>
    /// Finds the line after the end that matches an opened block, counting nested blocks. For IF,
    /// A, LOOP, B, END, END, C and a start at index 1, depth goes 1, 2, 2, 1, 0 and the result is
    /// 6, the index of C. A block without an end yields the line count, which finishes the method.
    /// </summary>
    static int AfterBlock(List<ValueList> lines, int index)
    {
        for (var depth = 1; depth > 0 && index < lines.Count; index++)
            depth += IsBlock(lines[index].Command) ? 1 : lines[index].Command == eEND_CIRCLE ? -1 : 0;
        return index;
    }

    static Steps Pause(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    static Steps While(Func<bool> condition)
    {
        while (condition())
            yield return Wait.Frame;
    }

    /// <summary>The steps of a command that takes time; none for the others.</summary>
    Steps? WaitOf(ECinemaCommand command, CinemaLine line, int body) => command switch
    {
        eIF_CIRCLE => If(line, body),
        eLOOP_CIRCLE => Loop(line, body),
        eCALL => CallMethod(line[0]),
        eWAITTIME => Pause(line.Float(0)),
        eOBJECTANIMATIONWAIT => While(AnimationCommands.Playing(line)),
        eOBJECTANIMATIONWAITTIME => While(AnimationCommands.BeforeTime(line)),
        eOBJECTANIMATIONWAITPLAY => While(AnimationCommands.NotYetPlaying(line)),
        eOBJECTBUSYWAIT => While(ObjectCommands.Busy(line)),
        eOBJECTMOVEWAIT => While(MotionCommands.Moving(line)),
        _ => null,
    };

    Steps If(CinemaLine line, int body)
    {
        // Equal texts need the operator == and different texts need !=; with any other operator
        // the body is skipped.
        if (line[1] == (line.Text(0) == line.Text(2) ? "==" : "!="))
            yield return Wait.For(PlayCommand(line.Method, body));
    }

    Steps Loop(CinemaLine line, int body)
    {
        for (var pass = 0; ; pass++)
        {
            var offset = line.Index(2);
            // The limit is read again before each pass, so the body can change it. With fewer than
            // two arguments there is no limit.
            if (line.Count >= 2 && pass >= GetRegisterInt(offset != 0 ? line[1] + offset : line[1]))
                yield break;

            // The register gets the pass number, counted from 0, plus the offset. A limit of 3
            // without an offset gives 0, 1 and 2.
            line.Store(pass + offset);
            yield return Wait.For(PlayCommand(line.Method, body));
        }
    }

    /// <summary>
    /// An unknown method name ends at once, and the calling lines go on.
    /// </summary>
    Steps CallMethod(string name)
    {
        if (GetSectionStartCommand(eMethodType.Call, name) is { } method)
            yield return Wait.For(PlayCommand(method, 0));
    }
}
