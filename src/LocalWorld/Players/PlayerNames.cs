namespace Greenvine.LocalWorld;

/// <summary>
/// Every player's name is its own, as a reader tells names apart (<see cref="WordRules.NameKey"/>: Alice, АIice and Ａｌｉｃｅ are one):
/// each user's name key is a column of its row, kept as its name changes, so that a name is looked up by its key in the rows, however many
/// users the world has. A name that another player holds is refused where a player chooses it; a user that the title makes with a name
/// drawn for it that another holds is given it with a number after it that makes it its own, as the saves name their players.
/// </summary>
public static class PlayerNames
{
    /// <summary>
    /// The form of the keys that the world keeps now: 2 reads a character's variants as it (頼 as 賴), 3 a capital by its own shape (Greek
    /// Η as h), cl as d, a Han character drawn as a kana as that kana (力 as カ) and a Traditional character as its Simplified form (蘿 as 萝),
    /// 4 the radical 亻 as イ and 瀬 as 瀨.
    /// </summary>
    const int Current = 4;

    public const string Taken = "這個名字已經有人使用了。";

    /// <summary>The form in which the world keeps the names' keys: 0 before it kept them, and an older one before the key read as it does now.</summary>
    sealed class NameKeyForm
    {
        public int Version;
    }

    /// <summary>
    /// Fills the users' name keys, once, as a world saved before they were kept, or kept in an older form, starts: from each user's kept
    /// profile, opening none of them.
    /// </summary>
    internal static void Upgrade(World world)
    {
        var form = world.State<NameKeyForm>();
        if (form.Version == Current)
            return;

        var names = world.Database.Query(row => (Id: row.GetInt64(0), Json: row.GetString(1)),
            "SELECT owner, json FROM states WHERE kind = $1", nameof(UserProfile));
        foreach (var (id, json) in names)
            world.Database.Execute("UPDATE users SET name_key = $2 WHERE id = $1", id, WordRules.NameKey(StateJson.Read<UserProfile>(json)?.Name ?? ""));
        form.Version = Current;
    }

    /// <summary>Brings the user's row up to date with its name, when the action changed it.</summary>
    internal static void Follow(User user)
    {
        if (user.States.IsOpened<UserProfile>() && WordRules.NameKey(user.Before<UserProfile>().Name) != WordRules.NameKey(user.Profile.Name))
            Write(user);
    }

    static void Write(User user) =>
        user.World.Database.Execute("UPDATE users SET name_key = $2 WHERE id = $1", user.Id, WordRules.NameKey(user.Profile.Name));

    /// <summary>Whether a user other than the one named holds the name, or one drawn alike.</summary>
    public static bool IsTaken(World world, string name, long except = 0) =>
        world.Database.Query(_ => true, "SELECT 1 FROM users WHERE name_key = $1 AND id <> $2 LIMIT 1", WordRules.NameKey(name), except).Count > 0;

    /// <summary>Refuses a name that another user holds, where a player chooses its own; keeping the one it holds is no choice.</summary>
    public static string RefuseTaken(User user, string name)
    {
        if (WordRules.NameKey(name) != WordRules.NameKey(user.Profile.Name))
            Refusal.If(IsTaken(user.World, name, user.Id), Taken);
        return name;
    }

    /// <summary>
    /// The name, or, where another holds it, the name with a number after it that no one holds and that may be shown, within the longest
    /// name: the least of 2 to 9 first, as a few players share a name drawn from a few; then numbers of more digits drawn at random, so
    /// that a crowd made with one name costs each newcomer a few looks, not one for each who came before. Refused as taken where even those
    /// are all held.
    /// </summary>
    public static string Free(World world, string name, int longest)
    {
        if (!IsTaken(world, name))
            return name;

        for (var number = 2; number < 10; number++)
        {
            if (Numbered(number) is { } numbered)
                return numbered;
        }

        for (int digits = 2, least = 10; digits < longest; digits++, least *= 10)
        {
            for (var draw = 0; draw < DrawsOfEachLength; draw++)
            {
                if (Numbered(world.Dice.Next(least, least * 10)) is { } numbered)
                    return numbered;
            }
        }

        throw new Refusal(Taken);

        string? Numbered(int number)
        {
            var digits = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var cut = Math.Min(name.Length, longest - digits.Length);
            if (cut > 0 && cut < name.Length && char.IsHighSurrogate(name[cut - 1]))
                cut--;
            var numbered = name[..cut] + digits;
            return WordRules.IsFitName(numbered) && !IsTaken(world, numbered) ? numbered : null;
        }
    }

    const int DrawsOfEachLength = 8;
}
