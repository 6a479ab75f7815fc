/*
 * Scenario orders that put pictures over the scene: the picture window, full-screen stills, item
 * pictures, the prologue and an area's title. Init starts the work and returns true when nothing
 * is left to wait for; otherwise Exec is polled until it returns true. The window orders leave the
 * animation to widgets of m_sUI and only ask whether it has ended. The still and the area title
 * load their own assets and move through steps timed by LoadingManager's fades, so that pictures
 * change while the screen is black. The area title takes its path from GetNeedAsset, which has to
 * run before Init.
 */
namespace Greenvine.Game.ADV;

/// <summary>Opens the picture window on a built-in tutorial picture.</summary>
public class ScriptPicture : ScriptBase
{
    string m_sPath = "";

    public override bool Init(List<string> param, bool skip)
    {
        m_sPath = GetParam(param, 0, "");
        m_sUI.m_sPicture.Init(m_sPath);
        if (!skip)
            return false;
        // Under skip the opening animation is set to its end at once, so the window still stands
        // open for the orders after this one.
        m_sUI.m_sPicture.SetFinish();
        return true;
    }

    public override bool Exec(bool tap, bool skip)
    {
        // Skip can begin while the window is still opening, after Init has returned false, so it
        // is checked again on each call.
        if (skip)
            m_sUI.m_sPicture.SetFinish();
        return m_sUI.m_sPicture.IsAnimEnd();
    }
}

/// <summary>Closes the picture window.</summary>
public class ScriptPictureClose : ScriptBase
{
    public override bool Init(List<string> param, bool skip)
    {
        m_sUI.m_sPicture.Out();
        if (!skip)
            return false;
        // A skipped close still runs Out first and then finishes it, so the window does not stay
        // open behind a skipped scene.
        m_sUI.m_sPicture.SetFinish();
        return true;
    }

    public override bool Exec(bool tap, bool skip)
    {
        if (skip)
            m_sUI.m_sPicture.SetFinish();
        return m_sUI.m_sPicture.IsAnimEnd();
    }
}

/// <summary>Shows a full-screen still through a fade to black, or takes it away.</summary>
public class ScriptStill : ScriptBase
{
    /// <summary>
    /// Exec takes the steps in this order: start the fade to black, swap the picture, wait for the
    /// scene to come back, then release the asset.
    /// </summary>
    public enum EStep { eFADEOUT, eDISP, eFADEIN, eUNLOAD }

    string m_sPicturePath = "";
    EStep m_eStep;
    bool m_bLoadEnd;

    public static string GetImagePath(int id) => $"ADV/ADV_Still_Texture/ADV_Still_Texture_{id:D4}";

    /// <summary>
    /// Stills count from 1: id 7 asks for the path ending in ADV_Still_Texture_0007, while 0, a
    /// negative or a missing id asks for nothing.
    /// </summary>
    public override List<string> GetNeedAsset() => GetInt(0, -1) >= 1 ? [GetImagePath(GetInt(0, -1))] : [];

    public override bool Init(List<string> param, bool skip)
    {
        var id = GetInt(param, 0, -1);
        m_eStep = EStep.eFADEOUT;
        // An id below 1 takes the still away. The empty path tells SetPicture to hide it, and the
        // load counts as done because eDISP would otherwise wait for one that never starts.
        if (id < 1)
        {
            m_sPicturePath = "";
            m_bLoadEnd = true;
            return false;
        }

        m_sPicturePath = GetImagePath(id);
        Run(LoadPicture());
        return false;
    }

    /// <summary>
    /// Runs beside Exec, which learns of the finished load only through m_bLoadEnd. The flag is set
    /// after the loader is destroyed, as the last step.
    /// </summary>
    Steps LoadPicture()
    {
        m_bLoadEnd = false;
        var loader = Owner.Add<AssetLoader>();
        loader.Add(m_sPicturePath);
        loader.Load(mode: AssetLoader.eFailedProc.RetryOnly);
        while (!loader.IsEnd)
            yield return Wait.Frame;
        loader.Destroy();
        m_bLoadEnd = true;
    }

    public override bool Exec(bool tap, bool skip)
    {
        if (skip)
        {
            // Even a skipped still waits for its load, because SetPicture needs the texture. It
            // then appears with no fade, and any black-out this order had begun is lifted in zero
            // time.
            if (!m_bLoadEnd)
                return false;
            SetPicture();
            LoadingManager.Disable(0);
            return true;
        }

        // Each call handles at most one step. A case whose guard is not met yet falls through to
        // the final return false and is tried again on the next call.
        switch (m_eStep)
        {
            case EStep.eFADEOUT:
                // The black-out belongs to this order from here on, so the mark left by a skipped
                // guide is dropped and the scenario's end will not lift it on the guide's behalf.
                ScriptGuide.ForgetBlackOut();
                LoadingManager.Enable(0.5f, false);
                m_eStep = EStep.eDISP;
                break;
            // Both conditions matter: a swap before full black would be seen, and a swap before
            // the load ends would find no texture.
            case EStep.eDISP when LoadingManager.IsBlackOut && m_bLoadEnd:
                SetPicture();
                LoadingManager.Disable(0.5f);
                m_eStep = EStep.eFADEIN;
                break;
            case EStep.eFADEIN when LoadingManager.IsEnd:
                m_eStep = EStep.eUNLOAD;
                break;
            case EStep.eUNLOAD:
                // Gives back one reference per call and ends once none is left; taking a still
                // away has an empty path and ends here at once.
                if (m_sPicturePath.Length == 0 || !AssetBundleManager.IsExistObjectRefs(m_sPicturePath))
                    return true;
                AssetBundleManager.Unload(m_sPicturePath, true);
                break;
        }

        return false;
    }

    void SetPicture()
    {
        var still = m_sUI.m_txStill;
        if (m_sPicturePath.Length == 0)
        {
            still.Owner.SetActive(false);
            return;
        }

        still.Owner.SetActive(true);
        // Matches only a non-empty result whose first object is a Texture; otherwise the still
        // keeps the texture it had.
        if (AssetBundleManager.Get(m_sPicturePath) is [Texture texture, ..])
            still.Texture = texture;
    }
}

/// <summary>Shows an item's picture over the darkened scene, or takes it away.</summary>
public class ScriptItemWindow : ScriptBase
{
    bool m_bIn;

    /// <summary>
    /// Item ids start at 0, unlike still ids, so only a negative or missing id needs no asset.
    /// </summary>
    public override List<string> GetNeedAsset() => GetInt(1, -1) >= 0 ? [UIDefine.GetADVItemPicturePath(GetInt(1, -1))] : [];

    public override bool Init(List<string> param, bool skip)
    {
        m_bIn = GetBool(param, 0, false);
        var window = m_sUI.m_sItemPicWindow;
        if (m_bIn)
        {
            window.Init(GetInt(param, 1, -1));
            window.Bringin();
        }
        else
        {
            window.Dismiss();
        }

        m_sUI.m_sBlackFilter.Enable(m_bIn);
        return false;
    }

    public override bool Exec(bool tap, bool skip)
    {
        var window = m_sUI.m_sItemPicWindow;
        if (skip)
        {
            window.Skip();
            if (!m_bIn)
                window.OnClose();
        }

        return !window.IsPlay();
    }
}

/// <summary>Plays the prologue, which the player reads at leisure.</summary>
public class ScriptPrologue : ScriptBase
{
    /// <summary>
    /// Static, so that a later prologue order, which is another instance, can remove the prologue
    /// an earlier one started.
    /// </summary>
    static Prologue? m_sInstance;

    public override bool Init(List<string> param, bool skip)
    {
        if (m_sInstance != null)
            m_sInstance.Kill();
        m_sInstance = null;
        // Only the value 1 starts a prologue. With any other value the order has just removed the
        // running one, and Exec ends at once on the null instance.
        if (GetInt(param, 0, 0) != 1)
            return false;

        m_sInstance = Prologue.Create(m_sUI.Owner);
        m_sInstance.Play();
        ADVManager.Instance.SetRollbackBGM(eMusicID.Academy);
        return false;
    }

    /// <summary>
    /// Tap and skip are ignored here; the prologue alone decides when it is over.
    /// </summary>
    public override bool Exec(bool tap, bool skip) => m_sInstance == null || m_sInstance.IsEnd();
}

/// <summary>Shows the area's title picture full screen, between fades, until a tap or its end.</summary>
public class ScriptFieldPicture : ScriptBase
{
    public enum EStep { eLOAD, eEXEC }

    SceneObject? m_goObject;
    ClipPlayer? m_sAnim;
    bool m_bFade;
    /// <summary>
    /// Filled only by GetNeedAsset. While it is empty, Init returns true and no title is shown.
    /// </summary>
    string m_sPrefabPath = "";
    EStep m_eStep;
    bool m_bFadingIn;

    public override List<string> GetNeedAsset()
    {
        var field = Game_Field_Manager.GetInst();
        m_sPrefabPath = field != null ? field.GetAreaTitleAssetPath(GetInt(0, -1)) : "";
        return m_sPrefabPath.Length > 0 ? [m_sPrefabPath] : [];
    }

    public override bool Init(List<string> param, bool skip)
    {
        if (skip || m_sPrefabPath.Length == 0)
            return true;
        if (!AssetBundleManager.IsLoad(m_sPrefabPath))
            AssetBundleManager.Load(m_sPrefabPath);
        m_eStep = EStep.eLOAD;
        return false;
    }

    public override bool Exec(bool tap, bool skip)
    {
        if (m_eStep == EStep.eLOAD)
        {
            // Until the prefab is there the order waits. It gives up, showing nothing, only when
            // the path has no references and no load is pending, so a failed load cannot hold the
            // scenario.
            if (AssetBundleManager.Get(m_sPrefabPath) is not [SceneObject asset, ..])
                return !AssetBundleManager.IsExistObjectRefs(m_sPrefabPath) && AssetBundleManager.IsLoadAll();
            m_goObject = Util.InstantiateInChildren(asset, m_sUI.Owner, false, false, true);
            m_sAnim = m_goObject.GetBelow<ClipPlayer>(includeInactive: true);
            if (m_sAnim != null)
                m_sAnim.Play();
            // An order before this one may have left the screen black; the title is revealed only
            // now that it exists.
            if (LoadingManager.IsBlackOut)
                LoadingManager.Disable(0.5f);
            m_eStep = EStep.eEXEC;
            return false;
        }

        if (!m_bFade)
        {
            // A tap, a skip or the end of the clip starts the way out. A prefab without a
            // ClipPlayer has no end to wait for and leaves on the first call after it appears.
            if (tap || skip || m_sAnim == null || !m_sAnim.IsPlaying)
            {
                LoadingManager.Enable(0.5f, false);
                m_bFade = true;
            }

            return false;
        }

        if (!m_bFadingIn)
        {
            // The title is destroyed only under full black, so its removal is not seen, and its
            // asset is unloaded after the object that uses it is gone.
            if (!LoadingManager.IsBlackOut)
                return false;
            LoadingManager.Disable(0.5f);
            if (m_goObject != null)
                m_goObject.Destroy();
            AssetBundleManager.Unload(m_sPrefabPath, true);
            m_bFadingIn = true;
            return false;
        }

        return LoadingManager.IsEnd;
    }
}
