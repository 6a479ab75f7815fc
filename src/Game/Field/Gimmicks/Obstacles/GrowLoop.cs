namespace Greenvine.Game;

/// <summary>One segment of a vine.</summary>
public class GrowLoop : Component
{
    public StateAnimator? m_scrAnim;
}
