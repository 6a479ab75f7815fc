/*
 * Fills the grid with one button per entry of the stamp tab, each UpdateStamp destroying the
 * grid's children before copying the template again.
 */
namespace Greenvine.Game;

/// <summary>The stamps, made anew whenever the chat rebuilds its window.</summary>
public class Game_UI_Chat_Window_StampList : Game_UI_Chat_Window_ListBase
{
    public SceneObject m_goStampBase;

    protected override void OnCreate()
    {
        m_scrGrid.Repositioned.Add(OnReposition);
        m_goStampBase.SetActive(false);
    }

    public void UpdateStamp()
    {
        // Walks a copy of the children, so that destroying one cannot disturb the loop.
        foreach (var child in m_scrGrid.Owner.Children.ToArray())
            child.Destroy();

        m_goStampBase.SetActive(true);
        foreach (var stamp in Game_UI_Chat_Manager.GetChatList(eChatTab.Stamp) ?? [])
        {
            // The name pads the id to five digits: 42 becomes 00042.
            var made = m_scrGrid.Owner.AddChild(m_goStampBase);
            (made.Name, made.LocalPosition) = (stamp.iId.ToString("D5"), c_v3MakeOffsetPos);
            made.Get<Game_UI_Chat_Button_Stamp>()!.SetInfo(stamp.iId);
        }
        m_goStampBase.SetActive(false);
        m_scrGrid.RepositionLater();
        m_scrScrollView.ResetPosition();
    }
}
