namespace Greenvine.LocalWorld;

/// <summary>The player character's name and look.</summary>
static class SalonActions
{
    const int LongestName = 7;

    /// <summary>Each id must have its model, texture and icon in the content.</summary>
    static SalonInfo.AppearanceDatabase Parts => new()
    {
        GEN = [(int)eRaceKind.Human_Male, (int)eRaceKind.Human_Female],
        HAI = [1, 2, 3, 4, 5, 6],
        HAI_C = [1, 2, 3, 4, 5, 6, 7],
        SKI = [1, 2, 3, 4],
        FAC = [1, 2, 3, 4],
        EYE = [1, 2, 3, 4, 5, 6, 7],
    };

    [Answers<APIHomeSalonInfo>]
    static SalonInfo Info(User user) => new() { MAKE = user.Party.Hero.Look!, PARTS = Parts };

    [Answers<APIHomeSalonChoose>]
    static SalonChoose Choose(User user, APIHomeSalonChoose.Request request)
    {
        Refusal.Unless(request.DF == Party.HeroId && request.MAKE != null && IsOnOffer(request.MAKE));
        Refusal.If(string.IsNullOrWhiteSpace(request.MAKE.NAME), "請輸入名字。");

        user.Profile.Name = WordFilter.Check(request.MAKE.NAME, LongestName);
        user.Party.Hero.Look = request.MAKE;
        return new SalonChoose { CH = user.Party.Hero.ToDetail(user) };
    }

    // The gender stays 0 until the player has chosen, which is how the title knows to ask.
    [Listens]
    static void OfferFirstLook(User user, UserCreated _) =>
        user.Party.Hero.Look = new AppearanceInfo(gen: 0, hair: 1, hairColor: 2, skin: 1, eye: 1, eyeColor: 6) { NAME = "" };

    // A device that remembers a choice made in another world skips the choosing.
    [Listens(Order = ListensAttribute.First)]
    static void CompleteUnchosenLook(User user, EnteringHome _)
    {
        if (user.Party.Hero.Look is { GEN: 0 } look)
            (look.GEN, look.NAME) = ((int)eRaceKind.Human_Female, user.Profile.Name);
    }

    static bool IsOnOffer(AppearanceInfo look) =>
        Parts.GEN.Contains(look.GEN)
        && Parts.HAI.Contains(look.HAI)
        && Parts.HAI_C.Contains(look.HAI_C)
        && Parts.SKI.Contains(look.SKI)
        && Parts.FAC.Contains(look.FAC)
        && Parts.EYE.Contains(look.EYE);
}
