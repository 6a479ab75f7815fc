/*
 * Builds one hidden balloon for each emotion except eNONE, in enum order, on which Emoticon.Play
 * relies.
 */
namespace Greenvine.Game;

public partial class Emoticon
{
    public const string TemplatePath = "Game/UI/Emoticon";

    [Template(TemplatePath)]
    static void Build(Layout<Emoticon> ui, Emoticon emoticon)
    {
        ui.Size(72, 76);
        foreach (var kind in Enum.GetValues<EEmoticon>().Skip(1))
        {
            // Cuts the leading "e" from the kind, so eGRAD uses the sprite "emoticon_grad".
            var balloon = ui.Sprite("emoticon_" + kind.ToString()[1..].ToLowerInvariant(), "Emoticon").Size(72, 76);
            balloon.PopsIn(group: (int)ETweenKind.eBRINGIN).Hidden().TweenGroup((int)ETweenKind.eBRINGIN);
        }
    }
}
