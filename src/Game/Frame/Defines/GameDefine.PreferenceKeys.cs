namespace Greenvine.Game;

public static partial class GameDefine
{
    public const string sKEY_USERID = "USERID";
    public const string sKEY_USERNAME = "USERNAME";
    public const string sKEY_UUID = "UUID";
    public const string sKEY_CUSTOMERID = "CUSTOMERID";
    public const string sKEY_FirstLaunch = "sKEY_FirstLaunch";
    public const string sKEY_STRATEGY_KIND = "STRATEGYKIND";
    public const string sKEY_TIMESCALE = "TIMESCALE";
    public const string sKEY_CONTROLER = "CONTROLER";
    public const string sKEY_RAREANIM = "RAREANIM";
    public const string sKEY_AUTOPICK_BOMB = "AUTOPICK_BOMB";
    public const string sKEY_USE_CONTAINER_ITEM = "USE_CONTAINER_ITEM";
    public const string sKEY_RESOLUTION = "RESOLUTION_LEVEL";
    public const string sKEY_IGNORE_TUTORIAL = "IGNORE_TUTORIAL";
    public const string sKEY_ALL_ASSET_DOWNLOAD = "ASSET_ALL_DOWNLOAD";
    public const string sKEY_DISASSEMBLE_VALUE = "DISASSEMBLE_VALUE";
    public const string sKEY_AGREE_QXR_TERMS = "AGREE_QXR_TERMS";
    public const string sKEY_LOGINBONUS_INFO = "LOGIN_BONUS_INFO";
    public const string sKEY_FIRST_GEN_CHOOSED = "FIRST_GEN_CHOOSED";
}
