/*
 * Presents the quest's title at the start of a run and reports when it has ended.
 * ExtraQuestManager calls ExecAnimaiton once the field is loaded; OnUpdate then holds movement and
 * touches while the banner advances. OnEndDismiss runs the callback, with which the manager turns
 * on its check for a vanished owner, and the next update frees the player and destroys the banner.
 */
namespace Greenvine.Game;

/// <summary>The quest's title, shown once the quest's field has loaded; it holds the player still until it has gone.</summary>
public class ExtraQuestStart : ExtraQuestBanner
{
    public const string TemplatePath = "UI/UI_Quest/UI_ExqStart";

    public Label m_sQuestTitle;
    [Transient] Action? m_callback;

    public static ExtraQuestStart ExecAnimaiton(SceneObject parent, int questDF, Action? callback)
    {
        var start = Create(parent);
        start.Init(questDF, callback);
        return start;
    }

    public static ExtraQuestStart Create(SceneObject parent) => Prefab.Spawn<ExtraQuestStart>(TemplatePath, parent);

    /// <summary>Without a quest record nothing would ever end it, so it ends at once.</summary>
    public void Init(int questDF, Action? callback)
    {
        Owner.SetActive(true);
        // Stored before the quest is looked up, because the early end below has to reach the
        // caller too.
        m_callback = callback;
        if (MasterData.Quest.Find(questDF) is not { } quest)
        {
            OnEndDismiss();
            return;
        }

        m_sQuestTitle.Text = $"【{quest.NAME}】";
        m_inDelay = Delay;
        Sound_Manager.GetInst().PlaySound("menu_049", Delay);
    }

    protected override void OnUpdate()
    {
        var quests = ExtraQuestManager.Instance;
        // A retire cuts the title short: movement is not given back, since the retire banner now
        // holds the player, and the callback is not run, so the owner check that ExecRetire
        // switched off stays off.
        if (quests != null && quests.IsAlreadyRetire())
        {
            Owner.Destroy();
            return;
        }

        if (!m_isActive)
        {
            SetMove(true);
            Owner.Destroy();
            return;
        }

        Hold();
        Advance();
    }

    /// <summary>
    /// Called on each update, so the hold also takes effect on a field, input manager or player
    /// that appears later.
    /// </summary>
    static void Hold()
    {
        SetMove(false);
        if (System_InputManager.GetInst() is var input && input != null)
            input.SetIgnoreAllTouch();
        if (Game_Chara_MA_Player.GetInst() is var player && player != null)
            player.ForceAddPos(0);
    }

    static void SetMove(bool enable)
    {
        if (Game_Manager.GetInst() is var field && field != null)
            field.SetMoveOKFlag(enable);
    }

    public override void OnEndDismiss()
    {
        m_isActive = false;
        // The field is emptied before the call, so a second dismissal runs nothing.
        var callback = m_callback;
        m_callback = null;
        callback?.Invoke();
    }

    [Template(TemplatePath)]
    static void Build(Layout<ExtraQuestStart> ui, ExtraQuestStart start)
    {
        ui.InTier(Tier.Performance);
        var band = ui.Band().Size(1280, 200).Gap(4).At(Pivot.Center, y: -150).Hidden();
        band.Text(Style.Heading, "エクストラクエスト").Centered();
        start.m_sQuestTitle = band.Text(Style.Display).Wide().Centered();
        start.m_sAnim = band.InAndOut(
            clip => clip.Fade(band, (0, 0), (0.3f, 1)).Scale((0, 1.3f), (0.3f, 1, Blend.Overshoot)),
            clip => clip.Fade(band, (0, 1), (0.4f, 0)));
            }
}
