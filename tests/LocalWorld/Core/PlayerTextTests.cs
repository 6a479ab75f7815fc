namespace Greenvine.LocalWorld.Tests;

public sealed class PlayerTextTests : WorldTest
{
    /// <summary>Every action whose request holds a text that the player writes.</summary>
    static readonly Dictionary<string, Func<string, APIBase>> Writers = new()
    {
        ["name"] = text => new APIHomeSalonChoose { CharacterID = 1, Appearance = new(2, 1, 1, 1, 1, 1) { NAME = text } },
        ["comment"] = text => new APIComProfileComment { Comment = text },
        ["chat"] = text => new APIComChatMessage { MSG = text },
        ["lobby chat"] = text => new APIComChatLobby { MSG = text },
        ["room comment"] = text => new APIComCheckWord { Comment = text },
        ["room"] = text => new APIExploreRoomCreate { RoomName = text, FieldID = 1 },
        ["equipment set"] = text => new APIHomePartyEquipFavRegister { CharaID = 1, NO = 1, NA = text, Kind = (int)EEquipKind.eMAIN },
    };

    /// <summary>Controls of both ranges and the deletion, the marks that turn a line's direction, and halves of surrogate pairs.</summary>
    static readonly string[] Unwritable =
        ["a\0b", "a\u001Bb", "a\rb", "a\nb", "a\tb", "a\u007Fb", "a\u0085b", "a\u202Eb", "a\u2067b", "a\u200Fb", "a\uD800b", "a\uDC00b"];

    public static TheoryData<string> Kinds => [.. Writers.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_text_that_a_player_writes_is_refused_an_unwritable_character_and_nothing_is_kept(string kind)
    {
        var client = Play(Save.Late);
        var before = Kept(client);

        Assert.All(Unwritable, text => Assert.Equal("含有無法使用的文字。", client.Refused(Writers[kind](text))));

        Assert.Equal(before, Kept(client));
        Assert.Equal(0, client.Send<ResponseDataCommon>(Writers[kind]("小松")).ERR);
    }

    [Theory]
    [InlineData("小松", true)]
    [InlineData("🌿藥草", true)]
    [InlineData("a\uD83C", false)]
    [InlineData("\uDF3Fa", false)]
    [InlineData("a\u200Db", true)]
    [InlineData("\uFFFD", false)]
    public void Only_whole_surrogate_pairs_are_writable(string text, bool writable) => Assert.Equal(writable, WordFilter.IsWritable(text));

    string Kept(WorldClient client)
    {
        var user = Host.Stored(client.Profile);
        var rooms = Host.Read(world => world.State<ExplorationRooms>().Rooms.Count);
        return $"{user.Profile.Name}|{user.Profile.Comment}|{rooms}|{System.Text.Json.JsonSerializer.Serialize(user.State<FavouriteActions.Favourites>())}";
    }
}
