namespace Greenvine.Game;

/// <summary>A chosen trait category; a tap takes it out again.</summary>
public class SkillSearchSelectSkillItem : Component
{
    Label m_sCategoryName;
    Label m_sName;
    int m_iID;

    public int ID => m_iID;

    public void Build(Node cell)
    {
        var card = cell.Card().Cover().AsRow(8).Padding(14, 0);
        m_sCategoryName = card.Text(Style.Tiny).Width(80);
        var name = card.Text(Style.Strong);
        m_sName = name;
        // The mark that a tap takes the trait off by stands right after its name, whatever its length.
        var remove = card.Icon(Glyph.Close, 22).Tinted(Palette.Red);
        IconAfterWords.Keep(card, name, 8, remove);
    }

    public void Init(SkillCategRecord record)
    {
        (m_iID, m_sName.Text, m_sCategoryName.Text) = (record.iID, record.sName, SkillSearchCategoryList.LargeCategoryName(record.iLargeCategory));
        Owner.SetActive(true);
    }
}
