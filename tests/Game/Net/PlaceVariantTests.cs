using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Greenvine.Game.Tests.Net;

/// <summary>
/// Which place's form of an action is sent (the village's or the academy's, the field's or the academy's, the dungeon's or the
/// field's) is chosen in one place, by the network manager's helpers, never written out beside a request.
/// </summary>
public sealed partial class PlaceVariantTests
{
    [Fact]
    public void Every_place_variant_of_an_action_is_chosen_by_the_network_managers_helpers()
    {
        var root = Path.GetFullPath(Path.Combine(Here(), "..", "..", "..", "src", "Game"));
        var files = Directory.GetFiles(root, "*.cs", SearchOption.AllDirectories);
        Assert.Contains(files, file => file.EndsWith("NetworkManager.Crafting.cs", StringComparison.Ordinal));

        // A choice may be written over several lines, its condition on one and each form on the next: the file is read whole.
        var written = files.Where(file => !file.EndsWith(Path.Combine("Queue", "NetworkManager.cs"), StringComparison.Ordinal))
            .SelectMany(file => File.ReadAllText(file) is var text
                ? PlaceChoice().Matches(text).Select(found => $"{Path.GetRelativePath(root, file)}:{text.AsSpan(0, found.Index).Count('\n') + 1}")
                : [])
            .ToList();

        Assert.True(written.Count == 0, "Place variants chosen by hand, not by ForHere, ForField or ForDungeon:\n" + string.Join('\n', written));
    }

    static string Here([CallerFilePath] string here = "") => Path.GetDirectoryName(here)!;

    [GeneratedRegex(@"(IsField\(\)|IsVillage\(\)|IsDungeon)\s*\?\s*new\s+API")]
    private static partial Regex PlaceChoice();
}
