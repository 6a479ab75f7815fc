/*
 * Draws the scene that OnUpdate has found to be requested. BuildView picks the texts, costs, rows
 * and handlers for it and passes them to small helpers that each set one area of the window. The
 * nodes are reused from scene to scene, so whatever one scene hides has to be shown again by a
 * scene that needs it.
 */
namespace Greenvine.Game;

public partial class BattleContinue
{
    const string Ink = "#6F2409FF";
    const string Warning = "#FD280BFF";
    const string TicketIcon = "Icon/Wealth/icon_item01_00007";
    const string CallIcon = "Icon/Wealth/icon_item01_00001";
    const string EtherIcon = "Icon/Wealth/icon_item01_00002";
    const string GoOnFace = "btn_nomal02_02_S";
    const string GiveUpFace = "btn_nomal02_03_S";

    void BuildView(ContinueScene scene)
    {
        // BuildGiveUp may have hidden the left button, so it is shown again before any scene is
        // drawn.
        m_button1.Owner.SetActive(true);
        switch (scene)
        {
            case ContinueScene.ReviveItem:
                Question("繼續", "使用「復活道具」繼續遊戲嗎？", Ink);
                Cost("所持復活道具", "消耗復活道具", State.ReviveTicket, 1, TicketIcon);
                ShowContinueRows(confirm: false);
                Bind(DidTapItemNo, DidTapItemYes, GoOnFace);
                break;
            case ContinueScene.ReviveCall:
                Question("繼續", "使用「10克隆」繼續遊戲嗎？", Ink);
                Cost("所持克隆", "消耗克隆", State.Call, m_lostCall, CallIcon);
                ShowContinueRows(confirm: false);
                Bind(DidTapCallNo, DidTapCallYes, GoOnFace);
                break;
            case ContinueScene.ReviveCallConf:
                Question("繼續", "使用「10克隆」繼續遊戲嗎？", Ink);
                // Only the icon is set here. The amounts are still those that ReviveCall wrote, as
                // this confirmation is reached from that scene.
                m_costIcon.Show(CallIcon);
                ShowContinueRows(confirm: true);
                Bind(DidTapCallConfNo, DidTapCallConfYes, GoOnFace);
                break;
            case ContinueScene.GiveUp:
                BuildGiveUp();
                break;
            case ContinueScene.GiveUpJoin:
                if (IsExtraQuest)
                    SetRetireExtraObjectActive();
                else
                    Question("放棄", "離開戰鬥並返回初始位置嗎？\n(選擇否的話需要等待房主的繼續遊戲)", Warning);
                // WaitJoin hides the right button, and the guest can switch back and forth between
                // the two scenes.
                m_button2.Owner.SetActive(true);
                Bind(DidTapGiveUpJoinNo, DidTapGiveUpJoinYes, GiveUpFace, left: "取消");
                Relayout();
                break;
            case ContinueScene.WaitJoin:
                Question("繼續", "正在等待房主回歸...", Ink);
                m_button2.Owner.SetActive(false);
                // While waiting there is nothing to confirm, so the right button is hidden and
                // gets no handler.
                Bind(DidTapWaitJoinCancel, null, GoOnFace, left: "取消");
                Relayout();
                break;
        }
    }

    void BuildGiveUp()
    {
        if (IsExtraQuest)
        {
            SetRetireExtraObjectActive();
        }
        else
        {
            Question("放棄", "放棄繼續遊戲返回初始位置嗎？\n(作為救援費需要消耗乙太)", Warning);
            // The fee shown is capped at what the player holds: a fee of 1200 with 900 held shows
            // 900.
            Cost("所持乙太", "消耗乙太", State.Mana, Math.Min(m_lostEther, State.Mana), EtherIcon);
        }
        HudNodes.Show(Owner, "Continue_Wid/Continue_Times", false);
        // The left button leads back to paying, so it appears only if a ticket or enough for
        // m_lostCall is held. Otherwise giving up is the one choice left.
        m_button1.Owner.SetActive(State.ReviveTicket >= 1 || State.Call >= m_lostCall);
        Bind(DidTapGiveUpNo, DidTapGiveUpYes, GiveUpFace);
        Relayout();
    }

    /// <summary>
    /// Also undoes SetRetireExtraObjectActive, by showing title and sentence again and hiding the
    /// extra text.
    /// </summary>
    void Question(string title, string question, string colour)
    {
        m_title.Owner.SetActive(true);
        m_sentence.Owner.SetActive(true);
        m_ExtraContextLab.Owner.SetActive(false);
        m_title.Text = title;
        m_sentence.Text = question;
        m_sentence.Color = HudColor.Parse(colour);
    }

    /// <summary>
    /// The N0 format rounds to whole numbers and groups the digits by the current culture, such as
    /// 1,200 for 1200.
    /// </summary>
    void Cost(string have, string lost, int held, int cost, string icon)
    {
        m_CostRoot.SetActive(true);
        (m_haveText.Text, m_lostText.Text) = (have, lost);
        (m_costBefore.Text, m_costAfter.Text) = (held.ToString("N0"), cost.ToString("N0"));
        m_costIcon.Show(icon);
    }

    /// <summary>
    /// Extra quests do not spend ContinueLeft, so the whole row is hidden for them. Elsewhere the
    /// row shows either the counts or, with confirm set, the final question.
    /// </summary>
    void ShowContinueRows(bool confirm)
    {
        HudNodes.Show(Owner, "Continue_Wid/Continue_Times", !IsExtraQuest);
        m_ContinueRoot.SetActive(!IsExtraQuest);
        foreach (var part in new[] { m_continueBefore.Owner, m_continueAfter.Owner, m_continueArrow, m_continueRem })
            part.SetActive(!confirm);
        // The caption names the counts, so it goes with them; the confirmation's question then reads alone in their row.
        HudNodes.Show(m_ContinueRoot, TimesCaption, !confirm);
        m_continueConf.SetActive(confirm);
    }

    // The right button looks like the choice it makes: green to go on, wooden to give up and go back.
    void Bind(Action onLeft, Action? onRight, string rightFace, string? left = null)
    {
        m_button1.Clicked.Set(Handler.Of(onLeft));
        // Without a text for the left button its present caption stays.
        if (left != null)
            HudNodes.Write(m_buttonParent, "Btn_01/Btn_01_Lab", left);
        if (onRight == null)
            return;
        // The tap handlers that send an answer clear this button's click, so a new scene has to
        // bind it again.
        m_button2.Clicked.Set(Handler.Of(onRight));
        if (m_button2.Face != null)
            m_button2.Face.SpriteName = rightFace;
    }

    /// <summary>
    /// Needed after a button was shown or hidden, so that the arranger places the remaining ones
    /// anew.
    /// </summary>
    void Relayout()
    {
        var grid = m_buttonParent.Get<Arranger>();
        if (grid != null)
            grid.Reposition();
    }
}
