namespace Greenvine.LocalWorld;

/// <summary>The player character's name and look.</summary>
static class SalonActions
{
    /// <summary>In 16-bit units, as the name fields count.</summary>
    public const int LongestName = WordRules.LongestName;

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
        user.Profile.Name = PlayerNames.RefuseTaken(user, WordFilter.CheckName(request.MAKE.NAME, LongestName));
        var hero = user.Party.Hero;
        var changesGender = hero.Look is { GEN: > 0 } before && before.GEN != request.MAKE.GEN;
        hero.Look = request.MAKE;
        if (changesGender)
            TakeOffUnfit(user, hero);
        return new SalonChoose { CH = hero.ToDetail(user) };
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

    // What the new gender may not wear goes back to the bag.
    static void TakeOffUnfit(User user, Character hero)
    {
        var worn = hero.Equipment.GetArray().Concat(hero.Outfit.GetArray()).Concat(hero.SubEquipment.Select(sub => sub.ID)).Where(id => id != 0);
        var unfit = worn.Where(id => user.Inventory.Find(id) is { } item && !user.Master(item).IsEnableOK(hero.Look!.GEN)).ToList();
        if (unfit.Count == 0)
            return;

        unfit.ForEach(hero.TakeOff);
        user.Settle();
        user.Reply.Send<Inventory>();
    }

    static bool IsOnOffer(AppearanceInfo look) =>
        Parts.GEN.Contains(look.GEN)
        && Parts.HAI.Contains(look.HAI)
        && Parts.HAI_C.Contains(look.HAI_C)
        && Parts.SKI.Contains(look.SKI)
        && Parts.FAC.Contains(look.FAC)
        && Parts.EYE.Contains(look.EYE);
}
