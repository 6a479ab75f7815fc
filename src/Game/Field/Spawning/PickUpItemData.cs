namespace Greenvine.Game;

/// <summary>How one kind of gathering is shown: its tool, and the sound and the effect with their delays in seconds.</summary>
public sealed record PickUpItemData(
    ePickUpToolKind toolKind, int lightId, eSoundID seId, float seWait, eEffectKind effectKind_Get, float effectWait, Vector3 effectOffset,
    bool kirakiraFlag)
{
    public string effectPath { get; } = effectKind_Get < 0 ? "" : System_EffectManager.GetParticleAssetPath(effectKind_Get);
}
