namespace Greenvine.Game;

/// <summary>The pause button of advent battles: it holds the battle and shows the score so far, to resume or to give up.</summary>
public class BattlePauseManager : Component
{
    public const string SheetPath = "Game/UI/BattleArea/UI_Achieve_Wid";

    public MultiPlay_BattleData? m_battleData;
    public SceneObject? m_dialog;

    public void Init() => m_battleData = RealtimeView_MultiPlay.CurrentCharaData?.BattleData;

    public void ButtonClick()
    {
        var battle = m_battleData;
        if (battle == null || battle.GetBattleCharaDataFromID(RealtimeView_MultiPlay.PlayerID) == null)
            return;
        var hud = Game_UI_BA_Manager.GetInst();
        var sheet = m_dialog = BuiltIn.Require<SceneObject>(SheetPath).Clone(hud != null ? hud.Owner : Owner);
        sheet.SetActive(true);
        Bind(sheet, "Achieve_Wid/Grid/Btn_01", Retire);
        Bind(sheet, "Achieve_Wid/Grid/Btn_02", Play);
        Bind(sheet, "Achieve_Wid/Btn_Colse", Play);
        HudNodes.Write(sheet, "Achieve_Wid/Total_Score_Num_Lab", battle.AdventBattleCalculate().ToString());
        AdventScoreRows.Fill(battle, HudNodes.Node(sheet, "Achieve_Wid/Scroll View/Grid")!, HudNodes.Node(sheet, "Achieve_Wid/Grid (1)")!);
        battle.IsAdventBattleStop = true;
    }

    static void Bind(SceneObject sheet, string path, Action tap)
    {
        var button = HudNodes.Part<Button>(sheet, path);
        if (button != null)
            button.Clicked.Set(Handler.Of(tap));
    }

    public void Play()
    {
        if (m_battleData != null)
            m_battleData.IsAdventBattleStop = false;
        Close();
    }

    public void Retire() => DialogCommon.CreateYesNODialog("放棄戰鬥嗎？\n放棄後不會獲得分數", OnEndDialog);

    public void OnEndDialog(EButtonKind answer)
    {
        if (answer != EButtonKind.eDECIDE || m_battleData == null)
            return;
        (m_battleData.IsAdventBattleGiveup, m_battleData.IsAdventBattleStop) = (true, false);
        Close();
    }

    void Close()
    {
        if (m_dialog != null)
            m_dialog.Destroy();
        m_dialog = null;
    }

    protected override void OnUpdate()
    {
        if (m_battleData is not { IsFinish: true })
            return;
        m_battleData.IsAdventBattleStop = false;
        Close();
    }

    [Template(SheetPath)]
    static void Build(Layout<UITweenReset> ui, UITweenReset motion)
    {
        ui.InTier(Tier.Screen).Shade();
        // Below the middle by as much as keeps its title's plaque clear of the order of turns along the screen's top, which stays in
        // sight, and deep enough to cover the buttons in the middle of the screen's foot whole rather than half.
        var window = ui.Window().Named("Achieve_Wid").Size(760, 580).At(Pivot.Center, 0, -50).Padding(30, 22).Gap(8);
        window.OpenAndClose();
        window.Title("目前成績");
        window.IconButton(Glyph.Close, style: Style.Neutral, size: 52).Named("Btn_Colse").At(Pivot.TopRight, -14, -14).Overhangs();
        var total = window.Plate().AsRow(10).Padding(22, 8);
        total.Text(Style.Body, "目前分數").Wide();
        total.Text(Style.Title).Named("Total_Score_Num_Lab");
        var scroll = window.Group().Named("Scroll View").Height(BattleResultManager.ScoreRowsView).ScrollsItsChildren(BattleResultManager.ScoreRowsEdge);
        BattleResultManager.ScoreRow(scroll.Rows(40, gap: 4).Named("Grid"), ScoreInset);
        window.Section("扣分");
        BattleResultManager.ScoreRow(window.Rows(40, gap: 4).Named("Grid (1)").Height(3 * 44 - 4), ScoreInset);
        window.Footer(row =>
        {
            row.Button("放棄", Style.Neutral).Named("Btn_01");
            row.Button("繼續戰鬥", Style.Decide).Named("Btn_02");
        }).Named("Grid");
    }

    // Clear of the scroll view's clipped edge, in line with the result sheet's rows.
    const float ScoreInset = BattleResultManager.ScoreInset;
}

/// <summary>The plain escape button of the story's first battles: a tap reserves the escape at once.</summary>
public class BattleEscape : Component
{
    public MultiPlay_BattleData? m_battleData;

    protected override void OnCreate() => Owner.SetActive(!TutorialManager.Instance.GetFlag(eTutorial.Main12_QuestClear));

    // The battle in which every enemy has fallen: there is nothing left to flee, in its talk or on its result, as the battle's own escape
    // button goes at the result.
    [Transient] MultiPlay_BattleData? m_decided;

    protected override void OnUpdate()
    {
        var battle = RealtimeView_MultiPlay.CurrentCharaData?.BattleData;
        if (battle != null && (battle.IsResult || battle.IsFinish))
            m_decided = battle;
        var shown = battle != null && battle != m_decided;
        foreach (var child in Owner.Children)
        {
            if (child.IsActive != shown)
                child.SetActive(shown);
        }
    }

    public void ButtonClick()
    {
        m_battleData = RealtimeView_MultiPlay.CurrentCharaData?.BattleData;
        var participant = m_battleData?.GetBattleCharaDataFromID(RealtimeView_MultiPlay.PlayerID);
        if (participant != null)
            participant.EscapeReserve = true;
    }
}
