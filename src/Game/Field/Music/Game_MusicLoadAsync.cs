namespace Greenvine.Game;

/// <summary>Brings a built-in tune into memory ahead of its use, and then removes its object.</summary>
public class Game_MusicLoadAsync : Component
{
    public void LoadRequest(string? filePath) => Run(Load(filePath));

    Steps Load(string? filePath)
    {
        if (!string.IsNullOrEmpty(filePath))
        {
            yield return Wait.Frame;
            BuiltIn.Load<SoundClip>(filePath);
        }

        Owner.Destroy();
    }
}
