namespace Greenvine.Game;

/// <summary>Anchors its widget to the UI root by four stored settings when it starts.</summary>
public class UISetAnchor : Component
{
    public Info m_sLeft = new();
    public Info m_sRight = new();
    public Info m_sBottom = new();
    public Info m_sTop = new();

    protected override void OnFirstFrame() => Apply();

    void Apply()
    {
        var root = Owner.GetAbove<UiRoot>();
        if (root == null || Get<Widget>() == null)
            return;

        var anchor = Owner.GetOrAdd<Anchor>();
        anchor.Target = root.Owner;
        (anchor.Left, anchor.Right) = (m_sLeft.ToPoint(), m_sRight.ToPoint());
        (anchor.Bottom, anchor.Top) = (m_sBottom.ToPoint(), m_sTop.ToPoint());
        anchor.Apply();
    }

    /// <summary>One side: a fraction of the root's width or height, plus an offset.</summary>
    public class Info
    {
        public float fRelative;
        public int iValue;

        public AnchorPoint ToPoint() => new(fRelative, iValue);
    }
}
