namespace Greenvine.Game;

/// <summary>The two-hour slots of a day.</summary>
public enum eTimeKind { T0002, T0204, T0406, T0608, T0810, T1012, T1214, T1416, T1618, T1820, T2022, T2224, EnumMax }
