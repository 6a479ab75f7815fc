namespace Greenvine.Game;

/// <summary>The icon and the two-part caption of an equipment stat.</summary>
public readonly record struct EquipParamInfo(int iIconID, string sName, string sSubName);
