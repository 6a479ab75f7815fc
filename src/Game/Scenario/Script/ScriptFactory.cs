/*
 * Turns the kind of a scenario order into a component that plays it. Make looks the kind up in one
 * table and adds the class found there to the given scene object, or a plain ScriptBase when the
 * table has no entry. HasOwnClass reads the same table, so its answer follows what Make does. The
 * table is filled once and not changed here, and the orders made are not kept: each call adds a
 * new component.
 */
namespace Greenvine.Game.ADV;

/// <summary>Makes the order object of each kind; a kind without a class of its own gets a plain order.</summary>
public static class ScriptFactory
{
    /// <summary>
    /// Each entry is a function rather than an instance, because a component can only be made on
    /// the object that will own it. Entries are set by index, so a kind written twice raises no
    /// error and the later line wins. Kinds may share a class, and a kind may be left out when it
    /// only marks a place: eEND_IF has no entry, yet ScriptBase.Jump still finds it by its kind.
    /// </summary>
    static readonly Dictionary<EOrderType, Func<SceneObject, ScriptBase>> Makers = new()
    {
        [EOrderType.eFADE] = o => o.Add<ScriptFade>(),
        [EOrderType.eWAIT] = o => o.Add<ScriptWait>(),
        [EOrderType.eMUSIC] = o => o.Add<ScriptBGM>(),
        [EOrderType.eVOICE_ADV] = o => o.Add<ScriptVoiceADV>(),
        [EOrderType.eSOUNDEFFECT] = o => o.Add<ScriptSE>(),
        [EOrderType.eWINDOW_INOUT] = o => o.Add<ScriptTalkEnd>(),
        [EOrderType.eCHARA_TALK] = o => o.Add<ScriptTalk>(),
        [EOrderType.eSELECTION] = o => o.Add<ScriptSelection>(),
        [EOrderType.eANSWER] = o => o.Add<ScriptAnswer>(),
        [EOrderType.eIF_GENDER] = o => o.Add<ScriptIfGender>(),
        [EOrderType.eIF_CLEAR_QUEST] = o => o.Add<ScriptIfFavorite>(),
        [EOrderType.eIF_FAVORITE] = o => o.Add<ScriptIfFavorite>(),
        [EOrderType.eELSE_IF] = o => o.Add<ScriptEndIf>(),
        [EOrderType.eBLACK_FILTER] = o => o.Add<ScriptBlackFilter>(),
        [EOrderType.eTUTORIAL_PIC] = o => o.Add<ScriptPicture>(),
        [EOrderType.eTUTORIAL_PIC_OUT] = o => o.Add<ScriptPictureClose>(),
        [EOrderType.eWINDOW_POS] = o => o.Add<ScriptWindowPos>(),
        [EOrderType.eENABLE_SKIP] = o => o.Add<ScriptEnableSkip>(),
        [EOrderType.eBG] = o => o.Add<ScriptBackground>(),
        [EOrderType.eBG_CLOSE] = o => o.Add<ScriptBackgroundClose>(),
        [EOrderType.eBG_SHAKE] = o => o.Add<ScriptBackgroundShake>(),
        [EOrderType.eCHARA_TALK_EMOTION] = o => o.Add<ScriptTalkCharaEmotion>(),
        [EOrderType.ePROLOGUE] = o => o.Add<ScriptPrologue>(),
        [EOrderType.eSEPIA] = o => o.Add<ScriptSepia>(),
        [EOrderType.eBG_BLACK] = o => o.Add<ScriptBackgroundBlack>(),
        [EOrderType.eWINDOW_ITEM] = o => o.Add<ScriptItemWindow>(),
        [EOrderType.eAUTO_APPEAR] = o => o.Add<ScriptSkipAppear>(),
        [EOrderType.eAUTO_STOP] = o => o.Add<ScriptSkipStop>(),
        [EOrderType.ePICTURE] = o => o.Add<ScriptStill>(),
        [EOrderType.eVOICE_ADV_PLAYER] = o => o.Add<ScriptVoiceADVPlayer>(),
        [EOrderType.eFAIRY_APPEAR] = o => o.Add<ScriptFairyAppear>(),
        [EOrderType.eFAIRY_MOVE] = o => o.Add<ScriptFairyMove>(),
        [EOrderType.eFAIRY_MOVE_2D] = o => o.Add<ScriptFairyMove2D>(),
        [EOrderType.eFAIRY_MOVE_3D] = o => o.Add<ScriptFairyMove3D>(),
        [EOrderType.eFAIRY_WAIT] = o => o.Add<ScriptFairyWait>(),
        [EOrderType.eFAIRY_PICK] = o => o.Add<ScriptFairyPick>(),
        [EOrderType.eFAIRY_ROT] = o => o.Add<ScriptFairyRot>(),
        [EOrderType.eFAIRY_ROT_2D] = o => o.Add<ScriptFairyRot2D>(),
        [EOrderType.eFAIRY_ROT_3D] = o => o.Add<ScriptFairyRot3D>(),
        [EOrderType.eFAIRY_BANISH] = o => o.Add<ScriptFairyBanish>(),
        [EOrderType.eFAIRY_MOVE_WAIT] = o => o.Add<ScriptFairyMoveWait>(),
        [EOrderType.eARROW_UI] = o => o.Add<ScriptArrowUI>(),
        [EOrderType.eFAIRY_MOVE_OBJ] = o => o.Add<ScriptFairyMoveObj>(),
        [EOrderType.eFAIRY_EMOTICON] = o => o.Add<ScriptFairyEmoticon>(),
        [EOrderType.eFAIRY_EFFECT] = o => o.Add<ScriptFairyEffect>(),
        [EOrderType.eUI_ACTIVE] = o => o.Add<ScriptUIActive>(),
        [EOrderType.eDISP_GUIDE] = o => o.Add<ScriptGuide>(),
        [EOrderType.eJUMP_REQUEST] = o => o.Add<ScriptJumpRequest>(),
        [EOrderType.eDGN_REQUEST] = o => o.Add<ScriptDungeonRequest>(),
    };

    /// <summary>
    /// The order comes back without its UI or parameters; InitUI and SetParam supply those. A kind
    /// without an entry does not fail: eEND_SELECTION, for one, gets a ScriptBase, whose Init gives
    /// true at once and whose Next moves on to index + 1.
    /// </summary>
    public static ScriptBase Make(SceneObject owner, EOrderType kind) =>
        Makers.TryGetValue(kind, out var make) ? make(owner) : owner.Add<ScriptBase>();

    /// <summary>The class that plays a kind, for the content builder's checks and for tests.</summary>
    public static bool HasOwnClass(EOrderType kind) => Makers.ContainsKey(kind);
}
