namespace Greenvine.Game;

/// <summary>The small life bars of a member's party, the leader left out.</summary>
public class CharaInfoBarSubHPList : UIListViewBase<CharaInfoBarSubHP>
{
    public void UpdateObject(MultiPlay_CharaData clsChara)
    {
        var shown = TutorialManager.Instance.GetFlag(eTutorial.Main04_Battle011);
        var leader = shown ? clsChara.GetLeaderCharaMemberData() : null;

        // The bars are refilled in every frame in which the member moves; while the party stays as it was, only their values change.
        if (shown && Refills(clsChara, leader))
            return;

        Clear();
        if (shown)
        {
            foreach (var member in clsChara.MemberList.Values)
                if (member != leader)
                    GetObject().SetValue(member.HPRate);
        }
        if (m_trRoot.Get<Grid>() is var grid && grid != null)
            grid.Reposition();
    }

    // Sets the values of the bars in use if there is one for each member but the leader, and says whether there was.
    bool Refills(MultiPlay_CharaData clsChara, MultiPlay_CharaMemberData? leader)
    {
        var count = 0;
        foreach (var member in clsChara.MemberList.Values)
            if (member != leader)
                count++;
        if (count != m_iUseCount || m_vObjectList.Count < count)
            return false;
        for (var i = 0; i < count; i++)
            if (m_vObjectList[i] == null || !m_vObjectList[i].Owner.IsActive)
                return false;

        var place = 0;
        foreach (var member in clsChara.MemberList.Values)
            if (member != leader)
                m_vObjectList[place++].SetValue(member.HPRate);
        return true;
    }
}
