/*
 * Posts requests as form fields, with the JSON in the field named req, to the test host's API
 * path. Only the request is JSON: WireCodec decodes the answer's bytes, and the tests judge it by
 * ERR, where 0 means accepted.
 */
namespace Greenvine.LocalWorld.Tests;

public sealed class JsonFormTests : WorldTest
{
    ResponseDataCommon PostForm(string action, params (string Name, string Value)[] fields)
    {
        using var http = new HttpClient();
        var content = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));
        var answer = http.PostAsync(new Uri(Host.Origin, "/vqserver/krn/api/" + action), content).Result;
        // Decodes as ServerStatusResponse whatever the action was; the refusal cases read only ERR
        // from it.
        return WireCodec.Decode<ServerStatusResponse>(answer.Content.ReadAsByteArrayAsync().Result)!;
    }

    [Fact]
    public void A_status_request_written_as_json_is_answered_with_the_addresses()
    {
        var answer = (ServerStatusResponse)PostForm("title/server/Status", ("req", "{\"PLAT\":1,\"CV\":30509}"), ("dbg", "{}"));

        Assert.Equal(0, answer.ERR);
        Assert.Equal(new Uri(Host.Origin, "/vqserver/krn/api/").ToString(), answer.API!.URL!.API);
    }

    [Theory]
    [InlineData("title/server/Status", "{not json")]
    [InlineData("com/tuto/Finish", "{\"DF\":1}")]
    public void A_json_form_that_is_broken_or_needs_a_player_is_refused(string action, string json) =>
        Assert.NotEqual(0, PostForm(action, ("req", json)).ERR);
}
