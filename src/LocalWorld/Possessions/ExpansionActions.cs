/*
 * Answers the show and enlarge requests of the bag and the container alike, with the request's
 * type picking which of the two. NextStep builds the offer from the steps bought so far and the
 * present size, and Enlarge charges that same offer, so the price shown is the price taken. The
 * step counts are kept in the user's Expansions state, the sizes themselves in the inventory.
 */
namespace Greenvine.LocalWorld;

/// <summary>Selling more room in the bag and the storage; each step costs more than the last.</summary>
static class ExpansionActions
{
    const int Steps = 10;
    const int BagStep = 10;
    const int ContainerStep = 25;

    [Answers<APICommonInventoryShow>]
    static StrageExpandInfo Show(User user, APIBase action) => NextStep(user, bag: action is APIComRuckShow);

    [Answers<APICommonInventoryEnlarge>]
    static StrageExpandInfo Enlarge(User user, APIBase action)
    {
        var bag = action is APIComRuckEnlarge;
        var step = NextStep(user, bag).ENL;
        Refusal.Unless(step.CNT < step.MAX, "無法繼續擴張。");
        user.Charge(EWealthKind.eCALL, step.PRC);

        var bought = user.State<Expansions>();
        if (bag)
            (user.Inventory.BagSize, bought.Bag) = (step.NEXT, step.CNT + 1);
        else
            (user.Inventory.ContainerSize, bought.Container) = (step.NEXT, step.CNT + 1);
        // Worked out again after the change, so the answer already holds the following offer.
        return NextStep(user, bag);
    }

    static StrageExpandInfo NextStep(User user, bool bag)
    {
        var bought = user.State<Expansions>();
        var (count, size, step) = bag
            ? (bought.Bag, user.Inventory.BagSize, BagStep)
            : (bought.Container, user.Inventory.ContainerSize, ContainerStep);
        // The price grows by a fixed rise per step bought: with a price of 100 and a rise of 50,
        // the first step costs 100 and the third, at count 2, costs 200.
        return new() { ENL = new() { CNT = count, MAX = Steps, NOW = size, NEXT = size + step, PRC = user.Tables.Economy.ExpansionPrice + user.Tables.Economy.ExpansionPriceRise * count } };
    }

    sealed class Expansions
    {
        public int Bag;
        public int Container;
    }
}
