/*
 * Shows one of six stacked pictures for a quest. Init picks by quest type and passes the first
 * target, or the quest's area or first NPC, to one of the Init methods below. Each of those starts
 * with Reset, which hides all six, and then shows its own, so no two appear together. They can
 * also be called directly when the picture is already known.
 */
namespace Greenvine.Game;

/// <summary>One picture for a quest's first target, chosen by the quest's type.</summary>
public class QuestTargetIcon : Component
{
    public enum EMultiTargetTypeKind
    {
        eENEMY,
        eALTER,
        eSKILL,
        ePICKUP,
    }

    public Picture m_txArea;
    public Picture m_txFace;
    public Picture m_txItem;
    public Picture m_txEnemy;
    public Picture m_txObj;
    public Sprite m_sKind;

    public static void Build(Layout<QuestTargetIcon> ui, QuestTargetIcon icon)
    {
        var frame = ui.Size(88).ItemFrame(88, rarity: 1);
        icon.m_txArea = frame.Picture().Size(76).Hidden();
        icon.m_txFace = frame.Picture().Size(76).Hidden();
        icon.m_txItem = frame.Picture().Size(76).Hidden();
        icon.m_txEnemy = frame.Picture().Size(76).Hidden();
        icon.m_txObj = frame.Picture().Size(76).Hidden();
        icon.m_sKind = frame.Icon("icon_questtype2_03", 64).Hidden();
    }

    public void Init(MasterQuestInfo master, bool isNotSelectedDummyData)
    {
        var targets = master.GetTargetList();
        // The dummy is handled before the target check, so an entry with no target clears the icon
        // without a warning.
        if (isNotSelectedDummyData)
        {
            Reset();
            return;
        }
        // Only the first target counts. With none, the quest is logged and the icon stays as it
        // was.
        if (targets is not [var target, ..])
        {
            Log.Warning("おかしいデータが入っている " + master.DF);
            return;
        }

        switch (master.TYPE)
        {
            // Goes from exact to general: the enemy's own icon if the target id is known, else the
            // icon of its kind if that kind exists, else the common enemy symbol.
            case EQuestType.Subjugation:
                if (MasterData.Enemy.Find(target.DF) is { } enemy)
                    InitEnemy(enemy.GetIconPath(), false);
                else if (MasterData.Enemy.IsExistKind((eEnemyKind)target.CATEG))
                    InitEnemy(UIDefine.GetEnemeyIconPath(1, target.CATEG), false);
                else
                    InitKind(EMultiTargetTypeKind.eENEMY);
                break;
            case EQuestType.Battle: InitKind(EMultiTargetTypeKind.eENEMY); break;
            case EQuestType.Quest or EQuestType.Area or EQuestType.Place: InitArea(master.AREA); break;
            // Must stand before the next case, which takes the same two types. An Alter quest with
            // target 0 names no item and gets the symbol; with target 7 it falls through to the
            // picture of item 7.
            case EQuestType.Alter or EQuestType.Alchemy when target.DF < 1: InitKind(EMultiTargetTypeKind.eALTER); break;
            case EQuestType.Alter or EQuestType.Alchemy or EQuestType.Delivery or EQuestType.Item: InitItem(target.DF); break;
            case EQuestType.SkillChain or EQuestType.ActiveSkill: InitKind(EMultiTargetTypeKind.eSKILL); break;
            case EQuestType.Pickup: InitKind(EMultiTargetTypeKind.ePICKUP); break;
            // The target is a town, not an area, so its area is looked up first; an unknown town
            // gives area 0. Dungeons work the same way.
            case EQuestType.Town: InitArea(MasterData.TownInfo.Find(target.DF)?.iAreaId ?? 0); break;
            case EQuestType.Dungeon: InitArea(MasterData.DungeonInfo.Find(target.DF)?.iAreaId ?? 0); break;
            // The guard needs at least one NPC. Without one no case matches and the icon is left
            // unchanged.
            case EQuestType.TalkItem or EQuestType.Talk or EQuestType.TalkDelivery when master.NPC_FD is [var npc, ..]: InitChara(npc.CHA_ID); break;
        }
    }

    /// <summary>
    /// Covers each picture and the symbol; a new kind of picture has to be added here too, or it
    /// would stay visible under the next one.
    /// </summary>
    public void Reset()
    {
        foreach (var picture in (Picture[])[m_txArea, m_txFace, m_txItem, m_txEnemy, m_txObj])
            picture.Owner.SetActive(false);
        m_sKind.Owner.SetActive(false);
    }

    public void InitItem(int df)
    {
        Reset();
        MasterData.Item.Load(df);
        m_txItem.Show(UIDefine.GetItemMiniPicturePath(df));
    }

    /// <summary>
    /// The sprite is set before the symbol is switched on. The last arm serves ePICKUP and would
    /// also take any kind added later.
    /// </summary>
    public void InitKind(EMultiTargetTypeKind kind)
    {
        Reset();
        m_sKind.SpriteName = kind switch
        {
            EMultiTargetTypeKind.eENEMY => "icon_questtype2_03",
            EMultiTargetTypeKind.eALTER => "icon_questtype2_02",
            EMultiTargetTypeKind.eSKILL => "icon_questtype2_04",
            _ => "icon_questtype2_05",
        };
        m_sKind.Owner.SetActive(true);
    }

    public void InitEnemy(string path, bool silhouette)
    {
        Reset();
        m_txEnemy.Show(path);
    }

    public void InitArea(int area)
    {
        Reset();
        m_txArea.Owner.SetActive(true);
        m_txArea.Texture = BuiltIn.Load<Texture>(UIDefine.GetAreaIconPath(area));
    }

    public void InitChara(int df)
    {
        Reset();
        m_txFace.Show(UIDefine.GetFaceIconPath(df, true));
    }
}
