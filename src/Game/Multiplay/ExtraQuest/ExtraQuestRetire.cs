/*
 * Shows the retire banner and tells its starter when it has gone. StartAnimation spawns it, stores
 * the callback, then starts the delay and the sound; OnUpdate holds the player and advances the
 * banner until OnEndDismiss clears m_isActive and runs the callback. ExtraQuestManager starts it
 * from ExecRetire and waits for that callback before it leaves the room.
 */
namespace Greenvine.Game;

/// <summary>The banner of a retire; the retire sequence takes the player home after it, so it gives no movement back.</summary>
public class ExtraQuestRetire : ExtraQuestBanner
{
    public const string TemplatePath = "UI/UI_Quest/UI_ExqRetire";

    public delegate void CallBackMethod();

    [Transient] CallBackMethod? m_callBack;

    public static ExtraQuestRetire StartAnimation(SceneObject parent, CallBackMethod? callBack)
    {
        var retire = Create(parent);
        retire.m_callBack = callBack;
        retire.Init();
        return retire;
    }

    public static ExtraQuestRetire Create(SceneObject parent) => Prefab.Spawn<ExtraQuestRetire>(TemplatePath, parent);

    public void Init()
    {
        Owner.SetActive(true);
        m_inDelay = Delay;
        Sound_Manager.GetInst().PlaySound("field_052", Delay);
    }

    protected override void OnUpdate()
    {
        // OnEndDismiss clears the flag, so the object goes on an update after the callback has
        // run.
        if (!m_isActive)
        {
            Owner.Destroy();
            return;
        }

        var (field, input, player) = (Game_Manager.GetInst(), System_InputManager.GetInst(), Game_Chara_MA_Player.GetInst());
        // The hold is renewed on each update; while one of the three is missing it is skipped, yet
        // the banner still advances, so the retire is not held up.
        if (field != null && input != null && player != null)
        {
            field.SetMoveOKFlag(false);
            input.SetIgnoreAllTouch();
            player.ForceAddPos(0);
        }

        Advance();
    }

    public override void OnEndDismiss()
    {
        m_isActive = false;
        m_callBack?.Invoke();
    }

    [Template(TemplatePath)]
    static void Build(Layout<ExtraQuestRetire> ui, ExtraQuestRetire retire)
    {
        ui.InTier(Tier.Performance);
        var band = ui.Band().Size(1280, 180).Gap(4).Hidden();
        band.Text(Style.Display, "リタイア").Centered();
        band.Text(Style.Heading, "クエストをリタイアしました").Centered();
        retire.m_sAnim = band.InAndOut(
            clip => clip.Fade(band, (0, 0), (0.3f, 1)).Scale((0, 1.3f), (0.3f, 1, Blend.Overshoot)),
            clip => clip.Fade(band, (0, 1), (0.4f, 0)));
            }
}
