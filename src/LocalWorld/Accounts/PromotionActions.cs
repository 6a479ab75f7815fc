namespace Greenvine.LocalWorld;

/// <summary>
/// The claims of the rewards for binding a phone and for sharing the game. Both happen outside the game, with the account service and
/// the share plug-in, which answer the client alone, and both claims come with an empty body. The binding window promises its free gems
/// by the present box, and the binding is one that every player may make with a tap, so the claim is paid that once for each player,
/// into its own box, which gives it nothing that another player could not have; a share promises nothing, and the world, which sees
/// nothing shared, pays nothing for it (`clone` 0, which the share window takes as no reward).
/// </summary>
static class PromotionActions
{
    /// <summary>The rewards taken: the phone's, and the share's that a world paid before it paid for what it saw.</summary>
    sealed class PromotionRewards
    {
        public bool Phone;

        // Read from what the world kept; nothing writes it now.
#pragma warning disable CS0649
        public bool Share;
#pragma warning restore CS0649
    }

    [Answers<APIComMissionBindphone>]
    static BindPhoneInfo BindPhone(User user)
    {
        var taken = user.State<PromotionRewards>();
        if (taken.Phone)
            return new() { clone = 0 };

        taken.Phone = true;
        var amount = user.Tables.Economy.PhoneReward;
        PresentBox.Send(user, "綁定手機獎勵", "謝謝您支持青藤書屋！", Reward.Wealth((int)EWealthKind.eCALL, amount));
        return new() { clone = amount };
    }

    [Answers<APIComMissionSharefacebook>]
    static ShareFacebookInfo Share(User user) => new() { clone = 0 };

    [Listens]
    static void Report(User user, EnteringHome entry)
    {
        var taken = user.State<PromotionRewards>();
        entry.Payload.bindPhone = taken.Phone ? 1 : 0;
        // No share is rewarded, so none is left to take: the client then says that a share went well, as after a taken reward.
        entry.Payload.shareFacebook = 1;
    }
}
