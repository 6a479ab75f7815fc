/*
 * Uses up items in the field for three requests, all of which pass through UseUp with their own
 * test of which items suit. Healing and curing differ only in the use they look for, while
 * sprinkling also starts a timer kept in the user's exploration.
 */
namespace Greenvine.LocalWorld;

/// <summary>Using up medicine and fairy powder in the field. Who is healed by how much is the room's business.</summary>
static class FieldItemActions
{
    const int FairyPowder = 10510001;

    static readonly TimeSpan PowderLasts = TimeSpan.FromMinutes(10);

    [Answers<APIItemHeal>]
    static void Heal(User user, APIItemHeal.Request request) =>
        UseUp(user, request.USE?.Select(item => item.ID), df => UseOf(user, df) == eFieldItemUse.HPHeal);

    [Answers<APIItemCure>]
    static void Cure(User user, APIItemCure.Request request) =>
        UseUp(user, request.USE?.Select(item => item.ID), df => UseOf(user, df) == eFieldItemUse.Recovery);

    [Answers<APIItemSprinkle>]
    static Sprinkle Sprinkle(User user, APIItemSprinkle.Request request)
    {
        var exploration = user.Exploration();
        // Powder can be used again from the very moment the last one ends.
        Refusal.If(exploration.PowderEnds > user.Now, "正在使用妖精之粉。");
        Refusal.Unless(request.USE is [_]);
        UseUp(user, [request.USE![0].ID], df => df == FairyPowder);
        exploration.PowderEnds = user.Now + PowderLasts;
        return new Sprinkle { EXPR = exploration.PowderEnds.ToWire() };
    }

    /// <summary>
    /// An item missing from the table gives null, which suits neither healing nor curing.
    /// </summary>
    static eFieldItemUse? UseOf(User user, int df) => user.Tables.Get<MasterFieldItem>().Find(df)?.eUse;

    static void UseUp(User user, IEnumerable<long>? ids, Predicate<int> suits)
    {
        // The check below reads what was consumed, so a refusal comes after the removal and has to
        // end the action.
        var used = user.Inventory.Consume(ids ?? []);
        Refusal.Unless(used.Count > 0 && used.TrueForAll(item => item.PLC == (int)EStorageKind.eRUCK && suits(item.DF)), "無法使用這個道具。");
    }
}
