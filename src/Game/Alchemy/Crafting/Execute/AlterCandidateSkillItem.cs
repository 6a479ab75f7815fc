/*
 * Draws one row of the trait dialog: Build lays out the labels and badges, and Init fills them
 * from a candidate of the craft confirmation, taking name and detail from the skill master.
 */
using System.Globalization;

namespace Greenvine.Game;

/// <summary>A trait that a craft may give, and how likely it is.</summary>
public class AlterCandidateSkillItem : SkillMark
{
    Label m_sRate;
    SceneObject m_goRankUp;
    SceneObject m_goFIX;

    public static void Build(Layout<AlterCandidateSkillItem> ui, AlterCandidateSkillItem item)
    {
        var card = ui.Card().Cover().AsRow();
        AddEmblem(card.Group(), item, size: 48);
        var words = card.Column(gap: 2).Wide();
        var head = words.Row();
        item.m_sName = head.Text(Style.Strong);
        item.m_goRankUp = head.Badge("升級");
        item.m_goFIX = head.Badge("確定");
        item.m_sDetail = words.Text(Style.Caption);
        item.m_sRate = card.Text(Style.Heading).Width(100).AtEnd();
    }

    public void Init(AlchemyConfirm.CandidateSkill skill, int denominator)
    {
        if (MasterData.Skill.Find(skill.DF) is { } trait) Init(trait);
        // LWP is text with a decimal point whatever the device's language. "0.125" becomes 12.5%,
        // and unreadable text leaves the chance at 0. Decimal keeps such fractions exact.
        decimal.TryParse(skill.LWP, CultureInfo.InvariantCulture, out var chance);
        m_sRate.Text = $"{chance * 100:0.##########}%";
        m_goRankUp.SetActive(skill.EV > 0);
        // Marks the trait as certain when its weight reaches the denominator given by the list.
        m_goFIX.SetActive(skill.LW >= denominator);
    }
}
