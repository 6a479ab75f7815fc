/*
 * Loads text into YamlDotNet's node tree and turns its parse failures into a ContentException that
 * names the file.
 */
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Greenvine.ContentBuilder;

/// <summary>Parses YAML into nodes that know their lines.</summary>
static class Yaml
{
    /// <summary>None for a file without content.</summary>
    public static YamlNode? Parse(string file, string text)
    {
        try
        {
            var stream = new YamlStream();
            stream.Load(new StringReader(text));
            // Only the first document is returned, though a mistake in a later one still fails the
            // load.
            return stream.Documents.FirstOrDefault()?.RootNode;
        }
        catch (YamlException mistake)
        {
            throw new ContentException(mistake.Message, new Place(file, mistake.Start.Line));
        }
        catch (InvalidOperationException)
        {
            // This exception carries no position, so the place has no line.
            throw new ContentException("A bracket or brace is not closed.", new Place(file));
        }
    }
}
