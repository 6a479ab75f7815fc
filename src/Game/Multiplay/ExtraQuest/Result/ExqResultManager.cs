namespace Greenvine.Game;

/// <summary>The exploration screen word for word as the academy's, but for its give-up, which it words in the lobby's language.</summary>
public class ExqResultManager : TreasureManager
{
    protected override (string Title, string Message, string Done) GiveUpTexts => ExqResultPreparation.Texts;
}
