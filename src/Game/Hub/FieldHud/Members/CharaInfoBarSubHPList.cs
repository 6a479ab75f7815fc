namespace Greenvine.Game;

/// <summary>The small life bars of a member's party, the leader left out.</summary>
public class CharaInfoBarSubHPList : UIListViewBase<CharaInfoBarSubHP>
{
    public void UpdateObject(MultiPlay_CharaData clsChara)
    {
        Clear();
        if (TutorialManager.Instance.GetFlag(eTutorial.Main04_Battle011))
        {
            var leader = clsChara.GetLeaderCharaMemberData();
            foreach (var member in clsChara.MemberList.Values)
                if (member != leader)
                    GetObject().SetValue(member.HPRate);
        }
        if (m_trRoot.Get<Grid>() is var grid && grid != null)
            grid.Reposition();
    }
}
