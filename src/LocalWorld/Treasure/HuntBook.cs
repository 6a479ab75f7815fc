namespace Greenvine.LocalWorld;

/// <summary>A user's exploration parties by number, and the party last set for each number.</summary>
public sealed class HuntBook
{
    public SortedDictionary<int, Outing> Parties = [];
    public SortedDictionary<int, Outing> Drafts = [];

    /// <summary>Where a party is or was last sent, with whom, and until when it is away; no end while it is at home.</summary>
    public sealed class Outing
    {
        public int Target;
        public List<FormationInfo> Members = [];
        public DateTime? Until;

        public bool IsAway => Until != null;
    }

    /// <summary>
    /// A party number that the client made up is one above the largest so far, and no higher than <paramref name="most"/>: the numbers
    /// go on only as far as the world's places could use them.
    /// </summary>
    public bool CanUse(int formId, int most) =>
        formId >= 1 && formId <= Math.Min((Parties.Count == 0 ? 0 : Parties.Keys.Max()) + 1, most);
}

public sealed record HuntStarted(int Target, bool Immediate);

public sealed record HuntFinished(int Target, int Grade);
