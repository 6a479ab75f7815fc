/*
 * Queues recipe announcements and plays them one after another. Init registers a recipe in
 * m_vContentList; Play, which LevelUpManager calls when a level-up is confirmed, moves the entries
 * that this character and level unlock to m_vPlayList. OnUpdate then works through that list,
 * alternating between eWAIT and eDISP, and switches the banner off when it is empty.
 */
namespace Greenvine.Game;

/// <summary>Announces a legend recipe once a level-up has brought one of its characters to the level that unlocks it.</summary>
public partial class LegendRecipeGuideManager : SingletonBase<LegendRecipeGuideManager>
{
    public enum EStep { eWAIT, eDISP }

    public const string scGET_RECIPE_WORD = "レジェンドレシピ習得！";
    public const int scLegend_RECIPE_LV = 80;
    const string InClip = "in";

    public List<Guide> m_vContentList = [];
    public List<Guide> m_vPlayList = [];
    public EStep m_eStep;
    public ClipPlayer? m_Animation;
    public Picture? m_txItem;
    public Label? m_recipeNameLab;
    public SceneObject? m_goPrefab;

    /// <summary>One registered legend recipe.</summary>
    public sealed class Guide
    {
        public string mes = "";
        public eSoundID se = eSoundID.None;
        public int voice;
        public int itemDF;
        public List<int> rcpCharaList = [];
        public bool start;
        public string rcpName = "";
    }

    public new bool Exists => m_vContentList.Count > 0;

    public bool IsFinish => m_vContentList.Count == 0 && m_vPlayList.Count == 0;

    /// <summary>Whether a confirmed level-up has made an entry due that is not yet announced; only these hold up other notices.</summary>
    public bool HasDue => m_vPlayList.Count > 0;

    public bool IsMove => m_vContentList.Count > 0 && Owner.IsActive;

    /// <summary>True once the banner's clip has run to its end, or when nothing plays.</summary>
    public bool IsPlaying => m_Animation == null || !m_Animation.IsPlaying;

    public void Init(int itemDF, eSoundID sound)
    {
        var guide = new Guide { mes = scGET_RECIPE_WORD, se = sound, itemDF = itemDF };
        // Without an item record rcpCharaList stays empty, so Play does not pick the entry and it
        // waits until ClearContentList.
        if (MasterData.Item.Load(itemDF) is { } item)
        {
            guide.rcpCharaList = [.. item.LRCP_CHARA.Select(entry => entry.DF)];
            guide.rcpName = item.NAME;
        }
        m_vContentList.Add(guide);
        Log.Info("Init()!!");
    }

    public void Play(int charaDF, int level)
    {
        if (m_vContentList.Count == 0)
            return;
        // Switched on before it is known whether anything is due; if nothing is, the next update
        // in eWAIT switches it off again.
        Owner.SetActive(true);
        // Runs backwards so that RemoveAt does not shift entries still to be checked. As a result,
        // A, B and C falling due together are announced as C, B, A.
        for (var i = m_vContentList.Count - 1; i >= 0; i--)
        {
            var guide = m_vContentList[i];
            // Level 80 itself unlocks the recipe, 79 does not.
            if (!guide.rcpCharaList.Contains(charaDF) || level < scLegend_RECIPE_LV)
                continue;
            Log.Info("Play !" + guide.rcpName);
            m_vPlayList.Add(guide);
            m_vContentList.RemoveAt(i);
        }
    }

    /// <summary>
    /// Entries already moved to m_vPlayList are still announced.
    /// </summary>
    public void ClearContentList() => m_vContentList.Clear();

    public T RegistItem<T>(SceneObject parent) where T : Component
    {
        var copy = m_goPrefab!.Clone(parent);
        copy.SetActive(true);
        return copy.Get<T>()!;
    }

    protected override void OnUpdate()
    {
        switch (m_eStep)
        {
            case EStep.eWAIT when m_vPlayList.Count == 0:
                Owner.SetActive(false);
                break;
            case EStep.eWAIT:
                // The entry stays at the head of the list while it shows, so HasDue holds until
                // its clip has ended.
                Show(m_vPlayList[0]);
                m_eStep = EStep.eDISP;
                break;
            // Without an animation the entry ends on the update after it was shown.
            case EStep.eDISP when m_Animation == null || !m_Animation.IsPlaying:
                m_vPlayList.RemoveAt(0);
                m_eStep = EStep.eWAIT;
                break;
        }
    }

    /// <summary>
    /// A missing part is logged and passed over, so the queue still moves on.
    /// </summary>
    void Show(Guide guide)
    {
        if (m_recipeNameLab != null)
            m_recipeNameLab.Text = guide.rcpName;
        else
            Log.Info("m_recipeNameLab == null");
        if (m_txItem != null)
            m_txItem.Show(UIDefine.GetItemMiniPicturePath(guide.itemDF));
        else
            Log.Info("m_txItem == null");
        if (m_Animation != null)
            m_Animation.Play(InClip);
        else
            Log.Info("m_Animation == nulll");
        UISound.Play(eSoundID.menu_040);
    }
}
