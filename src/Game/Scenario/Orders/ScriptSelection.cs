namespace Greenvine.Game.ADV;

/// <summary>Offers choices, records the one taken, and plays on in its branch.</summary>
public class ScriptSelection : ScriptBase
{
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "A choice order keeps the number of its choices beside the one that was chosen.")]
    int m_iSelectionNum;
    int m_iSelectionID = -1;

    public override bool Init(List<string> param, bool skip)
    {
        m_iSelectionNum = param.Count;
        if (skip)
        {
            Choose(1, GetChoiceText(param, 1));
            return true;
        }

        var list = m_sUI.m_sSelect;
        list.Init();
        for (var i = 0; i < param.Count; i++)
            list.RegistItem(i + 1, param[i]);
        list.Bringin();
        ADVManager.Instance.SetActiveSkipButton(false);
        m_sUI.m_sBlackFilter.Enable(true);
        return false;
    }

    public override bool Exec(bool tap, bool skip)
    {
        var list = m_sUI.m_sSelect;
        m_iSelectionID = list.SelectId;
        if (skip)
        {
            list.Select(1);
            m_iSelectionID = 1;
        }

        if (m_iSelectionID < 0)
            return false;

        ADVManager.Instance.SetActiveSkipButton(true);
        m_sUI.m_sBlackFilter.Enable(false);
        Choose(m_iSelectionID, skip ? GetChoiceText(m_vParam, 1) : list.SelectContent);
        return true;
    }

    void Choose(int id, string text)
    {
        m_iSelectionID = id;
        ADVManager.Instance.LastSelectionID = id;
        m_sUI.m_sLog.AddContent(GameStateManager.Instance.UserName, text);
    }

    static string GetChoiceText(List<string> param, int id) => id - 1 < param.Count ? param[id - 1] : "";

    /// <summary>The first order of the chosen branch: the one after the <c>eANSWER</c> that carries its number.</summary>
    public override int Next(ScriptInfo all, int index, bool skip)
    {
        var i = index + 1;
        while (true)
        {
            i = Jump(all, i, EOrderType.eANSWER);
            if (i >= all.vOrderList.Count)
                return i;
            var number = GetInt(all.vOrderList[i].vsParam, 0, -1);
            i++;
            if (number == m_iSelectionID)
                return i;
        }
    }
}

/// <summary>Ends a branch: play goes on after the end of its block.</summary>
public class ScriptSkip : ScriptBase
{
    protected EOrderType m_eTargetOrder = EOrderType.eNONE;

    public override bool Init(List<string> param, bool skip) => true;

    public override int Next(ScriptInfo all, int index, bool skip) => Jump(all, index + 1, m_eTargetOrder) + 1;
}

/// <summary>The end of a choice branch.</summary>
public class ScriptAnswer : ScriptSkip
{
    public ScriptAnswer() => m_eTargetOrder = EOrderType.eEND_SELECTION;
}

/// <summary>The end of a then-branch.</summary>
public class ScriptEndIf : ScriptSkip
{
    public ScriptEndIf() => m_eTargetOrder = EOrderType.eEND_IF;
}

/// <summary>Plays the then-branch for a player character of the given gender value, the else-branch otherwise.</summary>
public class ScriptIfGender : ScriptBase
{
    int m_iGenderType = -1;

    public override bool Init(List<string> param, bool skip)
    {
        m_iGenderType = GetInt(param, 0, -1);
        return true;
    }

    public override int Next(ScriptInfo all, int index, bool skip) =>
        UIDefine.GetCharaID(GameUtil.PlayerCharaID) == m_iGenderType ? index + 1 : Jump(all, index + 1, EOrderType.eELSE_IF) + 1;
}

/// <summary>A condition on favour or a cleared quest that no script can fill; its else-branch always plays.</summary>
public class ScriptIfFavorite : ScriptBase
{
    public int m_iTargetChara;
    public int m_iThreshiold;

    public override int Next(ScriptInfo all, int index, bool skip) => Jump(all, index + 1, EOrderType.eELSE_IF) + 1;
}
