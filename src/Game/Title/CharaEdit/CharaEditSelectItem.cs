namespace Greenvine.Game;

/// <summary>One entry to choose, with a frame that marks it as chosen.</summary>
public class CharaEditSelectItem : Component
{
    public SceneObject m_goSelection;
    public UITweenReset m_sSelectTween;

    public bool Select
    {
        get => m_goSelection.IsActive;
        set => m_goSelection.SetActive(value);
    }

    /// <summary>Shows the frame when chosen, already at the end of its motion.</summary>
    public void Init(bool select)
    {
        Select = select;
        if (!select || m_sSelectTween == null)
            return;

        m_sSelectTween.FindTweener();
        m_sSelectTween.SetFinish(false);
    }
}

/// <summary>A colour to choose.</summary>
public class CharaEditColorItem : CharaEditSelectItem
{
    public Sprite m_sColor;

    public Color Color
    {
        set => m_sColor.Color = value;
    }
}

/// <summary>A shape to choose, shown by its icon.</summary>
public class CharaEditFormItem : CharaEditSelectItem
{
    public Sprite m_sIcon;

    public void Init(bool select, string spriteName)
    {
        Init(select);
        m_sIcon.SpriteName = spriteName;
    }
}
