/*
 * Sends the requests for party members, equipment, carried items and favourite equipment sets.
 * Most methods ask ForField for either the field or the home variant of a request, fill it through
 * the base type both share, and pass it to Send. That base type is what lets one method serve both
 * places, so a new property has to exist on it to be set here. The sub-equipment methods are the
 * exception and use home requests directly.
 */
namespace Greenvine.Game;

public sealed partial class NetworkManager
{
    public static void PartyInfo(Response? callback)
    {
        var api = ForField<APIPartyInfo, APIExploreFieldPartyInfo, APIHomePartyInfo>();
        Send(api, callback);
    }

    public static void PartyMemberInfo(Response? callback)
    {
        var api = ForField<APIPartyMemberInfo, APIExploreFieldPartyMemberInfo, APIHomePartyMemberInfo>();
        Send(api, callback);
    }

    public static void PartyMemberDetail(int charaID, MsgPackResponse<PartyMemberShowResponse>? callback)
    {
        var api = ForField<APIPartyMemberShow, APIExploreFieldPartyMemberShow, APIHomePartyMemberShow>();
        api.CharaID = charaID;
        Send(api, callback);
    }

    /// <summary>
    /// The formation array is sent as given; its length, order and members are not checked here.
    /// </summary>
    public static void PartyMemberChoose(FormationInfo[] form, Response? callback)
    {
        var api = ForField<APIPartyMemberChoose, APIExploreFieldPartyMemberChoose, APIHomePartyMemberChoose>();
        api.Formation = form;
        Send(api, callback);
    }

    public static void PartyEquipInfo(int charaID, int category, Response? callback)
    {
        var api = ForField<APIPartyEquipInfo, APIExploreFieldPartyEquipInfo, APIHomePartyEquipInfo>();
        api.CharaID = charaID;
        api.Category = category;
        Send(api, callback);
    }

    /// <summary>
    /// Delegates with a null disp, so a plain equipment change and a visual one share the same
    /// request type.
    /// </summary>
    public static void PartyEquipChoose(int charaID, EquipData equip, Response? callback) =>
        PartyVisualEquipChoose(charaID, equip, null, callback);

    /// <summary>
    /// A null disp is placed in the request as null, which is how calls through PartyEquipChoose
    /// arrive.
    /// </summary>
    public static void PartyVisualEquipChoose(int charaID, EquipData equip, int[]? disp, Response? callback)
    {
        var api = ForField<APIPartyEquipChoose, APIExploreFieldPartyEquipChoose, APIHomePartyEquipChoose>();
        api.CharaID = charaID;
        api.Equip = equip;
        api.Disp = disp;
        Send(api, callback);
    }

    /// <summary>
    /// The equipKind argument is sent as EquipFrame, next to the status to favour.
    /// </summary>
    public static void PartyEquipRecommend(
        int charaID, int equipKind, int statusPriority, MsgPackResponse<EquipRecommendResponse>? callback)
    {
        var api = ForField<APIPartyEquipRecommend, APIExploreFieldPartyEquipRecommend, APIHomePartyEquipRecommend>();
        api.CharaID = charaID;
        api.EquipFrame = equipKind;
        api.StatusPriority = statusPriority;
        Send(api, callback);
    }

    /// <summary>
    /// Uses the home request directly, as PartyEquipSubChoose does, so being in the field does not
    /// change what is sent.
    /// </summary>
    public static void PartyEquipSubInfo(int charaID, MsgPackResponse<SubEquipInfoResponse>? callback) =>
        Send(new APIHomePartyEquipSubInfo { CharaID = charaID }, callback);

    public static void PartyEquipSubChoose(int charaID, SubEquip[] sub, Response? callback) =>
        Send(new APIHomePartyEquipSubChoose { CharaID = charaID, Sub = sub }, callback);

    public static void PartyItemInfo(MsgPackResponse<PartyItemResponse>? callback)
    {
        var api = ForField<APIPartyItemInfo, APIExploreFieldPartyItemInfo, APIHomePartyItemInfo>();
        Send(api, callback);
    }

    /// <summary>
    /// The item argument itself must not be null, although its MANU and AUTO parts may be.
    /// </summary>
    public static void PartyItemChoose(PartyItemInfo item, MsgPackResponse<PartyItemChooseResponse>? callback)
    {
        var api = ForField<APIPartyItemChoose, APIExploreFieldPartyItemChoose, APIHomePartyItemChoose>();
        // Missing lists become empty ones: with MANU null and AUTO holding two entries, Manual
        // gets no elements and Auto gets two. Spreading also builds new collections, so later
        // changes to the caller's lists do not alter which elements these hold.
        api.Manual = [.. item.MANU?.LIST ?? []];
        api.Auto = [.. item.AUTO ?? []];
        // TutoDf is set just while Main13_ManualItem is unfinished, and it must be set before Send
        // so that the request carries it.
        if (!IsTutorialDone(eTutorial.Main13_ManualItem))
            api.TutoDf = Tutorial.Define.GetDF(eTutorial.Main13_ManualItem);

        Send(api, callback);
    }

    public static void PartyFavoriteInfo(int charaDF, MsgPackResponse<PartyEquipFavoListResponse>? callback)
    {
        var api = ForField<APIPartyEquipFavInfo, APIExploreFieldPartyEquipFavInfo, APIHomePartyEquipFavInfo>();
        api.CharaID = charaDF;
        Send(api, callback);
    }

    /// <summary>
    /// Either equ or sub may be null and is then sent as null; charaDF goes into CharaID, as in the
    /// other favourite methods.
    /// </summary>
    public static void PartyFavoriteRegister(
        int charaDF, int no, string name, EquipData? equ, List<SubEquip>? sub,
        int kind, MsgPackResponse<PartyEquipFavoRegisterResponse>? callback)
    {
        var api = ForField<APIEquipFavRegister, APIExploreFieldPartyEquipFavRegister, APIHomePartyEquipFavRegister>();
        api.CharaID = charaDF;
        api.NO = no;
        api.NA = name;
        api.Equip = equ;
        api.Sub = sub;
        api.Kind = kind;
        Send(api, callback);
    }

    /// <summary>
    /// Erasing takes the character, number and kind together, so pass the same three values that
    /// were used when registering.
    /// </summary>
    public static void PartyFavoriteErase(int charaDF, int no, int kind, MsgPackResponse<PartyEquipFavoEraseResponse>? callback)
    {
        var api = ForField<APIPartyEquipFavErase, APIExploreFieldPartyEquipFavErase, APIHomePartyEquipFavErase>();
        api.CharaID = charaDF;
        api.NO = no;
        api.Kind = kind;
        Send(api, callback);
    }
}
