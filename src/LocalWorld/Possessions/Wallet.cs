/*
 * Keeps the paid and free parts of each currency apart, and sends the full list when an action
 * asks for it or a balance has changed.
 */
namespace Greenvine.LocalWorld;

/// <summary>A user's currencies by wealth kind; change them through <see cref="WealthRules"/>.</summary>
public sealed class Wallet
{
    /// <summary>
    /// Sorted, so the list goes out in order of kind.
    /// </summary>
    public SortedDictionary<int, Balance> Balances = [];

    public readonly record struct Balance(int Paid, int Free)
    {
        public int Total => Paid + Free;
    }

    /// <summary>
    /// A kind without an entry reads as 0, since a default Balance has 0 in both parts.
    /// </summary>
    public int this[int kind] => Balances.GetValueOrDefault(kind).Total;

    public int this[EWealthKind kind] => this[(int)kind];

    [Listens]
    static void Report(User user, Answering answer)
    {
        if (user.Reply.Sends<Wallet>() || user.Changed<Wallet>())
            answer.Envelope.WTH = new WealthList { LIST = [.. user.Wallet.Balances.Select(entry => ToWire(entry.Key, entry.Value))] };
    }

    static WealthInfo ToWire(int kind, Balance balance) => new() { DF = kind, CHG = new() { PRC = balance.Paid, GVN = balance.Free } };
}
