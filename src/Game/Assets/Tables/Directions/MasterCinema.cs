namespace Greenvine.Game;

/// <summary>A battle direction: its methods and the clips, effects and sounds that they play.</summary>
public class MasterCinema : Asset
{
    public bool isLocal;
    public int df;
    public List<Method> methodList = [];
    public List<Clip> animationList = [];
    public List<SceneObject> effectList = [];
    public List<SoundClip> SEList = [];
}
