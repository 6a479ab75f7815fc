/*
 * Shows one reservation, filled by one of two Init overloads: a member's skill or a player's item.
 * Both start with Begin, which fetches the battle and hides the next mark, and end by playing the
 * entrance tween. isSkill tells which kind it is, and so whether m_memberData or m_charaData is
 * set. Delete plays the tween backwards and destroys the entry when it ends.
 */
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

/// <summary>One entry of the reservation queue: who reserved it, and the skill's icon or the item's name.</summary>
public partial class BattleSkillReserveItem : UIBase
{
    public MultiPlay_BattleData? m_battleData;
    public Member? m_memberData;
    public MultiPlay_BattleCharaData? m_charaData;
    public SceneObject? nextObj;
    public bool isSkill;
    public int m_skillIndex;
    public int m_interruptIndex;
    public UITweenReset? m_sTween;

    /// <summary>
    /// Looked up by name at each use, so the template has to keep this name.
    /// </summary>
    SceneObject Body => Owner.Find("Skill_Rec_Info_Tween")!;

    void Begin()
    {
        m_battleData = RealtimeView_MultiPlay.CurrentCharaData?.BattleData;
        nextObj = Owner.Find("Skill_Rec_Info_Tween/Next_Mark");
        SetNext(false);
    }

    public void SetNext(bool shown)
    {
        if (nextObj != null)
            nextObj.SetActive(shown);
    }

    public void Init(Member memberData, int skillListNo, int interruptIndex)
    {
        Begin();
        (m_memberData, m_skillIndex, m_interruptIndex, isSkill) = (memberData, skillListNo, interruptIndex, true);
        HudNodes.Write(Body, "Player_Name_Lab", Markup.Plain(memberData.Name));
        // The special index has no place in the active skill list, so its id comes from the
        // member. A missing skill gives 0.
        var skillID = skillListNo == BattlePlayerCharaInfo.BLAZE_ARTS_SKILL_INDEX
            ? memberData.GetBlazeArtsSkill()?.id ?? 0
            : memberData.CharaMemberData?.GetActiveSkillID(skillListNo) ?? 0;
        var skill = MasterData.Skill.List.Find(entry => entry.id == skillID);
        var icon = HudNodes.Part<Picture>(Body, "Icon_Skill_Texture");
        // When no skill is found, the icon is left alone and the label below becomes empty.
        if (skill != null && icon != null)
            icon.ShowSkill(skill);
        HudNodes.Show(Body, "Fairy_Mark", false);
        HudNodes.Write(Body, "Item_Name_Lab", skill?.name ?? "");
        Play(forward: true);
    }

    public void Init(MultiPlay_BattleCharaData charaData, int df, int itemListId)
    {
        Begin();
        (m_charaData, isSkill) = (charaData, false);
        var isOwn = charaData.CharaID == RealtimeView_MultiPlay.PlayerID;
        var leader = charaData.CharaData?.LeaderDF ?? 0;
        // For the local player any character with HP left gives the name; for another player only
        // the leader does. If another's leader is down, the name is empty but the entry stays.
        var name = m_battleData?.Members
            .Where(member => member.IsChara && member.ID == charaData.CharaID && member.HP >= 1)
            .FirstOrDefault(member => isOwn || member.CharaMemberData?.CharaID == leader)?.Name ?? "";
        HudNodes.Write(Body, "Player_Name_Lab", name);
        if (name == "" && isOwn)
        {
            // Nobody of the player's is left to use it.
            RealtimeView_MultiPlay.Send_BattleInterruptItemCancel(charaData);
            Game_UI_BA_Manager.GetInst()!.m_itemManager.Cancel(itemListId);
            // Hidden, not destroyed. A later Delete finds the owner inactive and destroys it at
            // once.
            Owner.SetActive(false);
            return;
        }
        HudNodes.Show(Body, "Icon_Skill_Texture", false);
        HudNodes.Show(Body, "Fairy_Mark", true);
        HudNodes.Write(Body, "Item_Name_Lab", MasterData.Item.Load(df)?.NAME ?? "");
        var fairy = HudNodes.Part<Sprite>(Body, "Fairy_Mark");
        // Other list numbers keep the sprite that the template gave.
        if (fairy != null && itemListId is 0 or 1)
            fairy.SpriteName = itemListId == 0 ? "fairy_mark_01" : "fairy_mark_02";
        Play(forward: true);
    }

    void Play(bool forward)
    {
        if (m_sTween == null)
            return;
        if (forward)
            m_sTween.ResetTweenForward();
        else
            m_sTween.ResetTweenReverse();
    }

    public void Delete()
    {
        // With no tween there would be no end to wait for, and a hidden entry has no exit to show.
        if (m_sTween == null || !Owner.IsActive)
        {
            OnFinished();
            return;
        }
        // Set only now, so the end of the entrance tween doesn't destroy the entry.
        m_sTween.SetOnFinish(OnFinished);
        Play(forward: false);
    }

    public void OnFinished() => Owner.Destroy();

    /// <summary>
    /// Gives 0 for an item's entry, as GetCharaID does for a skill's, so ask IsSkill before
    /// comparing.
    /// </summary>
    public int GetMemberUniqueID() => m_memberData?.UniqueID ?? 0;

    public int GetCharaID() => m_charaData?.CharaID ?? 0;

    public int GetSkillIndex() => m_skillIndex;

    public int GetInterruptIndex() => m_interruptIndex;

    public bool IsSkill() => isSkill;
}
