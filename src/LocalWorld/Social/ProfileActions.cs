namespace Greenvine.LocalWorld;

/// <summary>The player's own profile: its card, its comment and the title it shows.</summary>
static class ProfileActions
{
    const int LongestComment = WordRules.LongestComment;

    [Answers<APIComProfileInfo>]
    static PlayerInfo Info(User user)
    {
        var info = SocialRecords.Fill(new PlayerInfo(), user);
        info.TTLS = user.State<HeldTitles>().Held();
        return info;
    }

    [Answers<APIComProfileComment>]
    static void Comment(User user, APIComProfileComment.Request request) => user.Profile.Comment = WordFilter.Check(request.CMT, LongestComment);

    /// <summary>Only a title the user holds, at a step it has reached; id 0 shows none.</summary>
    [Answers<APIComProfileTitle>]
    static void Title(User user, DegreeInfo request)
    {
        if (request.DF <= 0)
        {
            user.Profile.Title = null;
            return;
        }
        Refusal.Unless(user.State<HeldTitles>().Holds(request.DF, request.STP), "尚未獲得這個稱號。");
        user.Profile.Title = new DegreeInfo { DF = request.DF, STP = request.STP };
    }
}
