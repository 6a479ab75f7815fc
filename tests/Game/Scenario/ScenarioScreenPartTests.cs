/*
 * Calls the talk window and the black layer directly and checks what they show. Both belong to the
 * UI reached through the static ADVManager.Instance, so a test first switches on the objects it
 * needs. A talk line runs through Init, Bringin and SetContent, may be cut short by
 * SetContentSkip, and ends with Dismiss.
 */
using Greenvine.Game.ADV;
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Scenario;

/// <summary>The parts of the scenario screen, without a scene playing on them.</summary>
public sealed class ScenarioScreenPartTests : ScreenTest
{
    [Fact]
    public void A_talk_line_finishes_at_once_on_a_skip_and_a_new_expression_asks_for_its_face_without_the_loading_mark()
    {
        var talk = ADVManager.Instance.UI.m_sTalk;
        talk.Owner.SetActive(true);
        ADVManager.Instance.UI.Owner.SetActive(true);
        talk.Init("霍普老師", 2002, EFeel.eDEFAULT, EPosition.eLEFT);
        talk.Bringin();
        Assert.True(talk.IsActive);
        talk.SetContent("鍋子要先預熱，火候別太大。", end: false);
        Frames(2);
        Assert.True(talk.IsTextMove);
        // After two frames the text must still be partly hidden, or the skip below would have
        // nothing to finish.
        Assert.True(talk.m_sContent.VisibleLetters < talk.m_sContent.LetterCount);

        talk.SetContentSkip();
        Assert.False(talk.IsTextMove);
        Assert.True(talk.m_sContent.VisibleLetters >= talk.m_sContent.LetterCount);

        // The first face is still loading; a new expression replaces that request and shows no loading mark of its own.
        if (talk.m_txFaceIcon.Get<UIAssetBundleTexture>() is var first && first != null)
            first.DestroyNow();
        // Old marks are removed first, so one found after SetEmotion could come from that call
        // alone.
        LoadingMarks().ForEach(mark => mark.DestroyNow());
        talk.SetEmotion(EFeel.eGLAD);
        Assert.NotNull(talk.m_txFaceIcon.Get<UIAssetBundleTexture>());
        Assert.Empty(LoadingMarks());
        Assert.Equal(2002, talk.CharaID);

        // The same expression again asks for nothing.
        talk.m_txFaceIcon.Get<UIAssetBundleTexture>()!.DestroyNow();
        talk.SetEmotion(EFeel.eGLAD);
        Assert.Null(talk.m_txFaceIcon.Get<UIAssetBundleTexture>());

        talk.Dismiss();
        Seconds(1);
        Assert.False(talk.IsActive && talk.IsBringin);

        // Copies the matches into a new list, so destroying them does not disturb the collection
        // being walked.
        List<SceneObject> LoadingMarks() => [.. talk.m_txFaceIcon.Owner.Children.Where(child => child != null && child.Name == "Loading")];
    }

    [Theory]
    [InlineData(EPosition.eLEFT)]
    [InlineData(EPosition.eRIGHT)]
    public void A_line_that_nobody_speaks_shows_no_name_plate_and_the_next_speakers_plate_comes_back(EPosition align)
    {
        var talk = ADVManager.Instance.UI.m_sTalk;
        ADVManager.Instance.UI.Owner.SetActive(true);
        talk.Owner.SetActive(true);
        // An empty name with character id 0 stands for a line without a speaker.
        talk.Init("", 0, EFeel.eDEFAULT, align);
        talk.Bringin();
        Assert.DoesNotContain(talk.m_agoNameRoot, plate => plate.IsActiveInHierarchy);

        talk.Init("霍普老師", 2002, EFeel.eDEFAULT, align);
        // The side doubles as the index into the name plates, so exactly the plate on the
        // speaker's side may be visible.
        Assert.Equal([(int)align], talk.m_agoNameRoot.Index().Where(plate => plate.Item.IsActiveInHierarchy).Select(plate => plate.Index));
    }

    [Fact]
    public void A_black_layer_set_up_again_forgets_the_requests_still_open()
    {
        ADVManager.Instance.UI.Owner.SetActive(true);
        var layer = ADVManager.Instance.UI.m_sBlackFilter;
        layer.Enable(true);
        // Two requests are left open on purpose, so that Init has a count to clear; a single one
        // would be undone by the release below even without it.
        layer.Enable(true);
        layer.Init();

        // With no request counted, one release fades the layer out.
        layer.Enable(false);
        Seconds(2);
        Assert.False(layer.Owner.IsActive);

        // Without the reset, two requests need two releases.
        layer.Enable(true);
        layer.Enable(true);
        layer.Enable(false);
        Seconds(2);
        Assert.True(layer.Owner.IsActive);
    }
}
