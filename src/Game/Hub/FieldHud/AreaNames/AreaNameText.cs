/*
 * Routes caption calls to the AreaNameUI of the wanted size. A name goes through Play to SetText,
 * which writes the words and starts the clip; Play with a size alone replays the words already
 * there. OnCreate prepares and hides the captions, and OnEnable resumes a clip cut short when the
 * owner was switched off.
 */
namespace Greenvine.Game;

/// <summary>The caption that announces an area, a town, a dungeon floor or a named place, in a large and a small size.</summary>
public partial class AreaNameText : Component
{
    public enum eUIKind { Large, Small, EnumMax }

    /// <summary>
    /// Indexed by eUIKind; a null entry is a size that the template does not have.
    /// </summary>
    public AreaNameUI?[] m_scrUIArray = new AreaNameUI?[(int)eUIKind.EnumMax];

    public void Play(FieldName? clsName)
    {
        if (clsName != null)
            Play(clsName.strAreaName, clsName.strAreaNameSub, (eUIKind)clsName.GetUIKind());
    }

    public void Play(string strTitle, string strSub, eUIKind eUI)
    {
        // The size may be cast from a FieldName's number, so values other than the two real sizes
        // are dropped here, EnumMax among them.
        if (eUI is not (eUIKind.Large or eUIKind.Small) || !(Caption(eUI) is var caption && caption != null))
            return;

        // SetText switches on only the caption's band, which would stay unseen under an inactive
        // owner.
        Owner.SetActive(true);
        caption.SetText(strTitle, strSub);
    }

    public void Play(eUIKind eUI) => Each(eUI, caption => caption.Play());

    public void SetSpeed(float fSpeed, eUIKind eUI) => Each(eUI, caption => caption.SetSpeed(fSpeed));

    public bool IsPlaying(eUIKind eUI) => eUI switch
    {
        eUIKind.EnumMax => m_scrUIArray.Any(caption => caption != null && caption.IsPlaying()),
        eUIKind.Large or eUIKind.Small => (Caption(eUI) is var caption && caption != null) && caption.IsPlaying(),
        _ => false,
    };

    /// <summary>Whether a caption of either size is on the screen, coming in, standing or going out.</summary>
    public bool IsShown => Owner.IsActiveInHierarchy && m_scrUIArray.Any(caption => caption != null && caption.IsActive());

    public void SetDeactivate(eUIKind eUI) => Each(eUI, caption => caption.SetDeactivate());

    /// <summary>
    /// Takes one real size: EnumMax has no entry in the array, so it changes nothing here.
    /// </summary>
    public void SetEndDeactive(eUIKind eUI, bool bDeactivate)
    {
        if (Caption(eUI) is var caption && caption != null)
            caption.SetEndDeactive(bDeactivate);
    }

    protected override void OnCreate()
    {
        foreach (var caption in m_scrUIArray)
            if (caption != null)
                caption.Init();
        SetDeactivate(eUIKind.EnumMax);
    }

    protected override void OnEnable()
    {
        // On the first enabling no clip times are recorded yet, so Resume returns without playing.
        foreach (var caption in m_scrUIArray)
            if (caption != null)
                caption.Resume();
    }

    AreaNameUI? Caption(eUIKind eUI) => (int)eUI < m_scrUIArray.Length && m_scrUIArray[(int)eUI] is var caption && caption != null ? caption : null;

    /// <summary>
    /// EnumMax stands for both sizes, and a missing caption is skipped.
    /// </summary>
    void Each(eUIKind eUI, Action<AreaNameUI> act)
    {
        if (eUI == eUIKind.EnumMax)
        {
            foreach (var caption in m_scrUIArray)
                if (caption != null)
                    act(caption);
        }
        else if (Caption(eUI) is var caption && caption != null)
        {
            act(caption);
        }
    }
}
