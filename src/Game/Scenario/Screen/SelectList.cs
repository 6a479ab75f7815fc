namespace Greenvine.Game.ADV;

/// <summary>The choices that a choice order offers, over the dimmed scene.</summary>
public class SelectList : Component
{
    public Grid m_sGrid;
    public SceneObject m_goItemTemplate;
    readonly List<SelectItem> m_vsItemList = [];
    int m_iSelectId = -1;
    string m_sSelectContent = "";
    int m_iSelectNum;

    public int SelectId => m_iSelectId;

    /// <summary>Whether choices are offered and none is taken yet: the talk waits for a choice, not for a tap.</summary>
    public bool IsAsking => Owner.IsActiveInHierarchy && m_iSelectNum > 0 && m_iSelectId < 0;
    public string SelectContent => m_sSelectContent;

    public void Init()
    {
        if (m_vsItemList.Count == 0)
        {
            m_vsItemList.AddRange(m_sGrid.Owner.GetAllBelow<SelectItem>(includeInactive: true));
            while (m_vsItemList.Count < Define.ciSELECT_MAX)
                m_vsItemList.Add(m_sGrid.Owner.AddChild(m_goItemTemplate).Get<SelectItem>()!);
        }

        foreach (var item in m_vsItemList)
            item.Owner.SetActive(false);
        m_iSelectId = -1;
        m_iSelectNum = 0;
        m_sSelectContent = "";
    }

    public bool RegistItem(int id, string content)
    {
        if (m_iSelectNum >= m_vsItemList.Count)
            return false;
        m_vsItemList[m_iSelectNum++].Init(id, content);
        return true;
    }

    public void Bringin()
    {
        Owner.SetActive(true);
        m_sGrid.Reposition();
        for (var i = 0; i < m_iSelectNum; i++)
            m_vsItemList[i].Bringin(i * 0.1f);
        UISound.Play(eSoundID.system_006);
    }

    public void OnSelect(SelectItem item)
    {
        if (m_iSelectId >= 0)
            return;
        m_iSelectId = item.ID;
        m_sSelectContent = item.m_sContent.Text;
        UISound.Play(eSoundID.system_002);
        Dismiss();
    }

    public void Select(int id)
    {
        m_iSelectId = id;
        Dismiss();
    }

    public void Dismiss()
    {
        for (var i = 0; i < m_iSelectNum; i++)
            m_vsItemList[i].Dismiss();
        UISound.Play(eSoundID.system_003);
    }

    /// <summary>Hides or shows the list with the talk window, as the player asks.</summary>
    public void SetVisible(bool visible) => Owner.SetActive(visible);
}
