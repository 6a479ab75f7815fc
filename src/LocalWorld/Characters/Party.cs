/*
 * Holds the characters a user owns and a formation that names them only by id. Fighters looks each
 * slot up again at every reading and skips ids without an owned character. Report puts the party
 * into the answer.
 */
namespace Greenvine.LocalWorld;

/// <summary>A user's characters, their battle formation and their battle items.</summary>
public sealed class Party
{
    /// <summary>The player's own character.</summary>
    public const int HeroId = 1;

    public List<Character> Members = [];
    public List<FormationInfo> Formation = [];
    public PartyItemInfo BattleItems = new() { MANU = new() { LIM = 4, LIST = [] }, AUTO = [], ENB = [] };
    public int BlazeArtsUsed;

    public Character Hero => Owned(HeroId);

    /// <summary>In formation order.</summary>
    public IEnumerable<Character> Fighters => Formation.OrderBy(slot => slot.NO).Select(slot => Find(slot.DF)).OfType<Character>();

    /// <summary>
    /// With no fighter to be found the hero leads, and that throws a Refusal if the user does not
    /// own it.
    /// </summary>
    public Character Leader => Fighters.FirstOrDefault() ?? Hero;

    public Character? Find(int df) => Members.Find(member => member.Id == df);

    /// <summary>Refuses the action unless the character is the user's.</summary>
    public Character Owned(int df) => Find(df) ?? throw new Refusal("找不到指定的角色。");

    [Listens]
    static void Report(User user, Answering answer)
    {
        // PTY is left alone unless the party was asked for or changed; then it goes out whole,
        // never as a difference.
        if (!user.Reply.Sends<Party>() && !user.Changed<Party>())
            return;

        var party = user.Party;
        answer.Envelope.PTY = new PartyInfo
        {
            ITM = party.BattleItems,
            FRM = [.. party.Formation.OrderBy(slot => slot.NO)],
            MMB = party.Members.ConvertAll(member => member.ToMember(user)),
            BA_USG_CNT = party.BlazeArtsUsed,
        };
    }
}
