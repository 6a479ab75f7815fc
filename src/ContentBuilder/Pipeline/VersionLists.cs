/*
 * Groups the listed products by the first part of their key, writes a list for each group, and
 * then writes a header with each list's stamp, path, hash and size. The header comes last because
 * hash and size are known only once a list is written. The products returned cover the lists and
 * the header, not the bundles they describe.
 */
namespace Greenvine.ContentBuilder;

/// <summary>Writes one protected version list for each top folder of the bundles, and the header that names them.</summary>
static class VersionLists
{
    public static List<Product> Publish(IEnumerable<Product> products, OutputFolder output)
    {
        var written = new List<Product>();
        var headers = new VersionHeaderList();
        var entries = products
            .Where(product => product.Target.IsListed)
            .Select(EntryOf)
            .OrderBy(entry => entry.path, StringComparer.Ordinal);
        // Grouping keeps the order of the entries, so each list is sorted by path and the same
        // products give the same bytes. An entry "ui/icons/a" goes into the list "ui".
        foreach (var folder in entries.GroupBy(entry => entry.path.Split('/')[0].ToLowerInvariant()))
        {
            // The stamp follows the content, so a list that has not changed is never fetched again.
            var list = new VersionList { list = [.. folder], count = folder.Count() };
            // The digest is taken while lastupdate is still unset; a stamp already in the list
            // would change its own digest.
            list.lastupdate = Digest.Of(Json.Write(list));

            var path = $"Lists/{folder.Key}{AssetBundleManager.sExtension}";
            var file = Write(path, list, output);
            written.Add(file);
            // The hash is that of the protected bytes as written, while lastupdate is the digest
            // of the plain list.
            headers.list.Add(new VersionHeader { lastupdate = list.lastupdate, path = path, hash = file.Hash, size = (int)file.Size });
        }

        headers.count = headers.list.Count;
        return [.. written, Write(VersionHeaderList.FileName, headers, output)];
    }

    static Product Write(string path, object list, OutputFolder output) =>
        output.Write(new Target(Delivery.ServerFile, "Android/" + path), FileManager.Protect(Json.Write(list)));

    /// <summary>
    /// The timing is cast by number, so the members of Timing must keep the same values as those of
    /// EAssetDownloadTiming.
    /// </summary>
    static VersionData EntryOf(Product product) => new()
    {
        raw = product.Target.Delivery == Delivery.Download,
        timing = (EAssetDownloadTiming)product.Target.Timing,
        path = product.Target.Key,
        hash = product.Hash,
        required = product.Target.Required ? 1 : 0,
        split_num = 1,
        size = product.Size,
    };
}
