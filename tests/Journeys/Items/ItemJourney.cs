namespace Greenvine.Journeys.Items;

/// <summary>Base of the journeys that need a bag whose every item they know.</summary>
public abstract class ItemJourney : Journey
{
    protected const int Berry = 10220001;
    protected const int Mushroom = 10140001;
    protected const int Carrot = 10230001;
    protected const int Sword = 20010001;

    /// <summary>Enters with nothing in the bag or the storage but what is given, each item with its quality.</summary>
    protected Player EnterWith(params (int Item, int Quality)[] bag) => EnterWith(seed: 1, bag);

    protected Player EnterWith(int seed, params (int Item, int Quality)[] bag)
    {
        var player = Start(Save.Late, seed);
        player.World.Change(player.Profile, user =>
        {
            user.Inventory.Items.RemoveAll(ItemRules.IsSpare);
            (user.Inventory.BagSize, user.Inventory.ContainerSize) = (100, 200);
            foreach (var (item, quality) in bag)
                user.GiveItem(item, quality);
        });
        return player.Enter();
    }

    /// <summary>The qualities of the spare items in view, in reading order.</summary>
    protected static int[] Shown(Player player) => player.InGame(() => (
        from thing in OnScreen.Tappables()
        let bar = thing.Target.GetAbove<ItemBar>()
        where thing.Point != null && bar != null && bar.Info?.EC == 0
        orderby MathF.Round(bar.Owner.Position.Y, 2) descending, bar.Owner.Position.X
        select bar.ItemQuality).ToArray());
}
