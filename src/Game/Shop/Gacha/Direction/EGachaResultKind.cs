namespace Greenvine.Game;

/// <summary>How a drawn entry is presented. The certain kinds are first shown as ordinary, then revealed.</summary>
public enum EGachaResultKind { eNORMAL, eRARE, eHRARE, eSRARE, eCERTAIN_RARE, eCERTAIN_HRARE, eCERTAIN_SRARE }
