using System.Xml.Linq;

namespace Greenvine.Desktop.Tests;

public sealed class ClientRuntimeTests
{
    /// <summary>
    /// The runtime's settings change how the client's frames run, so the game as it is played has those that it is measured and
    /// driven with: each program that runs the client takes them from the one file, and none sets one of its own.
    /// </summary>
    [Fact]
    public void Every_program_that_runs_the_client_runs_it_with_the_client_s_runtime_settings()
    {
        var settings = Path.Combine(ClientPrograms.Root(), "src", "Desktop", "ClientRuntime.props");
        Assert.NotEmpty(XDocument.Load(settings).Descendants("RuntimeHostConfigurationOption"));

        var programs = ClientPrograms.All();
        Assert.Contains(programs, project => project.EndsWith(Path.Combine("tools", "Play", "Play.csproj")));
        foreach (var project in programs)
        {
            var document = XDocument.Load(project);
            var imported = document.Descendants("Import").Select(import =>
                Path.GetFullPath(Path.Combine(Path.GetDirectoryName(project)!, import.Attribute("Project")!.Value)));
            Assert.True(imported.Contains(settings), $"{Path.GetFileName(project)} does not import the client's runtime settings");
            Assert.Empty(document.Descendants("RuntimeHostConfigurationOption"));
        }
    }
}
