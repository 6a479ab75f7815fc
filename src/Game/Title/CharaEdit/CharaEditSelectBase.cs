namespace Greenvine.Game;

/// <summary>A page of the character making screen's choice window, which edits the look shown by the preview.</summary>
public abstract class CharaEditSelectBase : Component
{
    public enum EKind { eNAME, eGENDER, eCOLOR, eVOICE }

    public EKind m_eKind;
    public EquipmentModel m_sModel;

    public EKind Kind => m_eKind;

    /// <summary>The look being edited: the one that the preview shows, or is about to show once its parts have loaded.</summary>
    protected MakeCharaData Build => m_sModel.RequestedCharaData!;

    public abstract string GetTitle();

    public virtual void UpdateModel()
    {
    }
}
