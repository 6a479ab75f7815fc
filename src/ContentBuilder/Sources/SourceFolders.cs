/*
 * Walks the source folders and makes one job for each file: sprites from atlases, plain copies
 * from streaming and server, and assets from the folders in AssetFolders. A job's fingerprint
 * joins that of the code that handles the file, if any, with the digest of the file, so a change
 * of either runs it again. Making a job only digests the file; drawing, copying and reading wait
 * in its callback, where JobRunner turns a failure into a problem.
 */
using System.Reflection;

namespace Greenvine.ContentBuilder;

/// <summary>Makes a job of each source file: its top folder says how it is delivered, its ending how it is read.</summary>
sealed class SourceFolders(string root, ContentCode code, CodeFingerprints prints, Problems problems)
{
    /// <summary>
    /// Each target is a pattern whose empty path AssetJob fills in. The entry for builtin must stay
    /// first, because the message in Jobs skips one key to name only the bundle folders.
    /// </summary>
    static readonly Dictionary<string, Target> AssetFolders = new()
    {
        ["builtin"] = new(Delivery.BuiltIn, ""),
        ["bundles/on-demand"] = new(Delivery.Download, ""),
        ["bundles/required"] = new(Delivery.Download, "", Required: true),
        ["bundles/battle"] = new(Delivery.Download, "", Timing.Battle),
        ["bundles/first-run"] = new(Delivery.Download, "", Timing.FirstRun),
        ["bundles/launch"] = new(Delivery.Download, "", Timing.Launch),
        ["bundles/shipped"] = new(Delivery.Shipped, ""),
    };

    /// <summary>
    /// The longest endings come first because AssetJob takes the first that fits: ".adv.yaml" must
    /// be tried before any plain ".yaml". A reader with two attributes, such as the one for .txt
    /// and .csv, gives two formats.
    /// </summary>
    readonly List<Format> formats =
    [
        .. from reader in code.With<SourceFormatAttribute>()
           from format in reader.GetCustomAttributes<SourceFormatAttribute>()
           orderby format.Ending.Length descending
           select new Format(format.Ending, reader, prints.Of(reader)),
    ];

    /// <summary>
    /// Part of each sprite job's fingerprint, so that a change in it draws the sprites again even
    /// if their files are the same.
    /// </summary>
    readonly string spriteCode = prints.Of(typeof(Rasters).GetMethod(nameof(Rasters.DrawSprite))!);

    public IEnumerable<Job> Jobs()
    {
        // No folder below would pick these files up, so without this check they would be left out
        // silently. A file lying directly in bundles is caught too, as its own name is taken for
        // the folder.
        foreach (var (file, path) in FilesIn("bundles").Where(entry => !AssetFolders.ContainsKey("bundles/" + entry.Path.Split('/')[0])))
            problems.Add(new Place(file), $"A bundle's source belongs in one of {string.Join(", ", AssetFolders.Keys.Skip(1))}.");

        return
        [
            .. FilesIn("atlases").Select(entry => SpriteJob(entry.File, entry.Path)),
            .. FilesIn("streaming").Select(entry => CopyJob(entry.File, new Target(Delivery.StreamingFile, entry.Path))),
            .. FilesIn("server").Select(entry => CopyJob(entry.File, new Target(Delivery.ServerFile, entry.Path))),
            .. AssetFolders.SelectMany(folder => FilesIn(folder.Key).Select(entry => AssetJob(entry.File, entry.Path, folder.Value))),
        ];
    }

    // Recipes may lie beside the sources that they belong to.
    IEnumerable<(string File, string Path)> FilesIn(string name)
    {
        // A missing folder counts as empty. The ordinal order and the forward slashes give the
        // same jobs and paths on each platform.
        var folder = Path.Combine(root, name);
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [];
        return files
            .Where(file => !file.EndsWith(".cs", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(file => (file, Path.GetRelativePath(folder, file).Replace('\\', '/')));
    }

    /// <summary>
    /// The name is the path below the root, which tells jobs apart and is the key by which
    /// JobRunner finds the earlier result.
    /// </summary>
    Job FileJob(string file, string codeFingerprint, Action<Outputs> declare) =>
        new(Path.GetRelativePath(root, file), new Place(file), codeFingerprint + Digest.Of(File.ReadAllBytes(file)), declare);

    Job CopyJob(string file, Target target) => FileJob(file, "", outputs => outputs.Files.Add((target, () => File.ReadAllBytes(file))));

    Job SpriteJob(string file, string path) => FileJob(file, spriteCode, outputs =>
    {
        // "hud/battle/low/icon.svg" gives the atlas "hud" and within "battle", "low";
        // "hud/icon.svg" leaves within empty. A file without a folder does not fit the pattern,
        // and a third folder within the atlas is refused.
        if (path.Split('/') is not [var atlas, .. var within, _] || within.Length > 2 || Path.GetExtension(path) != ".svg")
            throw new ContentException("A sprite is an SVG file in a folder named for its atlas, or in a folder within it named for the place that draws it, or in a folder within that for what the place draws at times.");

        outputs.Sprite(atlas, Path.GetFileNameWithoutExtension(path), File.ReadAllText(file), string.Join('/', within));
    });

    Job AssetJob(string file, string path, Target delivery)
    {
        if (formats.Find(known => path.EndsWith(known.Ending, StringComparison.Ordinal)) is not { } format)
        {
            var endings = string.Join(" ", formats.Select(known => known.Ending));
            // The error is thrown when the job runs, not here, so the other files still get their
            // jobs. The failed job keeps no fingerprint and complains again in the next build.
            return FileJob(file, "", _ => throw new ContentException($"No source format reads this file; the endings are {endings}"));
        }

        // The whole ending is cut off, not just the last extension: "ADV/intro.adv.yaml" becomes
        // "ADV/intro".
        var target = delivery with { Path = path[..^format.Ending.Length] };
        return FileJob(file, format.Fingerprint, outputs => outputs.Add(target, () =>
            ContentCode.Call(format.Reader, new SourceFile(file, target.Path, File.ReadAllText(file), outputs))!));
    }

    sealed record Format(string Ending, MethodInfo Reader, string Fingerprint);
}
