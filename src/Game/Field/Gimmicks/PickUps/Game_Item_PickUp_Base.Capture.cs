/*
 * Plays out the gathering of a spot and loads the effects for it. StartCaputure keeps
 * UpdateSpotInfo from changing the spot, SetCaptured_First starts the clip, sound and effect,
 * SetCaptured_PickUp begins the fade, and SetCaptured_Last counts the item off. The effect appears
 * only if a load begun by LoadEffect has succeeded by then.
 */
namespace Greenvine.Game;

public partial class Game_Item_PickUp_Base
{
    const int LoadAttempts = 2;

    ClipPlayer? m_animation;
    bool m_isCapturing;
    // The pick-up records that its presentation assets are loaded, cleared while they load again.
#pragma warning disable CS0414, IDE0052
    bool m_isAssetLoaded = true;
#pragma warning restore CS0414, IDE0052
    bool m_isAssetSuccess;

    public void LoadEffect()
    {
        m_isAssetLoaded = false;
        // Runs on the menu manager, not on this object, so it can outlive the pick-up; hence the
        // null checks in ReloadEffects.
        System_MenuManager.GetInst().Run(ReloadEffects());
    }

    public void StartCaputure() => m_isCapturing = true;

    public void SetCaptured_First()
    {
        if (m_animation != null)
            m_animation.Play();
        if (m_myItemData is not { } entry)
            return;

        if (entry.seId != eSoundID.None)
            PlaySound(entry.seId, entry.seWait);
        Run(ShowCaptureEffect(entry));
    }

    public void SetCaptured_PickUp()
    {
        SetHitEffect();
        (m_fadeFlag, m_isFadeIn, m_waitSec_Now) = (true, false, m_waitSec_Max);
        SetFXEnable(false);
    }

    public void SetCaptured_Last()
    {
        // With m_itemNum at 3, the first two calls only count down and m_isCapturing stays set;
        // the third marks the spot picked and hides it.
        if (--m_itemNum > 0)
            return;

        (m_picked, m_isCapturing) = (true, false);
        SetActive(false);
    }

    Steps ShowCaptureEffect(PickUpItemData entry)
    {
        yield return Wait.Seconds(entry.effectWait);
        // Read after the wait, so a load that ends meanwhile still counts.
        if (m_isAssetSuccess)
            MakeEffect(entry.effectKind_Get, Owner.Position + entry.effectOffset);
    }

    Steps ReloadEffects()
    {
        string?[] paths = [m_myItemData?.effectPath, System_EffectManager.GetParticleAssetPath(eEffectKind.Pick001)];
        m_isAssetSuccess = false;
        for (var attempt = 0; attempt < LoadAttempts && !m_isAssetSuccess; attempt++)
        {
            // Waiting for the connection uses up no attempt and has no time limit.
            while (!RealtimeManager.IsConnectInternet())
                yield return Wait.Frame;
            if (this == null)
                yield break;

            var loader = Add<AssetLoader>();
            loader.Add(paths.OfType<string>().Where(path => path != ""));
            loader.Load(success => m_isAssetSuccess = success, AssetLoader.eFailedProc.Ignore);
            yield return Wait.Until(() => loader == null || loader.IsEnd);
            if (loader != null)
                loader.Kill();
        }
        m_isAssetLoaded = true;
    }
}
