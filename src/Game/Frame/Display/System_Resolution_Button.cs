namespace Greenvine.Game;

/// <summary>Moves and scales a UI element by a table with one entry per display ratio.</summary>
public class System_Resolution_Button : System_Resolution_Base
{
    public enum eUpdatePosKind { Override_World, Override_Local, Additive_World, Additive_Local }

    public enum eUpdateScaleKind { Override, Additive }

    public class stButtonRelocateData
    {
        public Vector2 vecPos;
        public Vector2 vecScale;
    }

    public eUpdatePosKind m_eUpdatePosKind = eUpdatePosKind.Additive_Local;
    public eUpdateScaleKind m_eUpdateScaleKind = eUpdateScaleKind.Additive;
    public stButtonRelocateData[] m_stRelocateData = [new(), new(), new(), new()];

    protected override void SetRelocation()
    {
        if (m_stRelocateData.ElementAtOrDefault((int)GetRatioKindID()) is not { } data || !Enum.IsDefined(m_eUpdatePosKind))
            return;

        var position = new Vector3(data.vecPos, 0);
        if (m_eUpdatePosKind is eUpdatePosKind.Override_World or eUpdatePosKind.Additive_World)
            Owner.Position = m_eUpdatePosKind == eUpdatePosKind.Additive_World ? Owner.Position + position : position;
        else
            Owner.LocalPosition = m_eUpdatePosKind == eUpdatePosKind.Additive_Local ? Owner.LocalPosition + position : position;

        var scale = new Vector3(data.vecScale, 0);
        Owner.LocalScale = m_eUpdateScaleKind == eUpdateScaleKind.Additive ? Owner.LocalScale + scale : scale;
    }
}
