/*
 * Gives typed access to the player's settings in the preferences. Writes go through Store, which
 * saves at once but skips unchanged values. Some settings are cached in fields after the first
 * read, while Strategy and TimeScale are read from the preferences each time.
 */
namespace Greenvine.Game;

public sealed partial class GameStateManager
{
    /// <summary>
    /// Marks a cached switch as unread; stored switches are 0 or 1, so it cannot be mistaken for
    /// one.
    /// </summary>
    const int NotRead = -1;

    public EResolutionLevel eResolution;

    EControler eControl;
    int iRareAnim = NotRead;
    int iAutoPickBomb = NotRead;
    int iUseContainerItem = NotRead;

    public EControler ControlType
    {
        get
        {
            // A value below OnlyPad counts as not read yet and is fetched from the preferences.
            if (eControl < EControler.OnlyPad)
                eControl = (EControler)Preferences.GetInt(GameDefine.sKEY_CONTROLER, (int)EControler.OnlyPad);

            return eControl;
        }
        set => eControl = (EControler)Store(GameDefine.sKEY_CONTROLER, (int)value);
    }

    public int Strategy
    {
        get => Preferences.GetInt(GameDefine.sKEY_STRATEGY_KIND, 0);
        set => Store(GameDefine.sKEY_STRATEGY_KIND, value);
    }

    public bool TimeScale
    {
        get => Preferences.GetInt(GameDefine.sKEY_TIMESCALE, 0) == 1;
        set => Store(GameDefine.sKEY_TIMESCALE, value);
    }

    public bool RareItemAnim
    {
        // On unless the player turned it off; the two switches below start off.
        get => ReadSwitch(ref iRareAnim, GameDefine.sKEY_RAREANIM, 1);
        set => iRareAnim = Store(GameDefine.sKEY_RAREANIM, value);
    }

    public bool AutoPickBomb
    {
        get => ReadSwitch(ref iAutoPickBomb, GameDefine.sKEY_AUTOPICK_BOMB, 0);
        // Store returns the number it was given, so the cache and the preferences change together.
        set => iAutoPickBomb = Store(GameDefine.sKEY_AUTOPICK_BOMB, value);
    }

    public bool UseContainerItem
    {
        get => ReadSwitch(ref iUseContainerItem, GameDefine.sKEY_USE_CONTAINER_ITEM, 0);
        set => iUseContainerItem = Store(GameDefine.sKEY_USE_CONTAINER_ITEM, value);
    }

    public void SetResolution(EResolutionLevel level)
    {
        eResolution = level;
        Store(GameDefine.sKEY_RESOLUTION, (int)level);
        GameUtil.SetResolution(level);
    }

    static bool ReadSwitch(ref int cached, string key, int fallback)
    {
        if (cached == NotRead)
            cached = Preferences.GetInt(key, fallback);

        return cached > 0;
    }

    static int Store(string key, bool value) => Store(key, value ? 1 : 0);

    // Screens set some of these every frame (the battle's speed toggle does), so an unchanged value must not rewrite the file.
    static int Store(string key, int value)
    {
        // The fallback ~value always differs from value (for 1 it is -2), so a read that falls
        // back never passes for an unchanged setting.
        if (Preferences.Has(key) && Preferences.GetInt(key, ~value) == value)
            return value;

        Preferences.SetInt(key, value);
        Preferences.Save();
        return value;
    }
}
