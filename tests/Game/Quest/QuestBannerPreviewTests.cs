/*
 * Plays the fixed previews of the quest banner and the chapter title, then checks their texts,
 * their icons and that they are hidden four seconds later. The previews take no arguments, so the
 * tests supply tables containing the quests and titles that they look up. WithTables swaps the
 * tables only while a banner is opened, whereas the chapter title test keeps its own table until
 * it ends. A new banner preview needs a row in Previews and an entry of the same name in Plays.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Quest;

/// <summary>The banner's previews, which the UI editor plays with fixed quests and titles and no finish callback.</summary>
public sealed class QuestBannerPreviewTests : ScreenTest
{
    /// <summary>
    /// The two flags are the quest icon and the title icon. They exclude each other: only the
    /// TitleTest row expects the title icon.
    /// </summary>
    public static TheoryData<string, string, string, bool, bool> Previews => new()
    {
        { nameof(QuestTelop.QuestOccurrenceTest1), "觸發新的主線任務", "序章的任務", true, false },
        { nameof(QuestTelop.QuestOccurrenceTest2), "觸發新的活動任務", "活動的任務", true, false },
        { nameof(QuestTelop.QuestOccurrenceTest3), "觸發新的支線任務", "支線的任務", true, false },
        { nameof(QuestTelop.TitleTest), "新稱號　獲得", "見習鍊金術士", false, true },
        { nameof(QuestTelop.DairyCompleteTest), "今日課題", "全部完成!!", true, false },
    };

    /// <summary>
    /// Turns the method name in a row into the call itself. A row whose name has no entry here
    /// fails with a KeyNotFoundException.
    /// </summary>
    static readonly Dictionary<string, Action<QuestTelop>> Plays = new()
    {
        [nameof(QuestTelop.QuestOccurrenceTest1)] = banner => banner.QuestOccurrenceTest1(),
        [nameof(QuestTelop.QuestOccurrenceTest2)] = banner => banner.QuestOccurrenceTest2(),
        [nameof(QuestTelop.QuestOccurrenceTest3)] = banner => banner.QuestOccurrenceTest3(),
        [nameof(QuestTelop.TitleTest)] = banner => banner.TitleTest(),
        [nameof(QuestTelop.DairyCompleteTest)] = banner => banner.DairyCompleteTest(),
    };

    [Theory]
    [MemberData(nameof(Previews))]
    public void A_preview_shows_its_fixed_quest_or_title_and_closes_by_itself(string preview, string headline, string text, bool questIcon, bool titleIcon)
    {
        // The tables are already restored when the checks below run, so the banner has to take its
        // texts from them during the preview call and not later while it plays.
        var banner = WithTables(() =>
        {
            var shown = QuestTelop.Create(Root);
            Plays[preview](shown);
            return shown;
        });

        Assert.Equal((headline, text), (banner.m_sTitle.Text, banner.m_sText.Text));
        Assert.Equal((questIcon, titleIcon), (banner.m_sQuestIcon.Owner.IsActive, banner.m_sSyougouIcon.IsActive));
        Seconds(4);
        Assert.False(banner.Owner.IsActive);
    }

    [Fact]
    public void The_chapter_preview_shows_the_chapter_headline_alone_and_the_fourth_quest_preview_shows_nothing()
    {
        var banner = QuestTelop.Create(Root);
        // Hidden by hand first, so that finding it still hidden a second later shows that the
        // fourth preview opened nothing.
        banner.Owner.SetActive(false);
        banner.QuestOccurrenceTest4();
        Seconds(1);
        Assert.False(banner.Owner.IsActive);

        banner.NewScenarioTest();
        Assert.True(banner.Owner.IsActive);
        // The chapter headline takes the place of the ordinary one: exactly one of the two may be
        // visible.
        Assert.Equal((false, true), (banner.m_sTitle.Owner.IsActive, banner.m_sChapter.Owner.IsActive));
        Assert.Equal(("暫定標題", "icon_quest_01_lock"), (banner.m_sText.Text, banner.m_sQuestIcon.SpriteName));
        Seconds(4);
        Assert.False(banner.Owner.IsActive);
    }

    [Theory]
    [InlineData(true, "1章", "森林的邀請", true)]
    [InlineData(false, "2章", "風車的村莊", false)]
    public void A_chapter_title_preview_shows_its_fixed_chapter_and_goes_once_played(bool clear, string chapter, string name, bool nextShown)
    {
        var loaded = MasterData.Quest;
        MasterData.Quest = new MasterQuest
        {
            List =
            [
                new() { DF = 100001001, CATEG = EQuestCategory.Main, CHAPTER = 1, QUEST_NO = 1, NAME = "森林的邀請" },
                new() { DF = 100002001, CATEG = EQuestCategory.Main, CHAPTER = 2, QUEST_NO = 1, NAME = "風車的村莊" },
            ],
        };
        MasterData.Quest.MakeMap();
        SilentSound.Add();
        try
        {
            var title = QuestMainTitle.Create(Root);
            // Clearing is expected to show chapter 1 and unlocking chapter 2, so the table needs
            // the first main quest of both.
            if (clear) title.ClearTest();
            else title.UnlockTest();

            Assert.Equal((chapter, name), (title.m_sChapter.Text, title.m_sTitle.Text));
            // The parent is checked, not the label, because the whole next-chapter group is
            // switched: visible after a clear, hidden for an unlock.
            Assert.Equal(nextShown, title.m_sNextChapter.Owner.Parent!.IsActive);
            Assert.True(title.Owner.IsActive);
            Seconds(4);
            Assert.False(title.Owner.IsActive);
        }
        finally
        {
            MasterData.Quest = loaded;
        }
    }

    /// <summary>The previews' quests and title, and nothing else, while the banner is opened.</summary>
    static QuestTelop WithTables(Func<QuestTelop> open)
    {
        var (quests, degrees) = (MasterData.Quest, MasterData.Degree);
        MasterData.Quest = new MasterQuest
        {
            List =
            [
                new() { DF = 10001, NAME = "序章的任務", GROUP = EQuestGroup.Main },
                new() { DF = 5003001, NAME = "活動的任務", GROUP = EQuestGroup.Event },
                new() { DF = 3001001, NAME = "支線的任務", GROUP = EQuestGroup.Side },
                new() { DF = 1001002, NAME = "每日的任務", GROUP = EQuestGroup.Normal },
            ],
        };
        MasterData.Quest.MakeMap();
        // Both titles have DF 2 and differ only in STP. The STP 2 row comes first, so a lookup by
        // DF alone that took the first match would show 正式鍊金術士, while the preview must show 見習鍊金術士
        // from STP 1.
        MasterData.Degree = new MasterDegree { List = [new() { DF = 2, STP = 2, NAME = "正式鍊金術士" }, new() { DF = 2, STP = 1, NAME = "見習鍊金術士" }] };
        try
        {
            return open();
        }
        finally
        {
            (MasterData.Quest, MasterData.Degree) = (quests, degrees);
        }
    }
}
