/*
 * Edits one part of the look at a time, with one set of controls that serves the skin, eye and
 * hair tabs. Init stores the part and the offer, then fills the colour list and either fills or
 * hides the shape list. A tap goes to OnChangeColor or OnChangeForm, which turns the entry's place
 * in its list into an id from the offer and sends a changed copy of the look to the preview model.
 */
namespace Greenvine.Game;

/// <summary>The page of skin, eyes or hair: colours, and for eyes and hair their shapes.</summary>
public class CharaEditHead : CharaEditSelectBase
{
    public enum EPartKind { eSKIN, eHAIR, eFACE }

    public static readonly Color[] sacSKIN_COLOR =
    [
        Color.FromBytes(255, 225, 206), Color.FromBytes(255, 183, 107), Color.FromBytes(167, 113, 44), Color.FromBytes(116, 73, 66),
    ];

    /// <summary>Shared by hair and eyes.</summary>
    public static readonly Color[] sacCOLOR =
    [
        Color.FromBytes(48, 47, 49), Color.FromBytes(154, 86, 50), Color.FromBytes(193, 157, 6), Color.FromBytes(175, 62, 193),
        Color.FromBytes(22, 93, 232), Color.FromBytes(12, 137, 54), Color.FromBytes(206, 199, 210),
    ];

    public CharaEditColorList m_sColorList;
    public CharaEditSelectForm m_sFormList;
    public ScrollView m_sScroll;
    [Transient] SalonInfo m_sData;
    [Transient] EPartKind m_ePart = EPartKind.eFACE;

    /// <summary>
    /// Depends on the part stored by Init, so the title has to be read after Init has run.
    /// </summary>
    public override string GetTitle() => m_ePart switch
    {
        EPartKind.eSKIN => "皮膚顏色",
        EPartKind.eFACE => "眼睛顏色與形狀",
        EPartKind.eHAIR => "頭髮顏色與發行",
        _ => "",
    };

    public void Init(EPartKind kind, SalonInfo info)
    {
        (m_ePart, m_sData) = (kind, info);
        var (look, parts) = (Build, info.PARTS);
        switch (kind)
        {
            case EPartKind.eSKIN:
                m_sColorList.Init(look.skinColor, sacSKIN_COLOR, parts.SKI);
                // Skin has no shapes; the list must be hidden here because an eye or hair tab may
                // have left it showing.
                m_sFormList.Owner.SetActive(false);
                break;
            case EPartKind.eFACE:
                m_sColorList.Init(look.eyeColor, sacCOLOR, parts.EYE);
                ShowForms(look.eyeId, "icon_make_eye_", parts.FAC);
                break;
            case EPartKind.eHAIR:
                m_sColorList.Init(look.hairColor, sacCOLOR, parts.HAI_C);
                ShowForms(look.hairId, "icon_make_hair_", parts.HAI);
                break;
        }

        if (m_sScroll != null)
            m_sScroll.ResetPosition();
    }

    /// <summary>Bound to the colour entries.</summary>
    public void OnChangeColor(CharaEditColorItem col)
    {
        var copy = Build.Clone();
        // The place in the list is also the index into the offer: with EYE = [3, 5, 9], tapping
        // the third swatch gives 2 and so eye colour 9. An entry that is not found gives 0, the
        // first id.
        var index = m_sColorList.Change(col);
        var parts = m_sData.PARTS;
        switch (m_ePart)
        {
            case EPartKind.eFACE: copy.eyeColor = parts.EYE[index]; break;
            case EPartKind.eHAIR: copy.hairColor = parts.HAI_C[index]; break;
            case EPartKind.eSKIN: copy.skinColor = parts.SKI[index]; break;
        }
        m_sModel.UpdateModel(copy);
        Sound_Manager.GetInst().PlaySound(eSoundID.system_000);
    }

    /// <summary>Bound to the shape entries.</summary>
    public void OnChangeForm(CharaEditFormItem form)
    {
        // Working on a clone leaves the current look untouched until the model takes the new one.
        var copy = Build.Clone();
        var index = m_sFormList.Change(form);
        var parts = m_sData.PARTS;
        // No skin case is needed, since the shape list is hidden on that tab.
        switch (m_ePart)
        {
            case EPartKind.eFACE: copy.eyeId = parts.FAC[index]; break;
            case EPartKind.eHAIR: copy.hairId = parts.HAI[index]; break;
        }
        m_sModel.UpdateModel(copy);
        Sound_Manager.GetInst().PlaySound(eSoundID.system_000);
    }

    /// <summary>
    /// Switches the list back on before filling it, as the skin tab may have hidden it; the prefix
    /// selects the eye or the hair icons.
    /// </summary>
    void ShowForms(int select, string prefix, int[] forms)
    {
        m_sFormList.Owner.SetActive(true);
        m_sFormList.Init(select, prefix, forms);
    }
}
