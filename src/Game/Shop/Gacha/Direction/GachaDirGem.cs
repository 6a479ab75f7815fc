namespace Greenvine.Game;

/// <summary>One gem of the stage, wearing the look of its entry's result kind.</summary>
public class GachaDirGem : Component
{
    public SceneObject[] m_agoModel = [];

    public void Init(EGachaResultKind kind)
    {
        var shown = GachaDirUtil.GetGemKind(kind);
        foreach (var (index, model) in m_agoModel.Index())
            model.SetActive(index == shown);
    }
}
