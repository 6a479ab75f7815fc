using Greenvine.Game.Spawner;

namespace Greenvine.Content;

/// <summary>One line of a spawn list while it is being written.</summary>
public sealed class SpawnRow(int position, eSpawnerKind kind, Vector3 place, Func<SpawnRow, string> option)
{
    int yaw;
    int[] control = [];
    int[] contents = [];

    public int Position { get; private set; } = position;

    public eSpawnerKind Kind => kind;

    /// <summary>Where it stands, seen from above.</summary>
    public Vector2 Spot => new(place.X, place.Z);

    public string Hours { get; private set; } = "111111111111";

    public string Weathers { get; private set; } = "11111";

    public int Subject { get; init; }

    public int Level { get; init; } = 1;

    /// <summary>The quest that a giver offers; 0 for everyone else.</summary>
    public int Quest { get; init; }

    /// <summary>The control field: the condition, what it does, and the areas or quests it names.</summary>
    public IReadOnlyList<int> Control => control;

    /// <summary>Not sent with the field: it is there only once a scene brings it out.</summary>
    public bool IsCalledByScene { get; private set; }

    /// <summary>Fixes the position number, for a row that a quest or a script names.</summary>
    public SpawnRow Numbered(int number) => Change(() => Position = number);

    public SpawnRow Facing(int degrees) => Change(() => yaw = degrees);

    public int Yaw => yaw;

    /// <summary>What the row's model looks like, for one that stands in the way; the stage gives it a body of that shape.</summary>
    public Shape? Body { get; private set; }

    public SpawnRow Solid(Shape model) => Change(() => Body = model);

    /// <summary>The bundle of the model that the row puts up, for a gimmick or a prop; none for the rest.</summary>
    public string? Bundle { get; private set; }

    public SpawnRow Showing(string bundle) => Change(() => Bundle = bundle);

    public SpawnRow AtHeight(float y) => Change(() => place.Y = y);

    /// <summary>From an even hour until another, which may lie past midnight.</summary>
    public SpawnRow Between(int from, int until) => Change(() =>
        Hours = OptionText.Digits(Enumerable.Range(0, 12).Select(slot => (slot * 2 - from + 24) % 24 < (until - from + 24) % 24)));

    public SpawnRow ByNight() => Between(18, 6);

    /// <summary>The items that it yields, an id listed twice being twice as likely; for an enemy, those that fight beside it.</summary>
    public SpawnRow With(params int[] ids) => Change(() => contents = ids);

    /// <summary>Keeps the row off the field until a scene brings it out by its number.</summary>
    public SpawnRow CalledByScene() => Change(() => IsCalledByScene = true);

    public SpawnRow AppearsWhen(eSpawnControlKind condition, params int[] ids) =>
        Change(() => control = [(int)condition, (int)eSpawnControlExec.Appear, .. ids]);

    public SpawnRow ErasedWhen(eSpawnControlKind condition, params int[] ids) =>
        Change(() => control = [(int)condition, (int)eSpawnControlExec.Erase, .. ids]);

    /// <summary>The ten columns that the client reads, and an eleventh for the server.</summary>
    public override string ToString()
    {
        var text = option(this);
        if (text.Contains(','))
            throw new ArgumentException($"A comma would cut short the option of row {Position}: {text}");

        var tenths = new[] { place.X, place.Y, place.Z }.Select(value => Maths.RoundToInt(value * SpawnListText.m_spawnDataPosScale));
        var notes = OptionText.Join('/', Hours, Weathers, Subject, Level, string.Join(' ', contents), IsCalledByScene ? 1 : 0);
        return OptionText.Join(',', [Position, (int)kind, .. tenths, 0, yaw, 0, string.Join('\\', control), text, notes]);
    }

    SpawnRow Change(Action change)
    {
        change();
        return this;
    }
}
