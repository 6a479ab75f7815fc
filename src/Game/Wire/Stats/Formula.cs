namespace Greenvine.Game;

/// <summary>A value as a curve over levels.</summary>
[WireRecord]
public class Formula
{
    public double G; // The exponent.
    public int M; // The value at level R.
    public int R;
    public int B; // The value at level 0.

    /// <summary>Rounds down, and extrapolates beyond <see cref="R"/>; a curve without a reference level is flat.</summary>
    public int GetValue(int lv) => R == 0 ? B : (int)Math.Floor(B + Math.Pow((double)lv / R, G) * (M - B));
}
