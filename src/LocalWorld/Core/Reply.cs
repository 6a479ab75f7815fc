namespace Greenvine.LocalWorld;

/// <summary>What an action wants in its answer's envelope beyond the changes, which are sent unasked.</summary>
public sealed class Reply
{
    readonly HashSet<Type> wholeStates = [];

    internal List<PopupInfo> Popups { get; } = [];
    internal List<InventoryInfo>? Items { get; private set; }

    /// <summary>The client is entering the hub and takes every state afresh.</summary>
    public bool SendsEverything { get; private set; }

    /// <summary>Sends a state whole though it has not changed, such as <c>Send&lt;Inventory&gt;()</c> on entering a field.</summary>
    public void Send<TState>() => wholeStates.Add(typeof(TState));

    public bool Sends<TState>() => SendsEverything || wholeStates.Contains(typeof(TState));

    /// <summary>Lists owned items in <c>INV</c>, as the candidates of a screen.</summary>
    public void SendItems(IEnumerable<InventoryInfo> items) => (Items ??= []).AddRange(items);

    /// <summary>A guide banner; if one of the recipes is a legend recipe, its announcement takes the banner's place.</summary>
    public void Guide(string message, params int[] recipes) =>
        Popups.Add(new PopupInfo { TYPE = NetworkDefine.GuidePopup, CAP = "", MSG = message, RSN = recipes });

    internal void SendEverything() => SendsEverything = true;
}
