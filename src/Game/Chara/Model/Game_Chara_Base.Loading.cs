/*
 * Turns a request for a character into a standing model, at once when its bundles are loaded and
 * otherwise over later updates. LoadRequestModel either calls InstantiateModel directly or stores
 * a LoadInfo and requests the bundles; OnUpdate then drives LoadModel until it can build.
 * m_loadData is set only while a build waits, and m_makeCharaData is the record against which the
 * Change methods decide what to replace.
 */
namespace Greenvine.Game;

public partial class Game_Chara_Base
{
    public bool m_isLoaded;

    protected MakeCharaData m_makeCharaData = new();
    [Transient] protected LoadInfo? m_loadData;

    /// <summary>
    /// Stays true after the first build, unlike m_isLoaded, which drops to false whenever a new
    /// request has to wait.
    /// </summary>
    bool m_wasBuilt;

    public bool IsLoaded() => m_isLoaded;

    public bool IsLoadReserve() => m_loadData != null;

    public MakeCharaData GetMakeCharaData() => m_makeCharaData;

    /// <summary>The record of the build that waits for its parts, or else of the one shown.</summary>
    public MakeCharaData GetRequestedCharaData() => m_loadData?.makeCharaData ?? m_makeCharaData;

    public virtual void MakeCharaObject(int charaId)
    {
        var look = MakeCharaData.MakeDefaultData(charaId, "");
        MakeCharaObject(look, false, false, look.animKind);
    }

    public virtual void MakeCharaObject(
        MakeCharaData data, bool springFlag = false, bool ignoreOptionParts = false, eAnimator anim = eAnimator.EnumMax)
    {
        // Must be set before the request, which may build within the same call and read it for
        // ChangeAnimator.
        m_animKind = anim;
        LoadRequestModel(data, springFlag, ignoreOptionParts);
    }

    public virtual void UpdateCharaModel(MakeCharaData data, bool springFlag, bool ignoreOptionParts) => ChangeBody(data, springFlag);

    public void LoadRequestModel(MakeCharaData mk, bool springFlag, bool ignoreOptionParts)
    {
        var paths = GetAssetList(mk);
        // A model whose screen is hidden has not been created and has no root yet: it is built at its first update once shown.
        var isCreated = m_charaModelRoot != null;
        if (isCreated && paths.TrueForAll(AssetBundleManager.IsLoad))
        {
            InstantiateModel(mk, springFlag, ignoreOptionParts);
            return;
        }

        // A newer request replaces one that still waits, so only the latest is built.
        m_loadData = new LoadInfo
        {
            makeCharaData = mk.Clone(),
            springFlag = springFlag,
            ignoreOptionParts = ignoreOptionParts,
            assetList = paths,
        };
        // A built model must keep the record of its present parts, or the build would see nothing to change.
        if (!m_wasBuilt)
            m_makeCharaData = mk;

        // The old figure is hidden while the new bundles load; InstantiateModel shows the root
        // again.
        if (isCreated)
            m_charaModelRoot!.SetActive(false);
        RequestAll(paths);
        m_isLoaded = false;
    }

    public virtual void InstantiateModel(MakeCharaData? mk, bool springFlag, bool ignoreOptionParts)
    {
        if (mk == null)
            return;

        m_charaModelRoot.SetActive(true);
        ChangeHead(mk);
        ChangeHair(mk);
        ChangeHelm(mk.helmId);
        ChangeBody(mk, springFlag);
        if (!ignoreOptionParts)
            ChangeArms(mk);
        ChangeFaceAccessory(mk.accId1);
        ChangeBackAccessory(mk.accId2);
        FitHelm(mk);

        // Replaced only after all parts have been changed, because each Change method still needs
        // the old record for its comparison.
        m_makeCharaData = mk.Clone();
        if (springFlag && m_springManager != null)
            m_springManager.Reset();
        // Comes after ChangeBody, which supplies the animator of a new body.
        ChangeAnimator(m_animKind);
        InitAnim();
        (m_isLoaded, m_wasBuilt, m_loadData) = (true, true, null);
        // Called once the flags are set, so that listeners to Arrived already see the model as
        // loaded.
        Stood();
    }

    protected void LoadModel()
    {
        // Takes one step per call: the update that finds loading finished only moves to eEND, and
        // the next one builds. With no request the step is null and no case matches.
        switch (m_loadData?.step)
        {
            case LoadInfo.EStep.eWAIT when AssetBundleManager.IsLoadAll():
                m_loadData.step = LoadInfo.EStep.eEND;
                break;
            case LoadInfo.EStep.eUNLOAD:
                ReleaseAndRetry(m_loadData);
                break;
            case LoadInfo.EStep.eEND:
                InstantiateModel(m_loadData.makeCharaData, m_loadData.springFlag, m_loadData.ignoreOptionParts);
                break;
        }
    }

    /// <summary>
    /// A pass that finds bundles still referenced unloads them and stops; only a pass that finds
    /// none requests them again and goes back to eWAIT.
    /// </summary>
    static void ReleaseAndRetry(LoadInfo request)
    {
        var cached = request.assetList.FindAll(AssetBundleManager.IsExistObjectRefs);
        cached.ForEach(path => AssetBundleManager.Unload(path, true));
        if (cached.Count > 0)
            return;

        RequestAll(request.assetList);
        request.step = LoadInfo.EStep.eWAIT;
    }

    static void RequestAll(List<string> paths) => paths.ForEach(path => AssetBundleManager.Load(path));

    /// <summary>A build that waits for its bundles.</summary>
    protected class LoadInfo
    {
        public enum EStep { eWAIT, eUNLOAD, eEND }

        /// <summary>
        /// LoadRequestModel leaves this at its default of 0, so eWAIT must remain the first value.
        /// </summary>
        public EStep step;
        public MakeCharaData makeCharaData;
        public bool springFlag;
        public bool ignoreOptionParts;
        public List<string> assetList;
    }
}
