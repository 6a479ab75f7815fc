/*
 * Offers the player a place in a running battle and reports the answer through a callback. Init
 * fills and opens the window and stops the player's movement. The first answer is kept in
 * m_eResult and starts the closing tween, and OnClose then passes it on, hides the window and lets
 * the player move again.
 */
namespace Greenvine.Game;

/// <summary>Asks whether to join the battle of the room member whom the player has walked up to.</summary>
public class BattleJoinDialog : Component
{
    public SceneObject m_goHostMark;
    public Sprite m_scrIconSprite;
    public Label m_scrPlayerName;
    public UITweenReset m_scrTweenRest;
    /// <summary>
    /// The value eNORMAL means that no answer has been given yet; Answer and Withdraw both rely on
    /// it.
    /// </summary>
    public EButtonKind m_eResult;
    public Action<EButtonKind>? m_acCallback;

    public void Init(MultiPlay_CharaData? clsChara, Action<EButtonKind> acCallback)
    {
        // Without a character the window stays shut and the callback is not stored, so the caller
        // gets no answer.
        if (clsChara == null)
            return;
        (m_eResult, m_acCallback) = (EButtonKind.eNORMAL, acCallback);
        m_goHostMark.SetActive(clsChara.ID == Greenvine.Rooms.RoomClient.Instance.MasterActor);
        m_scrIconSprite.Color = clsChara.MarkColor;
        m_scrPlayerName.Text = Markup.Plain(clsChara.DispName);
        Owner.SetActive(true);
        // Close leaves OnClose as the tween's finish action, so this is reset before the tween
        // runs forward to open the window.
        m_scrTweenRest.ResetOnFinish();
        m_scrTweenRest.ResetTweenForward();
        MoveOK(false);
    }

    static void MoveOK(bool enable)
    {
        var field = Game_Manager.GetInst();
        if (field != null)
            field.SetMoveOKFlag(enable);
    }

    public void OnDecide() => Answer(EButtonKind.eDECIDE);

    public void OnCancel() => Answer(EButtonKind.eCANCEL);

    /// <summary>Takes the offer back, unanswered, as the battle that it offers is over; whether it was still open to take back.</summary>
    public bool Withdraw()
    {
        // An offer that is already answered or not on screen cannot be withdrawn. Otherwise the
        // caller's callback receives eCANCEL, just as if the player had declined.
        if (m_eResult != EButtonKind.eNORMAL || !Owner.IsActive)
            return false;
        Answer(EButtonKind.eCANCEL);
        return true;
    }

    void Answer(EButtonKind answer)
    {
        // Later taps during the closing tween are ignored, so the first answer stands and the
        // callback is not invoked for a second one.
        if (m_eResult != EButtonKind.eNORMAL)
            return;
        m_eResult = answer;
        Close();
    }

    public void Close()
    {
        // OnClose has to be set before the tween starts, since the answer is delivered only when
        // the tween finishes.
        m_scrTweenRest.SetOnFinish(OnClose);
        m_scrTweenRest.ResetTweenReverse();
    }

    public void OnClose()
    {
        m_acCallback?.Invoke(m_eResult);
        Owner.SetActive(false);
        MoveOK(true);
    }

    /// <summary>
    /// True as long as the window is active, which includes the closing tween, and false after
    /// OnClose.
    /// </summary>
    public bool IsEnd() => Owner.IsActive;

    public static void Build(Layout<BattleJoinDialog> ui, BattleJoinDialog dialog)
    {
        ui.InTier(Tier.Screen).Shade();
        var window = ui.Window().Size(600, 320).Padding(34, 24).Gap(12);
        dialog.m_scrTweenRest = window.OpenAndClose();
        window.Title("參加戰鬥");
        var who = window.Plate().AsRow(12).Padding(20, 8);
        dialog.m_scrIconSprite = who.Sprite("circle").Size(30);
        dialog.m_scrPlayerName = who.Text(Style.Strong).Wide();
        dialog.m_goHostMark = who.Pill().With(pill => pill.Text(Style.Tiny, "房主")).Hidden();
        window.Text(Style.Body, "正在戰鬥中。要一起參加嗎？").Wide().Centered();
        window.Footer(row =>
        {
            row.Button("取消", Style.Neutral, dialog.OnCancel).AsBackKey();
            row.Button("參加", Style.Decide, dialog.OnDecide);
        });
        // The window starts hidden until Init activates it.
        ui.Object.SetActive(false);
    }
}
