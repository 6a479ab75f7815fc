namespace Greenvine.LocalWorld;

/// <summary>The one-time rewards for binding a phone and for sharing the game.</summary>
static class PromotionActions
{

    sealed class PromotionRewards
    {
        public bool Phone;
        public bool Share;
    }

    [Answers<APIComMissionBindphone>]
    static BindPhoneInfo BindPhone(User user) =>
        new() { clone = GrantOnce(user, ref user.State<PromotionRewards>().Phone, "綁定手機獎勵", user.Tables.Economy.PhoneReward) };

    [Answers<APIComMissionSharefacebook>]
    static ShareFacebookInfo Share(User user) =>
        new() { clone = GrantOnce(user, ref user.State<PromotionRewards>().Share, "分享獎勵", user.Tables.Economy.ShareReward) };

    [Listens]
    static void Report(User user, EnteringHome entry)
    {
        var taken = user.State<PromotionRewards>();
        entry.Payload.bindPhone = taken.Phone ? 1 : 0;
        entry.Payload.shareFacebook = taken.Share ? 1 : 0;
    }

    static int GrantOnce(User user, ref bool taken, string title, int amount)
    {
        if (taken)
            return 0;

        taken = true;
        PresentBox.Send(user, title, "謝謝您支持青藤書屋！", Reward.Wealth(EWealthKind.eCALL, amount));
        return amount;
    }
}
