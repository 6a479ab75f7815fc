using YamlDotNet.RepresentationModel;

namespace Greenvine.ContentBuilder;

/// <summary>One file handed to a source format.</summary>
public sealed class SourceFile
{
    readonly Outputs outputs;

    internal SourceFile(string file, string assetPath, string text, Outputs outputs) =>
        (File, AssetPath, Text, this.outputs) = (file, assetPath, text, outputs);

    public string File { get; }

    /// <summary>The path by which the game asks for the result.</summary>
    public string AssetPath { get; }

    public string Text { get; }

    public string[] Lines => Text.ReplaceLineEndings("\n").Split('\n');

    public YamlNode? ParseYaml() => Yaml.Parse(File, Text);

    public Texture Draw(string svg, float scale = 1) => outputs.Draw(svg, scale);

    /// <summary>The exception to throw for a mistake on a line, counted from 1.</summary>
    public ContentException Mistake(long line, string message) => new(message, new Place(File, line));

    /// <summary>Has the build fail unless there is a bundle, built-in resource or template at the path.</summary>
    public void NeedsAsset(long line, string path) => outputs.Needs.Add(new Need(new Place(File, line), path));

}
