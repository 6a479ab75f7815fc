/*
 * Turns text files into text assets and SVG files into textures; SourceFolders finds these methods
 * by their SourceFormat attributes.
 */
using System.Text.Json;

namespace Greenvine.ContentBuilder;

/// <summary>The source formats for texts and single pictures.</summary>
public static class PlainFormats
{
    [SourceFormat(".txt")]
    [SourceFormat(".csv")]
    static TextAsset ReadText(SourceFile source) => new() { Text = source.Text };

    [SourceFormat(".json")]
    static TextAsset ReadJson(SourceFile source)
    {
        try
        {
            // Parsed only to find mistakes: the asset keeps the text as it was written.
            JsonDocument.Parse(source.Text).Dispose();
            return ReadText(source);
        }
        catch (JsonException mistake)
        {
            // JsonException counts lines from 0 and Place from 1, so 4 becomes 5; an unknown line
            // stays null through the addition and becomes 0.
            throw source.Mistake(mistake.LineNumber + 1 ?? 0, mistake.Message);
        }
    }

    [SourceFormat(".svg")]
    static Texture ReadPicture(SourceFile source) => source.Draw(source.Text);
}
