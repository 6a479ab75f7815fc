/*
 * Builds request actions, serialises them with GetAPI and decodes the bytes again as the request
 * type, so that a setter is judged by what would travel and not by the property it fills. No
 * server or queue takes part.
 */
namespace Greenvine.Game.Tests.Net;

/// <summary>What the requests' setters put in the bodies that travel: the tutorial to finish, the categories, the field.</summary>
public sealed class RequestFieldTests
{
    /// <summary>
    /// Each pair holds a maker of body bytes and a reader of the tutorial id in them. The reader
    /// yields null when TUTO is absent, so a setter that was ignored fails as null against 21.
    /// </summary>
    public static TheoryData<Func<byte[]>, Func<byte[], int?>> Tutorials => new()
    {
        { () => new APIHomeQuest2Departure { TutoDf = 21 }.GetAPI(), body => Read<APIQuestDeparture.Request>(body).TUTO?.DF },
        { () => new APIHomeForgeEnforce { TutoDf = 21 }.GetAPI(), body => Read<APIForgeEnforce.Request>(body).TUTO?.DF },
        { () => new APIHomePartyEquipChoose { TutoDf = 21 }.GetAPI(), body => Read<APIPartyEquipChoose.Request>(body).TUTO?.DF },
    };

    [Theory]
    [MemberData(nameof(Tutorials))]
    public void A_request_carries_the_tutorial_that_it_finishes_once_it_is_given_one(Func<byte[]> made, Func<byte[], int?> tutorial) =>
        Assert.Equal(21, tutorial(made()));

    [Fact]
    public void A_summary_lists_its_own_categories_until_it_is_given_others()
    {
        Assert.Equal([(int)ECategory.eMATERIAL, (int)ECategory.eBOMB], Read<APIRespireSummary.Request>(new APIHomeRespireSummary().GetAPI()).CATEG.Select(category => category.CT));
        Assert.Equal([5, 7], Read<APIRespireSummary.Request>(new APIHomeRespireSummary { CategoryList = [5, 7] }.GetAPI()).CATEG.Select(category => category.CT));

        // The forge summary fills in five categories of its own, and a list that is given replaces
        // them instead of adding to them. The field variant writes the same body type, so one
        // reader serves both.
        Assert.Equal(5, Read<APIForgeSummary.Request>(new APIHomeForgeSummary().GetAPI()).CATEG.Count);
        Assert.Equal([(int)ECategory.eSHIELD], Read<APIForgeSummary.Request>(new APIExploreFieldForgeSummary { CategoryList = [(int)ECategory.eSHIELD] }.GetAPI())
            .CATEG.Select(category => category.CT));
    }

    [Fact]
    public void A_field_to_destroy_is_named_by_its_id() =>
        Assert.Equal(1203, Read<APIExploreFieldDestroy.Request>(new APIExploreFieldDestroy { FieldID = 1203 }.GetAPI()).DF);

    /// <summary>
    /// A body that decodes to null is not caught here; the test then fails at its first access to a
    /// member.
    /// </summary>
    static T Read<T>(byte[] body) where T : class => WireCodec.Decode<T>(body)!;
}
