/*
 * Scenario orders that set the stage: screen fades, pauses, music and sounds, the background and
 * its overlays, and the field's scripted animations. Each reads its parameters by position, with a
 * default for a missing one, and passes the work to a manager or a widget of m_sUI. Init returns
 * true when the scenario may go on at once; otherwise Exec is polled until the effect has ended.
 * Skip is treated differently from order to order: some leave the effect out, some shorten it, and
 * some still wait for its end.
 */
namespace Greenvine.Game.ADV;

/// <summary>Fades the whole screen in or out through the client's black-out.</summary>
public class ScriptFade : ScriptBase
{
    public enum EParamKind { eONOFF, eWAIT, eDURATION, COLOR }

    static readonly Color[] Colours = [Color.Black, Color.White, Color.Hex(0xFF0000), Color.Hex(0x00FF00), Color.Hex(0xFF00FF), Color.Hex(0xFFFF00)];

    bool m_bFadeIn;

    public override bool Init(List<string> param, bool skip)
    {
        m_bFadeIn = GetBool(param, (int)EParamKind.eONOFF, true);
        var wait = GetBool(param, (int)EParamKind.eWAIT, true);
        // A skipped fade is shortened, not dropped, because later orders rely on the screen being
        // black or clear as the script left it.
        var duration = skip ? 0.1f : GetFloat(param, (int)EParamKind.eDURATION, 0.5f);
        var colour = GetInt(param, (int)EParamKind.COLOR, 0);
        // This fade takes over the black-out. Without this call, the scenario's end could lift a
        // black-out asked for here, mistaking it for one that a skipped guide put back.
        ScriptGuide.ForgetBlackOut();
        // True, the default, clears the screen and false covers it. Colour codes 1 to 5 pick from
        // the table, so 2 gives red; 0, negative and larger codes give black, which keeps the
        // index within the table.
        if (m_bFadeIn)
            LoadingManager.Disable(duration);
        else
            LoadingManager.Enable(colour is >= 1 and <= 5 ? Colours[colour] : Color.Black, duration);
        return !wait;
    }

    /// <summary>
    /// Waits for the state that matches the direction. Skip does not cut this short, so the next
    /// order finds the fade complete.
    /// </summary>
    public override bool Exec(bool tap, bool skip) => m_bFadeIn ? LoadingManager.IsEnd : LoadingManager.IsBlackOut;
}

/// <summary>A pause.</summary>
public class ScriptWait : ScriptBase
{
    float m_fWaitTime;
    bool m_bSkipOK;

    public override bool Init(List<string> param, bool skip)
    {
        m_fWaitTime = GetFloat(param, 0, 0);
        m_bSkipOK = GetBool(param, 1, true);
        // A pause marked as not skippable runs its full time even in a skipped scenario.
        return skip && m_bSkipOK;
    }

    public override bool Exec(bool tap, bool skip)
    {
        if (skip && m_bSkipOK)
            return true;
        // Counts down by frame time, so the pause ends on the first frame that reaches zero: 0.05
        // s at 0.02 s a frame leaves 0.03, 0.01, then -0.01, and ends on the third call. A zero or
        // negative time ends on the first.
        m_fWaitTime -= Clock.Delta;
        return m_fWaitTime <= 0;
    }
}

/// <summary>Changes the music for the scene; the field's own comes back at its end.</summary>
public class ScriptBGM : ScriptBase
{
    /// <summary>
    /// Reads the order's stored parameters, because GetNeedAsset is given no list of its own.
    /// </summary>
    eMusicID Music => (eMusicID)GetInt(0, -1);

    public override List<string> GetNeedAsset()
    {
        var sound = Sound_Manager.GetInst();
        var path = sound != null ? sound.GetAssetBundlePath(Music) : "";
        return path.Length > 0 ? [path] : [];
    }

    public override bool Init(List<string> param, bool skip)
    {
        Sound_Manager.GetInst().PlayMusic_ADV((eMusicID)GetInt(param, 0, -1), true, 0);
        return true;
    }
}

/// <summary>Plays a sound, and may wait for it.</summary>
public class ScriptSE : ScriptBase
{
    public enum EParamKind { eID, eWAIT }

    Sound_OneShot? m_sPlaySound;
    bool m_bWait;

    public override bool Init(List<string> param, bool skip)
    {
        if (skip)
            return true;
        m_bWait = GetBool(param, (int)EParamKind.eWAIT, false);
        var id = GetInt(param, (int)EParamKind.eID, -1);
        // A negative or missing id plays nothing; the field stays null, so Exec has nothing to
        // wait for even when waiting was asked for.
        if (id >= 0)
            m_sPlaySound = Sound_Manager.GetInst().PlaySound((eSoundID)id);
        return !m_bWait;
    }

    public override bool Exec(bool tap, bool skip) => skip || !m_bWait || m_sPlaySound == null;
}

/// <summary>Brings in a full-screen background with a place name.</summary>
public class ScriptBackground : ScriptBase
{
    public enum EParamKind { ePICTURE_ID, eNAME, eNAME_SUB }

    public override List<string> GetNeedAsset() => [Background.GetImagePath(GetInt((int)EParamKind.ePICTURE_ID, -1))];

    public override bool Init(List<string> param, bool skip)
    {
        var background = m_sUI.m_sBG;
        background.SetName(GetParam(param, (int)EParamKind.eNAME, ""), GetParam(param, (int)EParamKind.eNAME_SUB, ""));
        background.SetPicture(GetInt(param, (int)EParamKind.ePICTURE_ID, -1));
        background.Bringin();
        return false;
    }

    public override bool Exec(bool tap, bool skip)
    {
        var background = m_sUI.m_sBG;
        // A tap or skip jumps the running animation to its end instead of leaving the order early,
        // so the background is fully in place before the next order.
        if ((tap || skip) && !background.m_sAnim.IsAnimEnd)
            background.SetFinish();
        return background.IsAnimEnd;
    }
}

/// <summary>Takes the background away.</summary>
public class ScriptBackgroundClose : ScriptBackground
{
    /// <summary>
    /// The base would ask for a picture by the first parameter, but closing needs none.
    /// </summary>
    public override List<string> GetNeedAsset() => [];

    /// <summary>
    /// Exec is inherited from ScriptBackground, so the order waits for the dismissal, and a tap or
    /// skip finishes it early.
    /// </summary>
    public override bool Init(List<string> param, bool skip)
    {
        m_sUI.m_sBG.Dismiss();
        return false;
    }
}

/// <summary>Shakes the background.</summary>
public class ScriptBackgroundShake : ScriptBase
{
    public enum EParamKind { eDURATION, ePOWER, eWAIT }

    public override bool Init(List<string> param, bool skip)
    {
        GetInt(param, (int)EParamKind.ePOWER, -1);
        m_sUI.m_sBG.SetShake(GetFloat(param, (int)EParamKind.eDURATION, 0), 0);
        // The shake is started in every case; this only decides whether the scenario waits for it,
        // and a skipped one does not.
        return !GetBool(param, (int)EParamKind.eWAIT, true) || skip;
    }

    public override bool Exec(bool tap, bool skip) => skip || m_sUI.m_sBG.IsAnimEnd;
}

/// <summary>Puts the black backdrop up or takes it down.</summary>
public class ScriptBackgroundBlack : ScriptBase
{
    public override bool Init(List<string> param, bool skip)
    {
        // A missing parameter counts as false and takes the backdrop down.
        m_sUI.m_sBlackBackground.Enable(GetBool(param, 0, false));
        return true;
    }
}

/// <summary>Dims the scene, or lets it be.</summary>
public class ScriptBlackFilter : ScriptBase
{
    public override bool Init(List<string> param, bool skip)
    {
        m_sUI.m_sBlackFilter.Enable(GetBool(param, 0, false));
        return true;
    }
}

/// <summary>Tints the scene like an old picture, for memories.</summary>
public class ScriptSepia : ScriptBase
{
    public override bool Init(List<string> param, bool skip)
    {
        m_sUI.m_goSepia.SetActive(GetBool(param, 0, false));
        return false;
    }
}

/// <summary>Plays one of the field's own scripted animations, forward or back.</summary>
public class ScriptFieldAnim : ScriptBase
{
    /// <summary>
    /// Kept from Init so that Exec asks about the same animation it started.
    /// </summary>
    int m_iId;

    public override bool Init(List<string> param, bool skip)
    {
        m_iId = GetInt(param, 0, -1);
        FieldAnimManager.Play(m_iId, GetBool(param, 1, true));
        return false;
    }

    /// <summary>
    /// Neither tap nor skip shortens the wait, so the animation has stopped playing before the
    /// scenario goes on.
    /// </summary>
    public override bool Exec(bool tap, bool skip) => !FieldAnimManager.IsPlay(m_iId);
}
