namespace Greenvine.ContentBuilder;

/// <summary>What a check sees: the built content, and where each record of the tables was written.</summary>
public sealed class Checker
{
    readonly Problems problems;
    readonly IReadOnlyDictionary<object, Place> places;
    readonly HashSet<string> bundles;
    readonly HashSet<string> builtIns;
    readonly HashSet<(string Atlas, string Name)> sprites;

    internal Checker(Problems problems, IReadOnlyDictionary<object, Place> places, IReadOnlyList<JobResult> results)
    {
        (this.problems, this.places) = (problems, places);
        var targets = results.SelectMany(result => result.Products).Select(product => product.Target).ToList();
        bundles = [.. targets.Where(target => target.IsListed).Select(target => target.Key)];
        builtIns = [.. targets.Where(target => target.Delivery == Delivery.BuiltIn).Select(target => target.Path.ToLowerInvariant())];
        sprites = [.. results.SelectMany(result => result.Sprites).Select(sprite => (sprite.Atlas, sprite.Name))];
    }

    public bool HasBundle(string path) => bundles.Contains(AssetBundleManager.GetTag(path));

    public bool HasBuiltIn(string path) => builtIns.Contains(path.ToLowerInvariant()) || BuiltIn.Exists(path);

    public bool HasAsset(string path) => HasBundle(path) || HasBuiltIn(path);

    public bool HasSprite(string atlas, string name) => sprites.Contains((atlas, name));

    /// <summary>Every record of a type that was read from YAML, nested ones included.</summary>
    public IEnumerable<T> All<T>() => places.Keys.OfType<T>();

    /// <summary>Reports the message at the record's line unless the condition holds.</summary>
    public void That(bool holds, object record, string message)
    {
        if (!holds)
            problems.Add(places.GetValueOrDefault(record) ?? new Place(record.GetType().Name), message);
    }

    /// <summary>Reports each id for which the lookup finds nothing; 0 stands for none.</summary>
    public void Refers(object record, string kind, Func<int, object?> find, params IEnumerable<int> ids)
    {
        foreach (var id in ids)
            That(id == 0 || find(id) != null, record, $"There is no {kind} {id}.");
    }

    public void NeedsAsset(object record, string path) => That(HasAsset(path), record, $"There is no asset \"{path}\".");

    public void NeedsSprite(object record, string atlas, string name) =>
        That(HasSprite(atlas, name), record, $"The atlas {atlas} has no sprite \"{name}\".");

    public void Unique<T>(IEnumerable<T> records, Func<T, object> key)
        where T : class
    {
        foreach (var same in records.GroupBy(key))
        {
            foreach (var repeat in same.Skip(1))
                That(false, repeat, $"The key {same.Key} is already used at {places.GetValueOrDefault(same.First())}.");
        }
    }
}
