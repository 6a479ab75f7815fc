namespace Greenvine.Game;

/// <summary>The three party members beside the leader of an advent-battle ranking entry.</summary>
public class PlayerDetailMemberList : UIListViewBase<PlayerDetailMemberIcon>
{
    const int Members = 3;

    public Grid m_sGrid;

    public void SetActive(bool active) => Owner.SetActive(active);

    public void MakeObject(PartyCharaInfo[] partyList)
    {
        Clear();
        for (var index = 0; index < Members; index++)
        {
            var member = partyList.ElementAtOrDefault(index + 1);
            GetObject().Init(member is { DF: >= 1 } ? member : null);
        }
        m_sGrid.Reposition();
    }
}
