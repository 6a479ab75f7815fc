/*
 * Reads commands line by line and turns each into a call on the current player, the playtest or a
 * Tour. The public Run splits a line into words, the private Run picks the call by the command and
 * the shape of its arguments, and the Player that it returns becomes the current one for the next
 * line. The first command that fails ends the script with an exception that names its line.
 */
using System.Globalization;

namespace Greenvine.Driver;

/// <summary>Carries out the commands of tools/drive, one a line.</summary>
sealed class Script(Playtest playtest)
{
    /// <summary>
    /// Also the root command's description in Program.cs, so --help prints it; a command added to
    /// the switch below needs its line here.
    /// </summary>
    public const string Help = """
        Plays Greenvine from a script, with no display. One command a line; # starts a comment.
          look                       print the visible texts and the tappable things
          layout                     print what is badly laid out: texts cut, shrunk or wrapped, things off their window or
                                     the screen, tappable things over each other, texts over texts, HUD texts under windows
          tap TEXT [#N] | tap X Y    TEXT is a visible text or an object's name; #2 is the second of several
          hold TEXT | hold X Y       a long tap
          drag X1 Y1 X2 Y2 [FRAMES]  held at its end for that long; pixels count from the top left of 1280 x 720
          wheel N | key NAME | type TEXT
          wait TEXT [SECONDS] | frames N
          shot FILE.png | size WIDTH HEIGHT
          walk NAME | X Z            steer the pad along the path to a room member (its player's name), an object (name, class
                                     or gathering kind) or a place, passing the field's enemies on the way unmet
          travel AREA STAGE SPAWN    go to a place on the field, and wait for control
          clock MINUTES              move the world's clock on
          enter                      play through the title, and a new player's story and first lessons, until the player
                                     can move
          menu TEXT                  tap a button of the hub's or the field's launcher, opening it if need be
          tour [TEXT]                open a launcher entry (by default each of the hub's or the field's), tap every tab and
                                     button of its screens and dialogs, going back from each, and print what layout finds
          tour moments               from the hub, look at every gacha's featured pages, a quest's clear, and a battle on the
                                     meadow through its end and result, and print what layout finds
          player N                   switch to another client in the same world; player N plays the profile playerN
          monkey FRAMES              tap, hold and drag at random
          missing                    print the built-in resources that the game asked for in vain
        """;

    Player player = playtest.Player();

    public void Run(TextReader lines)
    {
        while (lines.ReadLine()?.Trim() is { } line)
        {
            // A # counts only at the start of the trimmed line; later in a line it is an argument,
            // as in "tap Item #2".
            if (line is "" or ['#', ..]) continue;
            // Runs of spaces vanish here and Joined puts back single ones, so a text with two
            // spaces in a row cannot be given.
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            try
            {
                // Only "player N" changes whom the next lines drive; Print and MoveClock hand back
                // the current player to fit the same pattern.
                player = Run(words[0], words[1..]);
            }
            catch (Exception failure) when (failure is DriveException or FormatException or ArgumentException)
            {
                // Bad numbers and unknown key names arrive as FormatException and
                // ArgumentException; as a DriveException they reach the caller's catch, with the
                // script line in front.
                throw new DriveException($"{line}: {failure.Message}");
            }
        }
    }

    /// <summary>
    /// The order of the arms decides what a line means. "tap 640 360" is a position, "tap Item #2"
    /// asks for index 1 of the things called Item, and anything else after tap is one text. "wait
    /// Loading 30" waits up to 30 seconds for Loading, but "wait 30" looks for the text 30, as the
    /// timed arm needs two words. "tour moments" must stand before the arm that takes any entry's
    /// name. A known command with the wrong number of arguments also ends in the last arm.
    /// </summary>
    Player Run(string command, string[] words) => (command, words) switch
    {
        ("look", []) => Print(player.Look()),
        ("layout", []) => Print(player.Layout()),
        ("tap", [var x, var y]) when IsNumber(x) && IsNumber(y) => player.Tap(Number(x), Number(y)),
        ("tap", [.. var text, ['#', .. var nth]]) when IsNumber(nth) => player.Tap(Joined(text), Number(nth) - 1),
        ("tap", [_, ..]) => player.Tap(Joined(words)),
        ("hold", [var x, var y]) when IsNumber(x) && IsNumber(y) => player.Hold(Number(x), Number(y)),
        ("hold", [_, ..]) => player.Hold(Joined(words)),
        ("drag", [var x1, var y1, var x2, var y2, .. var rest]) =>
            player.Drag(Number(x1), Number(y1), Number(x2), Number(y2), rest is [var frames] ? Number(frames) : 0),
        ("wheel", [var notches]) => player.Wheel(Number(notches)),
        ("key", [var name]) => player.Press(Enum.Parse<Key>(name, ignoreCase: true)),
        ("type", [_, ..]) => player.Type(Joined(words)),
        ("wait", [_, .., var seconds]) when IsNumber(seconds) => player.Sees(Joined(words[..^1]), Number(seconds)),
        ("wait", [_, ..]) => player.Sees(Joined(words)),
        ("frames", [var count]) => player.Frames(Number(count)),
        ("shot", [_, ..]) => player.Shot(Joined(words)),
        ("size", [var width, var height]) => player.Resize(Number(width), Number(height)),
        ("walk", [var x, var z]) when float.TryParse(x, out var east) && float.TryParse(z, out var north) => player.Walk(east, north),
        ("walk", [_, ..]) => player.Walk(Joined(words)),
        ("travel", [var area, var stage, var spawn]) => player.Travel(Number(area), Number(stage), Number(spawn)),
        ("clock", [var minutes]) => MoveClock(Number(minutes)),
        ("enter", []) => player.Enter().TakeControl(),
        ("menu", [_, ..]) => player.OpenMenu(Joined(words)),
        ("tour", []) => Print(Tour.All(player)),
        ("tour", ["moments"]) => Print(Tour.Moments(player)),
        ("tour", [_, ..]) => Print(new Tour(player, Joined(words)).Run()),
        ("player", [var number]) => playtest.Player(Number(number)),
        ("monkey", [var frames]) => player.Monkey(Number(frames)),
        ("missing", []) => Print(player.InGame(() => ClientAgent.MissingResources)),
        _ => throw new DriveException("No such command; see --help."),
    };

    /// <summary>
    /// Moves the clock of the playtest, not of one player: "clock 90" puts it an hour and a half
    /// on.
    /// </summary>
    Player MoveClock(int minutes)
    {
        playtest.Clock.Advance(TimeSpan.FromMinutes(minutes));
        return player;
    }

    /// <summary>
    /// Tour.All yields its faults as it goes, so the tour itself runs inside this loop: the faults
    /// of finished entries are already printed if a later entry throws. The blank line marks the
    /// end of the output even when there are no rows.
    /// </summary>
    Player Print(IEnumerable<object> rows)
    {
        foreach (var row in rows) Console.WriteLine(row);
        Console.WriteLine();
        return player;
    }

    /// <summary>
    /// Accepts whole numbers that fit an int, with an optional sign. "2.5" is not one, so "tap 2.5
    /// 7" is taken as a text.
    /// </summary>
    static bool IsNumber(string word) => int.TryParse(word, CultureInfo.InvariantCulture, out _);
    static int Number(string word) => int.Parse(word, CultureInfo.InvariantCulture);
    static string Joined(string[] words) => string.Join(' ', words);
}
