namespace Greenvine.Driver;

/// <summary>The dialogs that tell the player of items received, and whether they name each with how many.</summary>
static class GainMessages
{
    /// <summary>What every open dialog that tells of items received says.</summary>
    public static string[] Read() =>
        [.. Scenes.FindAll<DialogCommon>().Where(dialog => dialog.Owner.IsActiveInHierarchy && dialog.m_sLabel.Owner.IsActiveInHierarchy)
            .Select(dialog => dialog.m_sLabel.PlainText).Where(TellsOfGains)];

    /// <summary>A message of receiving: "已領取。", "已領取材料。" and the like.</summary>
    static bool TellsOfGains(string text) => text.Contains("已領取", StringComparison.Ordinal);

    /// <summary>Each kind of the items that came since the dialog was not yet open which a message leaves unnamed or miscounts.</summary>
    /// <param name="got">The names of the items that came, one for each item.</param>
    public static IEnumerable<string> Unnamed(string[] messages, IEnumerable<string> got)
    {
        foreach (var message in messages)
        {
            foreach (var kind in got.GroupBy(name => name))
            {
                if (!message.Contains($"{kind.Key}×{kind.Count()}", StringComparison.Ordinal))
                    yield return $"the dialog \"{message.ReplaceLineEndings(" ")}\" does not say {kind.Key}×{kind.Count()}, which the world has just given";
            }
        }
    }
}
