/*
 * Init lights a sparkle over each position that lacks an enabled claim with an inventory item, and
 * plays one fade of 1.2 seconds. FreeAlterExecute waits on IsAnim before it shows the product.
 */
namespace Greenvine.Game;

/// <summary>Marks the material positions that nobody has filled.</summary>
public class AlterKeywordHelpEffect : Component
{
    AnimationController m_sAnim;
    SceneObject[] m_agoEffectObject;

    public bool IsAnim => Owner.IsActiveInHierarchy && m_sAnim.IsInAnimationPlay();

    public static AlterKeywordHelpEffect Add(Node stage, Vector2[] places) => stage.Child<AlterKeywordHelpEffect>((ui, help) =>
    {
        help.m_agoEffectObject = Array.ConvertAll(places, place =>
            ui.Icon("sparkle", 130).At(Pivot.Center, place.X, place.Y).Tinted(Palette.Gold).Spinning(2).Object);
        help.m_sAnim = ui.InAndOut(comeIn: clip => clip.Fade(ui, (0, 0), (0.3f, 1), (0.9f, 1), (1.2f, 0)));
    }).Hidden();

    public void Init(MultiPlay_AlchemyData data)
    {
        foreach (var (index, effect) in m_agoEffectObject.Index())
            effect.SetActive(data.GetAlchemyMaterialDataFromIndex(index) is not { IsEnabled: true, InventoryID: > 0 });
        // With every position filled the owner is not switched on, so after a Reset IsAnim stays
        // false and the caller does not wait.
        if (!Array.Exists(m_agoEffectObject, effect => effect.IsActive)) return;

        Owner.SetActive(true);
        m_sAnim.PlayInAnimation(true);
        UISound.Play(eSoundID.battle_031);
    }

    public void Reset() => Owner.SetActive(false);
}
