/*
 * Answers a request for another player's profile by joining that player's own name, comment and
 * title with the grade, equipment and outfit of its party's leader; an id that finds no player is
 * refused.
 */
namespace Greenvine.LocalWorld;

/// <summary>Another player's profile, which the field's member bars open.</summary>
static class ProfileActions
{
    [Answers<APIComFriendProfile>]
    static FriendDetail FriendProfile(User user, APIComFriendProfile.Request request)
    {
        var other = user.World.FindUser(request.TID) ?? throw new Refusal("找不到這位玩家。");
        // The leader stands for the player, and its level is worked out below from its experience.
        var (profile, hero) = (other.Profile, other.Party.Leader);
        return new FriendDetail
        {
            UID = other.Id,
            UCD = other.Code,
            NA = profile.Name,
            CMT = profile.Comment,
            TTL = profile.Title,
            DF = Party.HeroId,
            LV = Levels.LevelAt(hero.Exp),
            GRD = hero.Grade,
            EQU = hero.Equipment,
            CD_EQU = hero.Outfit,
            CD_V = hero.OutfitShown,
            SUB = hero.SubEquipment,
            INV = [],
        };
    }
}
