/*
 * Runs the command list of a direction's main method in order, as a routine that PlayDirection
 * waits for. Face and clip commands take effect at once, a wait command holds up the list, and
 * other commands are passed over. If asked, ReturnTo then leads back to the clip that was the
 * default before.
 */
using Greenvine.Game.CharaMotion;

namespace Greenvine.Game;

public partial class Game_Chara_Direction
{
    const int UntilChanged = 10000;

    Steps Perform(MasterCinema direction, ClipPlayer player, bool returnMotion)
    {
        var previous = player.DefaultName;
        var playing = previous;
        var main = direction.methodList.FirstOrDefault(method => method.type == eMethodType.Main);
        foreach (var command in main?.commandList ?? [])
        {
            var args = command.ArgList;
            switch (command.Command)
            {
                case ECinemaCommand.eBATTLEMEMBERFACE:
                    ShowFace(args);
                    break;
                // The guard itself starts the clip; if that fails, playing keeps the last clip
                // that did start.
                case ECinemaCommand.eOBJECTANIMATIONPLAY when PlayClip(player, args):
                    playing = args[1];
                    break;
                case ECinemaCommand.eOBJECTANIMATIONWAITTIME when args.Count > 2 && float.TryParse(args[2], out var seconds):
                    // The wait also ends when the clip is not playing, so a stopped or missing
                    // clip cannot hold up the list. That test comes first because the lookup after
                    // it needs the clip's state.
                    while (player.IsClipPlaying(args[1]) && player[args[1]]!.Time <= seconds)
                        yield return Wait.Frame;
                    break;
            }
        }

        if (returnMotion && previous != null)
            yield return Run(ReturnTo(previous, playing, player));
    }

    Steps ReturnTo(string previous, string? playing, ClipPlayer player)
    {
        player.Enqueue(previous, FadeSeconds);
        // When no other clip was started there is nothing to wait out. Otherwise the face and the
        // default change after the last clip has finished.
        while (playing != previous && player.IsClipPlaying(playing))
            yield return Wait.Frame;

        SetFace(eFaceKind.Normal, UntilChanged);
        player.SetDefault(previous);
        BlendMacho();
    }

    void ShowFace(List<string> args)
    {
        // The last argument is the duration. Three arguments name a whole face in the second; four
        // give eye and mouth as numbers, so "3", "5", "60" after the first become eye 3 and mouth
        // 5 for 60.
        if (args.Count is not (3 or 4) || !int.TryParse(args[^1], out var frames))
            return;

        if (args.Count == 3)
            SetFace(args[1], frames);
        else if (int.TryParse(args[1], out var eye) && int.TryParse(args[2], out var mouth))
            SetFace((eExpKind_Eye)eye, (eExpKind_Mouth)mouth, frames);
    }

    static bool PlayClip(ClipPlayer player, List<string> args)
    {
        var speed = 1f;
        // The speed is optional and stays 1 when left out, but one that cannot be read rejects the
        // command, as does a clip the player lacks.
        if (args.Count < 2 || (args.Count > 2 && !float.TryParse(args[2], out speed)) || player[args[1]] is not { } state)
            return false;

        player.Stop();
        state.Speed = speed;
        return player.Play(args[1]);
    }
}
