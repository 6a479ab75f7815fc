/*
 * Pops up the category icon of a finished craft, fades it out and hides itself again. Build puts
 * the tweens in the Rising group; Init sets the icon, then restarts the group from its beginning,
 * and the group's end calls Hide.
 */
namespace Greenvine.Game;

/// <summary>The sign of the product's family, which rises from the cauldron.</summary>
public class AlterExecuteResultIcon : Component
{
    const int Rising = 5;

    Sprite m_sIcon;
    SceneObject m_goGreatSuccessEffect;
    UITweenReset m_sAnim;

    public static void Build(Layout<AlterExecuteResultIcon> ui, AlterExecuteResultIcon result)
    {
        var sign = ui.Size(260).Hidden().Group().Cover().PopsIn(fromScale: 0, seconds: 0.3f, delay: 0.8f, group: Rising);
        sign.Rays(320).At(Pivot.Center);
        result.m_sIcon = sign.Icon(size: 130);
        result.m_goGreatSuccessEffect = sign.Text(Style.Display, "大成功！").Tinted(Palette.Gold).At(Pivot.Top, y: -20);
        ui.Tween(new AlphaTween { From = 1, To = 0 }, delay: 1.7f, group: Rising);
        result.m_sAnim = ui.TweenGroup(Rising, result.Hide);
    }

    public void Init(int icon, bool greatSuccess)
    {
        // Activated before the tweens restart, because Hide left the object inactive after the
        // last run.
        Owner.SetActive(true);
        m_goGreatSuccessEffect.SetActive(greatSuccess);
        m_sIcon.SpriteName = UIDefine.GetCategoryIconName(icon);
        m_sAnim.ResetTweenForward();
    }

    void Hide() => Owner.SetActive(false);
}
