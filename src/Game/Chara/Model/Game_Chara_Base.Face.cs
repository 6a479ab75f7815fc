using Greenvine.Game.CharaMotion;

namespace Greenvine.Game;

public partial class Game_Chara_Base
{
    public Game_Chara_FacialAnime? m_facialAnime;
    public bool m_existFace = true;

    bool ShowsExpressions => m_existFace && m_facialAnime != null;

    /// <summary>The length is written into a step that all models share, so the last one written holds for all of them.</summary>
    public void SetFace(eFaceKind kind, int frame)
    {
        if (!ShowsExpressions)
            return;

        var steps = CharaDefine.saFACIAL_DATA[(int)kind];
        steps[0].waitFrame = frame;
        m_facialAnime!.SetFaceData(steps, false);
    }

    public void SetFace(eExpKind_Eye eye, eExpKind_Mouth mouth, int frame, bool loop = false)
    {
        if (ShowsExpressions)
            m_facialAnime!.SetFaceData([new FaceMotionData(frame, eye, mouth)], loop);
    }

    public void SetFace(string name, int frame)
    {
        if (Array.IndexOf(CharaDefine.saFADCIAL_NAME, name) is >= 0 and var kind)
            SetFace((eFaceKind)kind, frame);
    }
}
