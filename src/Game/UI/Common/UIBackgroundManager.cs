/*
 * Add and Remove both end in Calc, which picks one winner and switches the whole list to match.
 */
namespace Greenvine.Game;

/// <summary>Draws only the deepest of the enabled backgrounds; among equals, the one that came first.</summary>
public class UIBackgroundManager : SingletonBase<UIBackgroundManager>
{
    readonly List<UIBackground> m_vBackground = [];

    public void Add(UIBackground background)
    {
        if (!m_vBackground.Contains(background))
            m_vBackground.Add(background);
        Calc();
    }

    public void Remove(UIBackground background)
    {
        m_vBackground.Remove(background);
        Calc();
    }

    public void Calc()
    {
        // Must come first, as MaxBy reads the depth of each entry left.
        m_vBackground.RemoveAll(background => background == null);
        // Null for an empty list, where the loop has nothing to switch.
        var winner = m_vBackground.MaxBy(background => background.m_iDepth);
        foreach (var background in m_vBackground)
            background.SetEnable(background == winner);
    }
}
