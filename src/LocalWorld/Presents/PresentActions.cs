/*
 * Both actions first drop what has expired, so an expired present can be neither listed nor taken.
 * Receive then goes through the asked ids in order, gives each present that fits and removes it
 * from the box. Either way the box is sent back as it then stands.
 */
namespace Greenvine.LocalWorld;

/// <summary>Listing and taking the presents that wait in a user's box.</summary>
static class PresentActions
{
    public const int OverLimit = 113;

    [Answers<APIHomePresentSummary>]
    static void Summary(User user)
    {
        ThrowOutExpired(user);
        user.Reply.Send<PresentBox>();
    }

    /// <summary>Hands over what fits, in the order asked, and names the rest with the reason.</summary>
    [Answers<APIHomePresentReceive>]
    static PresentReceive Receive(User user, APIHomePresentReceive.Request request)
    {
        ThrowOutExpired(user);
        var box = user.State<PresentBox>();
        long[] ids = [.. (request.LIST ?? []).Select(entry => entry.ID)];
        Refusal.If(ids.Length == 0 || ids.Distinct().Count() != ids.Length, "請選擇要領取的禮物。");

        var refused = new List<PresentReceiveData>();
        foreach (var id in ids)
        {
            // An unknown or expired id ends the whole request with a refusal, while a present that
            // does not fit is only listed and the loop goes on.
            var present = box.Presents.Find(present => present.Id == id) ?? throw new Refusal("找不到指定的禮物。");
            // Checked afresh for each present, as earlier ones use up room: with 3 places left,
            // presents of 2, 2 and 1 items are taken, refused and taken.
            if (!present.Reward.FitsIn(user.Inventory))
            {
                refused.Add(new PresentReceiveData { ID = id, REASON = OverLimit });
                continue;
            }

            present.Reward.GiveToBagThenStorage(user);
            box.Presents.Remove(present);
        }

        user.Reply.Send<PresentBox>();
        return new PresentReceive { PRD = refused };
    }

    static void ThrowOutExpired(User user) => user.State<PresentBox>().Presents.RemoveAll(present => present.Expires <= user.Now);
}
