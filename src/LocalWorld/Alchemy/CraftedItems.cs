namespace Greenvine.LocalWorld;

/// <summary>
/// What a craft added to the items it made, and which items a break-down gave back of a crafted one: a crafted item broken down gives its
/// ingredients back without what the craft added, and a craft of nothing but such ingredients is the same craft again, which earns
/// nothing more.
/// </summary>
public sealed class CraftedItems
{
    /// <summary>A crafted item's id, and the quality that its craft added above its materials'.</summary>
    public Dictionary<long, int> Added = [];

    /// <summary>The items that a break-down of a crafted item gave back.</summary>
    public HashSet<long> GivenBack = [];

    /// <summary>Forgets the items that the user no longer holds.</summary>
    public void KeepTo(Inventory inventory)
    {
        var held = inventory.Items.Select(item => item.ID).ToHashSet();
        foreach (var id in Added.Keys.Where(id => !held.Contains(id)).ToList())
            Added.Remove(id);
        GivenBack.IntersectWith(held);
    }
}
