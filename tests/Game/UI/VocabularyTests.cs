/*
 * Pins down the texts that UIDefine builds from numbers, such as picture paths and prices, and
 * what two label writers make of a string. The expected values are exact because paths and colour
 * codes are matched as text.
 */
namespace Greenvine.Game.Tests.UI;

public sealed class VocabularyTests : ScreenTest
{
    [Fact]
    public void Names_are_padded_to_their_fixed_widths()
    {
        Assert.Equal("Icon/Item/icon_item_00001234", UIDefine.GetItemPicturePath(1234));
        Assert.Equal("Icon/Enemy/enemy_tex_005_01", UIDefine.GetEnemeyImagePath(5, 1));
        Assert.Equal("Icon/Degree/icon_degree_0302", UIDefine.GetDegreeIconPath(new MasterDegreeInfo { TYP = 3, RTY = 2 }));
        Assert.Equal("icon_item_category_30001", UIDefine.GetCategoryIconName(30001));
        // A price below zero reads as free, and thousands are grouped.
        Assert.Equal(["免費", "1,200"], [UIDefine.GetPriceText(-5), UIDefine.GetPriceText(1200)]);
    }

    [Fact]
    public void The_player_character_is_pictured_by_the_chosen_look()
    {
        Assert.Equal(1, UIDefine.GetCharaID(1));
        // The look comes from the GEN of the member whose DF is asked for, here the second one,
        // not from the first in the list. The multiplayer path ignores this party and keeps the
        // number given.
        State.sParty = new PartyInfo { MMB = [new() { DF = 3, GEN = 1 }, new() { DF = 1, GEN = 2 }] };
        Assert.Equal("Icon/Chara/icon_chara_face_0002", UIDefine.GetFaceIconPath(1, true));
        Assert.Equal("Icon/Chara/icon_chara_face_0001", UIDefine.GetFaceIconPathMulti(1));
    }

    [Fact]
    public void Colours_become_truncated_codes()
    {
        var writer = Show<UILabelColorController>((ui, _) => ui.Text());
        // Half of 255 is 127.5, cut to 7F; rounding would give 80.
        writer.SetText("OK", new Color(1, 0.5f, 0));
        Assert.Equal("[c][FF7F00]OK[-][/c]", writer.GetBelow<Label>()!.Text);
    }

    [Fact]
    public void A_curved_text_is_centred_on_the_top_of_its_circle_and_leaves_its_blanks_out()
    {
        var curve = Show<Probe>((ui, _) => ui.CurvedText(Style.Body, radius: 100, degreesPerLetter: 30)).GetBelow<UICurveLabel>()!;
        // The longer text goes first so that a letter left over from it would show up. At 30
        // degrees from the top on a radius of 100, a letter lies 100 × sin 30 = 50 aside and 100 ×
        // cos 30 ≈ 87 up.
        curve.Text = "wxyz";
        curve.Text = "abc";
        Assert.Equal(
            [("a", -50f, 87f), ("b", 0, 100), ("c", 50, 87)],
            curve.GetAllBelow<Label>().Select(letter => (letter.Text, Place(letter).X, Place(letter).Y)));

        // A blank keeps its place between the letters but is no label of its own, which would lie over its neighbours.
        curve.Text = "a c";
        Assert.Equal([("a", -50f, 87f), ("c", 50, 87)], curve.GetAllBelow<Label>().Select(letter => (letter.Text, Place(letter).X, Place(letter).Y)));

        static Vector3 Place(Label letter) => Vector3.Round(letter.Owner.LocalPosition);
    }
}
