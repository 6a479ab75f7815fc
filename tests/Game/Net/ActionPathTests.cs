/*
 * Holds the request paths of the game's actions to a written list, and checks how a class name is
 * cut into a path. Two tests find the concrete subclasses of APIBase by reflection and create each
 * one, so a new action is picked up without being registered here. The first compares their paths
 * with the list, and the second checks their retry flag and dummy answer. The last test needs no
 * action class: it gives plain names to ActionPath.Of and works out the expected path with a
 * regular expression.
 */
using System.Text.RegularExpressions;

namespace Greenvine.Game.Tests.Net;

public sealed class ActionPathTests
{
    /// <summary>Each line is a folder of the game server followed by its actions.</summary>
    const string Paths = """
        auth Zkt
        com/auth Zkt
        com/banner Info
        com/chat Lobby Message
        com/check Word
        com/container Enlarge Show
        com/fairy Area Item Pick
        com/flag Info
        com/friend Accept Apply Delete Info Profile Search
        com/friend/ignore Add Delete
        com/hunt Recommend Result Start Status Summary
        com/hunt/member Choose
        com/inventory Hold Unhold
        com/mission Bindphone Daily Sharefacebook Title
        com/other Profile
        com/profile Comment Info Title
        com/profile/takeover Takeover Updatecode
        com/ruck Enlarge Show
        com/tuto Finish Summary
        com/wealth Info
        explore/dungeon Create Info Leave
        explore/dungeon/battle Annihilated Escape Finish Join Revive Start
        explore/dungeon/floor Create Enter Info Leave Reload Stamp
        explore/dungeon/gimmick Activate
        explore/dungeon/item Cure Heal Sprinkle
        explore/dungeon/spot Pick
        explore/field Destroy Enter Enter2 Join Reload
        explore/field/alchemy Alter Confirm Info PickTrait Recipe
        explore/field/alchemy/overwrite Execute PickTrait Summary
        explore/field/battle Annihilated Escape Finish Join Revive Start
        explore/field/forge Enforce Info Summary
        explore/field/gate Info Jump Stamp
        explore/field/gimmick Activate
        explore/field/inventory Drop Summary
        explore/field/item Cure Heal Sprinkle
        explore/field/npc/quest Talk
        explore/field/party Info
        explore/field/party/equip Choose Info Recommend
        explore/field/party/equip/fav Erase Info Register
        explore/field/party/item Choose Info
        explore/field/party/member Choose Info Show
        explore/field/quest2 Achieve Deliver Giveup Show Start Summary
        explore/field/quest2/Extra Finish
        explore/field/respire Fusion Info Summary
        explore/field/spot Pick
        explore/room Create Info Leave
        explore/village Heal Info
        explore/village/inventory Dispose
        explore/village/shop/com Buy Info Show Summary
        home Enter
        home/alchemy Alter Confirm Info PickTrait Recipe
        home/alchemy/overwrite Execute PickTrait Summary
        home/forge Enforce Info Summary
        home/gate Info
        home/grow Info
        home/grow/blazeartsmateria Apply Info
        home/grow/chara Show
        home/grow/exceed Apply Info
        home/grow/food Apply Info
        home/grow/potion Apply Info
        home/inventory Bring Dispose Drop Reposit Restore Summary
        home/party Info
        home/party/equip Choose Info Recommend
        home/party/equip/fav Erase Info Register
        home/party/equip/sub Choose Info
        home/party/item Choose Info
        home/party/member Choose Info Show
        home/present Receive Summary
        home/quest2 Achieve Deliver Departure Fill Giveup Show Start Summary
        home/ranking Summary
        home/ranking/friend Show
        home/ranking/party/info Show
        home/ranking/score/reward Show
        home/ranking/top Show
        home/ranking/top/reward Show
        home/respire Fusion Info Summary
        home/salon Choose Info
        home/shop Info
        home/shop/com Buy Info Show Summary
        home/shop/gacha Disassemble Info Lot Lot10 Show
        home/shop/gacha/lot P
        title/server Info Status
        title/user Cancel Coop Create Exchange Login Logout Oauth Research
        title/user/mapping Info Save
        title/user/mapping/force Mapping
        """;

    /// <summary>
    /// An action added to the game needs its word in the list and a higher count below, or this
    /// test fails.
    /// </summary>
    [Fact]
    public void Every_action_has_its_path()
    {
        // A line gives one path for each word after its folder: "com/chat Lobby Message" becomes
        // com/chat/Lobby and com/chat/Message. The split is on '\n' alone, so the source has to
        // keep LF line ends, or the last word of a line would carry a '\r'.
        var expected = Paths.Split('\n')
            .Select(line => line.Split(' '))
            .SelectMany(words => words[1..].Select(name => $"{words[0]}/{name}"));
        // Activator needs a public parameterless constructor on each action; a class without one
        // makes the test throw here.
        var actual = typeof(APIBase).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(APIBase)) && !type.IsAbstract)
            .Select(type => ((APIBase)Activator.CreateInstance(type)!).GetActionName());

        // The fixed count catches a line dropped from the list together with its class, which the
        // comparison alone would let pass.
        Assert.Equal(216, expected.Count());
        // Reflection promises no order, so both sides are sorted; a path that occurs twice on one
        // side only still fails.
        Assert.Equal(expected.Order(), actual.Order());
    }

    [Fact]
    public void Every_action_may_be_retried_and_has_no_stand_in_answer()
    {
        var actions = typeof(APIBase).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(APIBase)) && !type.IsAbstract)
            .Select(type => (APIBase)Activator.CreateInstance(type)!)
            .ToList();

        // Assert.All passes on an empty list, so a search that found nothing has to fail here
        // first.
        Assert.NotEmpty(actions);
        Assert.All(actions, action => Assert.Equal((true, ""), (action.IsRetry(), action.GetDummyResponse())));
    }

    [Theory]
    [InlineData("APIHomeShopGachaLot10")]
    [InlineData("APIExplore_FieldQuest2Extra_Finish")]
    [InlineData("lowerAPIStartXYZ")]
    [InlineData("APIÄrgerOk")]
    [InlineData("API")]
    public void A_name_is_cut_into_words_at_its_capital_letters(string className)
    {
        // A word is a capital A to Z with the small letters, digits and underscores after it, and
        // the last word alone keeps its capital. APIHomeShopGachaLot10 gives
        // home/shop/gacha/Lot10, and lowerAPIStartXYZ gives start/x/y/Z, since text before the
        // first capital is dropped. Ä is outside A to Z, so APIÄrgerOk gives just Ok, and API
        // gives an empty path.
        var words = Regex.Matches(className.Replace("API", ""), "[A-Z]([a-z0-9]|_)*");
        Assert.Equal(string.Join('/', words.Select((word, i) => i < words.Count - 1 ? word.Value.ToLowerInvariant() : word.Value)),
            ActionPath.Of(className));
    }
}
