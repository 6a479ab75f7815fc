using System.Text.Json.Serialization;

namespace Greenvine.ContentBuilder;

/// <summary>The path under which the game knows a built file, and how and when it gets there.</summary>
sealed record Target(Delivery Delivery, string Path, Timing Timing = Timing.OnDemand, bool Required = false)
{
    public const string AssetFolder = "server/Android/";

    /// <summary>Beside the content server's root, not below it, so that nothing here is ever served.</summary>
    public const string WorldFolder = "world/";

    [JsonIgnore]
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    [JsonIgnore]
    public string Key => AssetBundleManager.GetTag(Path);

    /// <summary>The file has an entry in a version list.</summary>
    [JsonIgnore]
    public bool IsListed => Delivery is Delivery.Download or Delivery.Shipped;

    /// <summary>Where the file lies below the output folder.</summary>
    [JsonIgnore]
    public string File => Delivery switch
    {
        Delivery.Download => AssetFolder + Key + AssetBundleManager.sExtension,
        Delivery.Shipped => "streaming/" + Key + AssetBundleManager.sExtension,
        Delivery.BuiltIn => "builtin/" + BuiltIn.FileOf(Path),
        Delivery.StreamingFile => "streaming/" + Path,
        Delivery.World => WorldFolder + Key + AssetBundleManager.sExtension,
        _ => "server/" + Path,
    };

    /// <summary>The client finds a bundle only if its path has a folder.</summary>
    [JsonIgnore]
    public bool IsValid => Util.IsSafeAssetPath(Path) && (!(IsListed || Delivery == Delivery.World) || Path.Contains('/'));
}
