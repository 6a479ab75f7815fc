namespace Greenvine.Game;

/// <summary>How a screen of the party menu hands control back: the next screen and its character, or <see cref="EPartyMode.eNONE"/> to go back.</summary>
public delegate void PartyEditRequest(EPartyMode next, int charaDF);
