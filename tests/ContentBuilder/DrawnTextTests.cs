/*
 * Checks that a missing character fails the build and that a change of fonts redraws only pictures
 * with text. Each test method runs in two roles: in the parent it writes content and fonts, then
 * calls BuildWith; in the child that BuildWith starts, BuildIfAsked finds its environment
 * variable, builds, writes a report and ends the test. The parent then judges that report and the
 * output folder. Builds within one test share the output folder, so a later build can leave alone
 * what an earlier one made.
 */
using System.Diagnostics;

namespace Greenvine.ContentBuilder.Tests;

/// <summary>
/// Builds whose only fonts are made by the test. The font manager reads the machine's fonts once in a process, so each build runs
/// in this test's own process started again with a font configuration that lists only the test's folder of fonts.
/// </summary>
[Collection("Builds")]
public sealed class DrawnTextTests : IDisposable
{
    /// <summary>
    /// The variable carries three paths joined by newlines, in this order: content, output, report.
    /// BuildWith writes it and BuildIfAsked reads it, so the two must change together.
    /// </summary>
    const string Asked = "GREENVINE_BUILD_IN_FIXTURE_FONTS";
    const string Family = "Fixture Sans";

    /// <summary>
    /// Two shapes for the same characters: swapping them changes the drawn pixels while the family
    /// name and the characters covered stay the same.
    /// </summary>
    static readonly (short, short)[] Square = [(100, 0), (100, 700), (800, 700), (800, 0)];
    static readonly (short, short)[] Diamond = [(450, 0), (50, 350), (450, 700), (850, 350)];

    /// <summary>
    /// The child makes and deletes a root of its own as well, but builds in the parent's folders,
    /// which it takes from the variable.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("greenvine-fonts").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_text_with_a_character_that_no_font_at_hand_has_fails_the_build_naming_the_text_its_characters_and_the_font_to_install()
    {
        // This has to come first: the child runs this same method, and without the return it would
        // start another child in turn.
        if (BuildIfAsked())
            return;

        // The font has only a, b and c, so the first text lacks one character and the second lacks
        // none; the problem must name the first alone.
        Write("bundles/on-demand/Banner/Sign.svg", Sign("ab學c", "ab"));
        var report = BuildWith(Fonts("latin", "abc", Square), nameof(A_text_with_a_character_that_no_font_at_hand_has_fails_the_build_naming_the_text_its_characters_and_the_font_to_install));

        var problem = Assert.Single(report, line => line.StartsWith("problem ", StringComparison.Ordinal));
        Assert.Contains("Sign.svg", problem);
        Assert.Contains($"\"ab學c\" lacks 學 (in {Family})", problem);
        Assert.DoesNotContain("\"ab\"", problem);
        Assert.Contains("fonts-noto-cjk", problem);
        Assert.False(File.Exists(Path.Combine(root, "out", "server", "Android", "Banner", "sign.dat")));
    }

    [Fact]
    public void A_picture_with_text_is_drawn_again_when_the_fonts_that_set_it_change_and_not_otherwise()
    {
        if (BuildIfAsked())
            return;

        const string test = nameof(A_picture_with_text_is_drawn_again_when_the_fonts_that_set_it_change_and_not_otherwise);
        Write("bundles/on-demand/Banner/Sign.svg", Sign("ab"));
        Write("bundles/on-demand/Banner/Plain.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="4" height="4"/></svg>""");
        var (squares, diamonds) = (Fonts("squares", "ab", Square), Fonts("diamonds", "ab", Diamond));

        Assert.Equal(["built Plain.svg", "built Sign.svg"], Built(BuildWith(squares, test)).Order(StringComparer.Ordinal));
        var drawn = File.ReadAllBytes(Picture());
        // The same fonts over the same output: nothing may run again.
        Assert.Empty(Built(BuildWith(squares, test)));

        Assert.Equal(["built Sign.svg"], Built(BuildWith(diamonds, test)));
        Assert.NotEqual(drawn, File.ReadAllBytes(Picture()));

        // Going back to the first fonts counts as a change too, and the bytes must match the first
        // drawing exactly, so drawing has to be repeatable.
        Assert.Equal(["built Sign.svg"], Built(BuildWith(squares, test)));
        Assert.Equal(drawn, File.ReadAllBytes(Picture()));

        string Picture() => Directory.GetFiles(Path.Combine(root, "out"), "sign.dat", SearchOption.AllDirectories).Single();
    }

    /// <summary>
    /// Each text gets 16 units of height with its baseline 12 down: two texts make a picture 32
    /// high with baselines at 12 and 28.
    /// </summary>
    static string Sign(params string[] lines) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="{lines.Length * 16}">
          <g font-family="{Family}" font-size="12">{string.Concat(lines.Select((line, index) => $"""<text x="2" y="{index * 16 + 12}">{line}</text>"""))}</g>
        </svg>
        """;

    // The pictures among the jobs that ran (the empty tables are built the first time too).
    static IEnumerable<string> Built(string[] report) => report
        .Where(line => line.StartsWith("built ", StringComparison.Ordinal) && line.EndsWith(".svg", StringComparison.Ordinal))
        .Select(line => "built " + Path.GetFileName(line[6..]));

    void Write(string file, string text)
    {
        var path = Path.Combine(root, "content", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    // A folder holding one font of the family, with the characters given, and a font configuration that lists that folder alone.
    string Fonts(string name, string characters, (short, short)[] outline)
    {
        var folder = Directory.CreateDirectory(Path.Combine(root, "fonts", name)).FullName;
        FixtureFont.Write(Path.Combine(folder, "fixture.ttf"), Family, characters, outline);
        // Each set of fonts has its own cache folder, so nothing cached for one is read for
        // another.
        var configuration = Path.Combine(root, "fonts", name + ".conf");
        File.WriteAllText(configuration, $"""
            <?xml version="1.0"?>
            <!DOCTYPE fontconfig SYSTEM "fonts.dtd">
            <fontconfig><dir>{folder}</dir><cachedir>{Path.Combine(root, "fonts", name + ".cache")}</cachedir></fontconfig>
            """);
        return configuration;
    }

    // Runs the test again in a process that sees only the fonts configured, where it builds the content instead; then reads what it
    // reported: a line for each problem and for each job that ran.
    string[] BuildWith(string fontConfiguration, string test)
    {
        var report = Path.Combine(root, "report.txt");
        // With the old report gone, a report found after the run can only come from this child.
        File.Delete(report);
        var host = Environment.ProcessPath!;
        // When the host is dotnet itself, it must be told which assembly to run; a test executable
        // already knows.
        List<string> arguments = Path.GetFileNameWithoutExtension(host) == "dotnet" ? [typeof(DrawnTextTests).Assembly.Location] : [];
        arguments.AddRange(["-method", $"{typeof(DrawnTextTests).FullName}.{test}"]);

        var start = new ProcessStartInfo(host, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["FONTCONFIG_FILE"] = fontConfiguration;
        start.Environment[Asked] = string.Join('\n', Path.Combine(root, "content"), Path.Combine(root, "out"), report);
        using var process = Process.Start(start)!;
        // Both streams are read while the child runs: if it filled a pipe that nobody emptied, it
        // would block and WaitForExit would never return.
        var said = process.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var complained = process.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        process.WaitForExit();
        Assert.True(process.ExitCode == 0 && File.Exists(report), $"The build in fixture fonts did not finish:\n{said.Result}\n{complained.Result}");
        return File.ReadAllLines(report);
    }

    static bool BuildIfAsked()
    {
        // An unset variable gives null, which does not match the three-part pattern, so an
        // ordinary run falls through to the test proper.
        if (Environment.GetEnvironmentVariable(Asked)?.Split('\n') is not [var source, var output, var report])
            return false;

        List<string> lines = [];
        var options = new BuildOptions(source, output)
        {
            Code = [typeof(PlainFormats), typeof(TableChecks)],
            Built = (name, _) =>
            {
                // List is not safe for concurrent adds, so the lock covers callbacks that arrive
                // from several threads.
                lock (lines)
                    lines.Add("built " + name);
            },
        };
        Log.Enabled = false;
        // Problems go into the report rather than failing the child, so a build with problems
        // still exits with 0 and the parent can examine them.
        lines.AddRange(ContentBuild.Run(options).Problems.Select(problem => "problem " + problem));
        File.WriteAllLines(report, lines);
        return true;
    }
}
