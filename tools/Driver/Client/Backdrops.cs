namespace Greenvine.Driver;

/// <summary>The pictures that full screens stand on, and the places of the world that they show.</summary>
static class Backdrops
{
    const string Academy = "the academy";
    const string Field = "the field";

    /// <summary>What each backdrop's picture shows: a place of the world, or scenery that belongs to none.</summary>
    static readonly Dictionary<Backdrop, string?> Shows = new()
    {
        [Backdrop.Workshop] = Academy,
        [Backdrop.Meadow] = null,
        [Backdrop.Night] = null,
    };

    // What stands in for a picture: the scene itself.
    static readonly Backdrop[] Pictureless = [Backdrop.None, Backdrop.Shade];

    /// <summary>
    /// One line for each backdrop in sight that shows a place other than the one where the player is, at pixels from the top left, as
    /// the academy's potion shelves behind a village's shop. A backdrop that the table does not name is refused: what it shows is to be
    /// said before a screen stands on it.
    /// </summary>
    public static IEnumerable<string> OfAnotherPlace()
    {
        var here = Academy_Manager.GetInst() != null ? Academy : Game_Manager.GetInst() != null ? Field : null;
        if (here == null)
            yield break;
        foreach (var backdrop in Enum.GetValues<Backdrop>())
        {
            if (Array.IndexOf(Pictureless, backdrop) >= 0)
                continue;
            if (!Shows.TryGetValue(backdrop, out var place))
                throw new InvalidOperationException($"The backdrop {backdrop} has no row saying what place it shows.");
            if (place == null || place == here)
                continue;
            var texture = BuiltIn.Load<Texture>(Surfaces.BackdropPath(backdrop));
            foreach (var picture in Scenes.FindAll<Picture>())
            {
                if (texture == null || picture.Texture != texture || !picture.IsActiveAndEnabled || OnScreen.Opacity(picture.Owner) < 0.05f)
                    continue;
                var rect = OnScreen.RectOf(picture);
                yield return $"{Maths.RoundToInt(rect.X),5} {Maths.RoundToInt(Display.Height - rect.Top),4} {Maths.RoundToInt(rect.Width)}x"
                    + $"{Maths.RoundToInt(rect.Height)}  a backdrop of another place: {backdrop} shows {place}, the player is in {here}  <{picture.Owner.Path}>";
            }
        }
    }
}
