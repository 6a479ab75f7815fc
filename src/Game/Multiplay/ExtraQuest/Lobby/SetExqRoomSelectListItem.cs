namespace Greenvine.Game;

/// <summary>One entry of a selection list: a text and the key it stands for.</summary>
public class SetExqRoomSelectListItem : Component
{
    public enum EColorPattern { eNORMAL, eSELECTED }

    public Label m_lItemName;
    public SceneObject[] m_goaBgImages = [];
    public int m_keyNum;

    public void Init(int key, string text) => (m_keyNum, m_lItemName.Text) = (key, text);

    public void Selected(bool selected) => SetButtonColor(selected ? EColorPattern.eSELECTED : EColorPattern.eNORMAL);

    public void SetButtonColor(EColorPattern pattern)
    {
        for (var i = 0; i < m_goaBgImages.Length; i++)
            m_goaBgImages[i].SetActive(i == (int)pattern);
    }

    public int GetKeyNum() => m_keyNum;
}
