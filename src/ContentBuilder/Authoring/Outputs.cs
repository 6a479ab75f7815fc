namespace Greenvine.ContentBuilder;

/// <summary>What a recipe declares. The makers run later and side by side, and the objects they create stay dormant.</summary>
public sealed class Outputs
{
    readonly string sourceFolder;

    internal Outputs(string sourceFolder, Rasters rasters) => (this.sourceFolder, Rasters) = (sourceFolder, rasters);

    internal Rasters Rasters { get; }

    internal List<(Target Target, Func<byte[]> Make)> Files { get; } = [];

    internal List<(string Atlas, string Name, string Svg, string Place)> Sprites { get; } = [];

    internal List<Need> Needs { get; } = [];

    internal Dictionary<string, string> Inputs { get; } = [];

    /// <summary>The texts that the job's drawings set, with the digest of the fonts that they were set in.</summary>
    internal Dictionary<string, string> Texts { get; } = [];

    /// <summary>A bundle on the content server; required ones are downloaded before playing together.</summary>
    public void Bundle(string path, Func<object> make, Timing timing = Timing.OnDemand, bool required = false) =>
        Add(new Target(Delivery.Download, path, timing, required), make);

    /// <summary>A bundle that is listed like the others but ships with the client.</summary>
    public void ShippedBundle(string path, Func<object> make, Timing timing = Timing.OnDemand) =>
        Add(new Target(Delivery.Shipped, path, timing), make);

    public void BuiltIn(string path, Func<object> make) => Add(new Target(Delivery.BuiltIn, path), make);

    /// <summary>A scene bundle: the children of the object become the roots of the scene, which is named like the file.</summary>
    public void Scene(string path, Func<SceneObject> make, Timing timing = Timing.OnDemand, bool required = false) =>
        Bundle(path, () => new SceneAsset { Root = make() }, timing, required);

    /// <summary>A picture bundle with as many pixels as the drawing's width and height say.</summary>
    public void Picture(string path, string svg, Timing timing = Timing.OnDemand) => Bundle(path, () => Draw(svg), timing);

    public void BuiltInPicture(string path, string svg) => BuiltIn(path, () => Draw(svg));

    /// <summary>
    /// A sprite of a built-in atlas, as large in screen units as the drawing's width and height say; one that a place draws is held
    /// again in that place's page of the atlas, so that the place needs only the page.
    /// </summary>
    public void Sprite(string atlas, string name, string svg, string place = "") => Sprites.Add((atlas, name, svg, place));

    /// <summary>A plain file that ships with the client.</summary>
    public void Streaming(string file, Func<byte[]> make) => Files.Add((new Target(Delivery.StreamingFile, file), make));

    /// <summary>A plain file below the content server's root.</summary>
    public void ServerFile(string file, Func<byte[]> make) => Files.Add((new Target(Delivery.ServerFile, file), make));

    /// <summary>Turns a drawing into a texture, for use inside an asset.</summary>
    public Texture Draw(string svg, float scale = 1) => Rasters.Draw(svg, scale);

    /// <summary>Reads a file below the content folder; the recipe runs again when it changes.</summary>
    public string ReadText(string file)
    {
        var bytes = File.ReadAllBytes(Path.Combine(sourceFolder, file));
        lock (Inputs)
            Inputs[file] = Digest.Of(bytes);

        return System.Text.Encoding.UTF8.GetString(bytes);
    }

    internal void Add(Target target, Func<object> make) => Files.Add((target, () => Encode(target.Name, make())));

    internal static byte[] Encode(string name, object item)
    {
        // The same asset may be stored under several paths at once, so a name of its own is never overwritten.
        if (item is Asset { Name: "" } asset)
            asset.Name = name;
        else if (item is not (Asset or SceneObject))
            throw new ContentException($"A bundle holds an asset or a scene object, not {item?.GetType().Name ?? "nothing"}.");

        return Engine.Bundle.Encode(name.ToLowerInvariant(), item);
    }
}
