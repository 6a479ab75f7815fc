namespace Greenvine.Game;

/// <summary>A list whose items are cloned from one template and reused from one filling to the next.</summary>
public class UIListViewBase<T> : Component where T : Component
{
    // A list that is filled in every frame names its items again each time, so the names of the places are made once.
    static readonly List<string> PlaceNames = [];

    public SceneObject m_goObjectPrefab;

    /// <summary>The items' parent, which holds the grid or table.</summary>
    public SceneObject m_trRoot;

    public ScrollView m_sScroll;
    public List<T> m_vObjectList = [];
    protected int m_iUseCount;

    public int UseCount => m_iUseCount;

    /// <summary>The items handed out since the last <see cref="Clear"/>.</summary>
    public IEnumerable<T> UsedItems => m_vObjectList.Take(m_iUseCount);

    public bool EnableScroll
    {
        get => m_sScroll.Enabled;
        set => m_sScroll.Enabled = value;
    }

    public void Init(SceneObject template, SceneObject root) => (m_goObjectPrefab, m_trRoot) = (template, root);

    /// <summary>Hides every item and takes it back into the pool.</summary>
    public void Clear()
    {
        ReturnAll();
        for (var i = m_vObjectList.Count - 1; i >= 0; i--)
            m_vObjectList[i].Owner.SetActive(false);
    }

    /// <summary>Destroys every item.</summary>
    public virtual void Reset()
    {
        ReturnAll();
        for (var i = m_vObjectList.Count - 1; i >= 0; i--)
        {
            m_vObjectList[i].Owner.SetParent(null);
            m_vObjectList[i].Owner.Destroy();
        }
        m_vObjectList.Clear();
    }

    /// <summary>The next item, shown and named by its place in the list.</summary>
    public virtual T GetObject()
    {
        if (m_iUseCount < m_vObjectList.Count)
            Reuse(m_vObjectList[m_iUseCount].Owner);
        else
            m_vObjectList.Add(Util.InstantiateInChildren(m_goObjectPrefab, m_trRoot, false, false, true).Get<T>()!);

        var item = m_vObjectList[m_iUseCount];
        item.Owner.Name = PlaceName(m_iUseCount);
        m_iUseCount++;
        return item;
    }

    public void Reposition()
    {
        Arranger? arranger = m_trRoot.GetBelow<Grid>(includeInactive: true);
        if (m_trRoot.Get<Table>() != null || arranger == null)
            arranger = m_trRoot.GetBelow<Table>(includeInactive: true);
        if (arranger != null)
            arranger.Reposition();
    }

    public int GetIndex(T item) => m_vObjectList.IndexOf(item);

    public T Get(int index) => m_vObjectList[index];

    static string PlaceName(int place)
    {
        while (PlaceNames.Count <= place)
            PlaceNames.Add(PlaceNames.Count.ToString("D3"));
        return PlaceNames[place];
    }

    void ReturnAll()
    {
        // A built-in template is shared with its other users; only one that lies in this screen has to be hidden.
        if (!m_goObjectPrefab.IsTemplate)
            m_goObjectPrefab.SetActive(false);
        m_iUseCount = 0;
        m_vObjectList.RemoveAll(item => item == null);
    }

    void Reuse(SceneObject item)
    {
        item.SetActive(true);
        if (item.Parent != m_trRoot)
            item.SetParent(m_trRoot);
        item.LocalPosition = Vector3.Zero;
    }
}
