namespace Greenvine.Game;

/// <summary>The emotion balloons.</summary>
public enum EEmoticon { eNONE, eEXCLAMATION, eQUESTION, eGRAD, eLIKE, eANGRY, eDISAPPOINTED, eWORRY }
