/*
 * Draws a quest's mark from two separate inputs: the group chooses icon, base colour and face,
 * while the category chooses the badge. Build creates the parts with face and badges hidden, and
 * SetCategory then switches them for each quest. Any part may be absent, so each is checked before
 * use.
 */
namespace Greenvine.Game;

/// <summary>The mark of a quest's group: its icon on a coloured base, a character's face, and the extra and special badges.</summary>
public class QuestCategoryMark : Component
{
    static readonly Dictionary<EQuestGroup, Color> Bases = new()
    {
        [EQuestGroup.Main] = Color.FromBytes(232, 21, 21),
        [EQuestGroup.Chara] = Color.FromBytes(75, 146, 204),
        [EQuestGroup.Side] = Color.FromBytes(38, 169, 72),
        [EQuestGroup.Event] = Color.FromBytes(251, 79, 101),
    };

    public Sprite? m_scrMark;
    public Sprite? m_scrMarkBase;
    public Picture? m_scrCharaIcon;
    public SceneObject? m_goExtra;
    public SceneObject? m_goSpecial;

    public static void Build(Layout<QuestCategoryMark> ui, QuestCategoryMark mark)
    {
        var root = ui.Size(52);
        mark.m_scrMarkBase = root.Sprite("round_plate").Cover();
        mark.m_scrMark = root.Icon("icon_quest_01", 44);
        mark.m_scrCharaIcon = root.Picture().Size(40).Hidden();
        mark.m_goExtra = root.Badge("試").At(Pivot.TopRight, -18, -8).Hidden();
        mark.m_goSpecial = root.Badge("特").At(Pivot.TopRight, -18, -8).Hidden();
    }

    public void SetCategory(EQuestCategory eCategory, EQuestGroup eGroup, int charaID)
    {
        var shown = eGroup != EQuestGroup.Normal;
        if (m_scrMark != null)
            m_scrMark.Owner.SetActive(shown);
        if (m_scrMarkBase != null)
            m_scrMarkBase.Owner.SetActive(shown);
        if (shown)
        {
            if (m_scrMark != null)
                m_scrMark.SpriteName = UIDefine.QuestCategoryName(eGroup);
            // A group without an entry in Bases gets a white base.
            if (m_scrMarkBase != null)
                m_scrMarkBase.Color = Bases.GetValueOrDefault(eGroup, Color.White);
            // The face needs both the Chara group and a positive id; Chara with id 0 shows the
            // icon and base alone.
            var face = eGroup == EQuestGroup.Chara && charaID > 0;
            if (m_scrCharaIcon != null)
            {
                m_scrCharaIcon.Owner.SetActive(face);
                if (face)
                    UIAssetBundleTexture.Regist(UIDefine.GetFaceIconPath(charaID, true), m_scrCharaIcon);
            }
        }

        // Badges are set outside the group check, so a Normal quest can still carry one. They
        // share one position, which works because a category matches at most one of them.
        if (m_goExtra != null)
            m_goExtra.SetActive(eCategory is EQuestCategory.Sub_Extra or EQuestCategory.Event_Extra);
        if (m_goSpecial != null)
            m_goSpecial.SetActive(eCategory == EQuestCategory.Event_Special);
    }
}
