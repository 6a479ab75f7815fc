/*
 * Answers the taps and callbacks of the running quest window and builds its template. A tap on a
 * bar moves the selection and reloads the detail window, which reports changed quests back through
 * OnUpdateDetail. Changes gather in m_vUpdateList, and OnCloseEnd passes them to whoever opened
 * the window. Build lays out the sections, the detail slot and the two hidden bar prefabs that
 * Init later fills and clones.
 */
namespace Greenvine.Game;

public partial class QuestOrderListWindow
{
    public void OnSelect(QuestBar bar)
    {
        // Clears bars of both kinds before the new one is stored, so at most one of the two
        // selection fields is set.
        RemoveSelect();
        bar.Select(true);
        m_sSelectQuest = bar;
        Detail().Init(bar.Master.DF, bar.Info, null, m_bReadOnly, true);
        UISound.Play(eSoundID.system_000);
    }

    public void OnSelectMain(QuestMainBar chapterBar)
    {
        RemoveSelect();
        chapterBar.Select(true, false);
        m_sSelectMainBar = chapterBar;
        // A chapter bar without a current quest can still be selected; the detail window then
        // keeps what it was showing.
        if (chapterBar.Info != null)
            Detail().Init(chapterBar.Info.DF, chapterBar.Info, null, m_bReadOnly, true);
        UISound.Play(eSoundID.system_000);
    }

    public void RemoveSelect()
    {
        if (m_sSelectMainBar != null)
            m_sSelectMainBar.Select(false, false);
        if (m_sSelectQuest != null)
            m_sSelectQuest.Select(false);
        (m_sSelectMainBar, m_sSelectQuest) = (null, null);
    }

    public void OnUpdateDetail(QuestDetail data)
    {
        // Removing the older record first keeps one entry per quest, the latest, however often the
        // quest changes.
        m_vUpdateList.RemoveAll(quest => quest.DF == data.DF);
        m_vUpdateList.Add(data);
        // A quest still running needs just its own bars refreshed; one that has stopped changes
        // which bars exist and takes the longer way below.
        if (data.IsOrder())
        {
            foreach (var bar in Owner.GetAllBelow<QuestBar>().Where(bar => bar.Info?.DF == data.DF))
                bar.UpdateInfo(data);
            return;
        }

        // m_vDispList is the window's own copy, so the list the caller passed in keeps this quest.
        m_vDispList.RemoveAll(quest => quest.DF == data.DF);
        // With nothing left running the window closes. Otherwise Init runs with reset false, which
        // keeps this same list and the gathered changes and does not bring the window in again.
        if (!m_vDispList.Exists(quest => quest.IsOrder()))
            OnClose();
        else
            Init(m_vDispList, m_sOnCloseEvent, m_bReadOnly, false);
    }

    /// <summary>
    /// Follows the notice that nothing is running. Init has already hidden the window by then, so
    /// this goes straight to the end of closing.
    /// </summary>
    public void OnCloseDialog(EButtonKind button) => OnCloseEnd();

    protected override void OnCloseEnd()
    {
        // Hands over the list itself, not a copy. A later Init with reset clears it, so a receiver
        // that wants to keep the records must copy them.
        m_sOnCloseEvent?.Invoke(m_vUpdateList);
        base.OnCloseEnd();
    }

    public void OnTargetDetail(MasterQuestInfo master)
    {
        // Uses the first target alone; a quest with a null or empty target list opens nothing.
        if (master.GetTargetList() is not [var target, ..])
            return;
        switch (master.TYPE)
        {
            // If the enemy is missing from the master data, no case matches and no window opens.
            case EQuestType.Subjugation when MasterData.Enemy.Find(target.DF) is { } enemy:
                TargetWindow().Init(enemy, null);
                break;
            case EQuestType.Alter or EQuestType.Delivery or EQuestType.Alchemy or EQuestType.Item or EQuestType.TalkItem or EQuestType.TalkDelivery:
                NetworkManager.FairyItem(target.DF, res =>
                {
                    // The reply may arrive after this window is gone, hence the check on this
                    // beside the error code.
                    if (res.ERR == 0 && this != null)
                        TargetWindow().InitHowto(target.DF, res.API, null);
                });
                break;
        }
    }

    ItemDetailWindow TargetWindow() => ItemDetailWindow.In(m_trTargetDetailRoot);

    [Template(TemplatePath)]
    static void Build(Layout<QuestOrderListWindow> ui, QuestOrderListWindow window)
    {
        window.m_sAnim = ui.Screen("進行中的任務", window.OnClose, screen =>
        {
            var left = screen.Width(722).Window().Padding(24, 20, 24, 16);
            var scroll = left.Scroll(content =>
            {
                var table = content.Table(1, 10);
                window.m_sGrid = table;
                // Event and free quests get grids because several bars can stand there; each of
                // the other sections has a slot for a single bar.
                window.m_sEventRoot = Section(table, "活動任務").Grid(QuestBar.BarWidth, QuestBar.BarHeight, 1, 4).Height(QuestBar.BarHeight);
                window.m_trMainRoot = Section(table, "主線任務").Slot("MainRoot").Size(QuestBar.BarWidth, 148);
                window.m_trCharaRoot = Section(table, "角色任務").Slot("CharaRoot").Size(QuestBar.BarWidth, QuestBar.BarHeight);
                window.m_trSideRoot = Section(table, "支線任務").Slot("SideRoot").Size(QuestBar.BarWidth, QuestBar.BarHeight);
                window.m_trTicketRoot = Section(table, "特殊任務").Slot("TicketRoot").Size(QuestBar.BarWidth, QuestBar.BarHeight);
                window.m_sFreeRoot = Section(table, "委託任務").Grid(QuestBar.BarWidth, QuestBar.BarHeight, 1, 4).Height(QuestBar.BarHeight);
            }).Tall();
            window.m_sScroll = scroll;
            var right = screen.Slot("DetailRoot").Size(QuestDetailWindow.Width, QuestDetailWindow.Height);
            window.m_sDetail.m_goPrefab = BuiltIn.Require<SceneObject>(QuestDetailWindow.TemplatePath);
            window.m_sDetail.m_trRoot = right;
        }, Backdrop.Shade);
        // Both bars stay hidden as prefabs; Place, FreeBar and CreateSubQuest work on copies.
        window.m_goSubBarPrefab = ui.Child<QuestBar>((node, bar) => QuestBar.Build(node, bar, window.OnSelect)).Hidden();
        // The chapter's reward button shares the select handler here, so tapping it selects the
        // bar.
        window.m_goMainBarPrefab = ui.Child<QuestMainBar>((node, bar) => QuestMainBar.Build(node, bar, window.OnSelectMain, window.OnSelectMain)).Hidden();
        window.m_trTargetDetailRoot = ui.Slot("TargetDetailRoot").At(Pivot.Center);
        window.m_trDeliveryRoot = ui.Slot("DeliveryRoot").Cover();
    }

    static Node Section(Node table, string title)
    {
        // Title and bars share this column, so Init can hide a whole section by switching off the
        // parent of its slot or grid.
        var section = table.Column(gap: 4).Wide();
        section.Section(title);
        return section;
    }
}
