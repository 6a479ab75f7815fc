namespace Greenvine.Game;

/// <summary>The name page: a name of at most seven characters, which the label over the preview follows.</summary>
public class CharaEditUserName : CharaEditSelectBase
{
    public const int NameLimit = WordRules.LongestName;

    public TextField m_sInput;
    public UICurveLabel m_sNameLabel;

    public string Name
    {
        get
        {
            UserNameLimit(force: true);
            return m_sInput.Value;
        }
    }

    public override string GetTitle() => "名字";

    public void Init()
    {
        m_sInput.Multiline = false;
        m_sInput.Value = Build.name;
        var cancel = m_sInput.Owner.GetOrAdd<UIInputReceiveCancel>();
        cancel.m_sCancelEvent = OnCancel;
    }

    /// <summary>Bound to the input's submit.</summary>
    public void OnDecideName(string value)
    {
        Build.name = Name;
        m_sNameLabel.Text = Build.name;
    }

    /// <summary>Drops what was typed and not submitted.</summary>
    public void OnCancel()
    {
        m_sNameLabel.Text = Build.name;
        // Told to the listeners, so that a decide button that an emptied input disabled comes back with the name.
        m_sInput.Set(Build.name, notify: true);
    }

    /// <summary>Cuts a name that is too long, except while it is being typed; reports a cut.</summary>
    public bool UserNameLimit(bool force)
    {
        if (m_sInput == null || (!force && m_sInput.IsFocused) || string.IsNullOrEmpty(m_sInput.Value) || m_sInput.Value.Length <= NameLimit)
            return false;

        m_sInput.Value = m_sInput.Value[..NameLimit];
        return true;
    }

    protected override void OnUpdate()
    {
        if (!UserNameLimit(force: false))
            return;

        Build.name = m_sInput.Value;
        m_sNameLabel.Text = m_sInput.Value;
    }
}
