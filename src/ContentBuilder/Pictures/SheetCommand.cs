/*
 * Defines the "sheet" command: Create declares its argument and hands the names given to Draw,
 * which looks them up in ContactSheet.All and writes a PNG for each.
 */
using System.CommandLine;
using Greenvine.Content;

namespace Greenvine.ContentBuilder;

/// <summary>The command that draws contact sheets.</summary>
static class SheetCommand
{
    const string Folder = "artifacts/sheets";

    public static Command Create()
    {
        var names = new Argument<string[]>("names") { Description = "The sheets to draw; none lists them." };
        var command = new Command("sheet", $"Draws contact sheets of models and motions to {Folder}.") { names };
        command.SetAction(given => Draw(given.GetValue(names) ?? []));
        return command;
    }

    static int Draw(string[] names)
    {
        App.FixCulture();
        var sheets = ContactSheet.All;
        // All names are checked before any sheet is drawn, so one unknown name draws nothing and
        // returns 2; no names at all is a request for the list and returns 0.
        if (names.Length == 0 || !names.All(sheets.ContainsKey))
        {
            Console.WriteLine("The sheets are: " + string.Join(", ", sheets.Keys.Order()));
            return names.Length == 0 ? 0 : 2;
        }

        // Paths are printed as sheets are finished, not in the order of the names.
        Parallel.ForEach(names, name =>
        {
            var file = $"{Folder}/{sheets[name].Name}.png";
            AtomicFile.Write(file, ContactSheet.Draw(sheets[name]));
            Console.WriteLine(file);
        });
        return 0;
    }
}
