namespace Greenvine.Game;

/// <summary>Turns its object once by a random angle about each axis.</summary>
public class FX_RandomRotation : Component
{
    public Vector3 addRandomRange = new(0, 360, 0);

    protected override void OnFirstFrame()
    {
        Owner.LocalEuler += addRandomRange * new Vector3(Dice.Range(0f, 1f), Dice.Range(0f, 1f), Dice.Range(0f, 1f));
        Destroy();
    }
}
