namespace Greenvine.LocalWorld;

/// <summary>
/// The claims of the rewards for binding a phone and for sharing the game. Both happen outside the game, with the account service and
/// the share plug-in, which answer the client alone, and both claims come with an empty body: the world sees no phone and nothing
/// shared, so it pays for neither. Each is answered with nothing granted, which the client's windows take as no reward.
/// </summary>
static class PromotionActions
{
    /// <summary>The rewards that a world paid on the claim alone before it paid for what it saw, kept so that home entry still says so.</summary>
    sealed class PromotionRewards
    {
        // Read from what the world kept; nothing writes them now.
#pragma warning disable CS0649
        public bool Phone;
        public bool Share;
#pragma warning restore CS0649
    }

    [Answers<APIComMissionBindphone>]
    static BindPhoneInfo BindPhone(User user) => new() { clone = 0 };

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
