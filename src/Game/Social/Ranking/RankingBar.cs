/*
 * Shows one entry of a ranking list and is refilled through Init whenever RankingBarWrapList
 * assigns it an entry. Init writes texts and pictures through SetLabelText and SetTexturePath,
 * which use the enum values as indexes into the part arrays and ignore an index without a part. It
 * also keeps the entry's user id, which OnDetailButton later passes to RankingUIManager to open
 * the profile.
 */
namespace Greenvine.Game;

/// <summary>One ranked player: rank or medal, face, name, title and score; a tap opens the player's profile.</summary>
public partial class RankingBar : Component
{
    /// <summary>
    /// The values are indexes into m_asLabel, so their order must match the order in which Build
    /// fills that array; eTexture and m_atxTexture are tied in the same way.
    /// </summary>
    public enum eLabel { PlayerName, Score, RankingNum, EnumMax }

    public enum eTexture { Leader, Score, EnumMax }

    public const int sr_iRankIconNum = 3;

    // The face shown when the ranked character's is not among the downloaded pictures.
    const int FallbackFace = 2;

    public SceneObject m_goMyBack;
    public SceneObject m_goOtherBack;
    public SceneObject m_trDegreeRoot;
    public SceneObject m_goApplyButton;
    public Label[] m_asLabel = [];
    public Picture[] m_atxTexture = [];
    public Sprite m_sRankIcon;
    [Transient] long m_lUserId;
    [Transient] DegreeIcon? m_sDegreeIcon;

    public long UserId => m_lUserId;

    public void Init(RankingUserData? clsData, string strScoreIconPath)
    {
        if (clsData == null)
        {
            // GetValues also yields EnumMax, which is 3 and lies outside the three labels; the
            // range check in SetLabelText skips it.
            foreach (var kind in Enum.GetValues<eLabel>())
                SetLabelText(kind, "");
            SetTexturePath(eTexture.Leader, "", true, "");
            SetTexturePath(eTexture.Score, "", false, "");
            return;
        }

        m_lUserId = clsData.ID;
        var own = clsData.ID == GameStateManager.Instance.iUserID;
        m_goMyBack.SetActive(own);
        m_goOtherBack.SetActive(!own);
        SetLabelText(eLabel.PlayerName, Markup.Plain(clsData.NA));
        SetLabelText(eLabel.Score, UIDefine.GetRankingScoreString(clsData.SCORE));
        SetLabelText(eLabel.RankingNum, UIDefine.GetRankingRankString(clsData.RANK));
        SetTexturePath(eTexture.Leader, UIDefine.GetFaceIconPath(clsData.CH, own), true, UIDefine.GetFaceIconPath(FallbackFace, true));
        SetTexturePath(eTexture.Score, strScoreIconPath, false, "");

        // Ranks 1 to 3 show a medal; rank 0 or rank 4 hides it.
        var medal = clsData.RANK is >= 1 and <= sr_iRankIconNum;
        m_sRankIcon.Owner.SetActive(medal);
        if (medal)
            m_sRankIcon.SpriteName = MedalOf(clsData.RANK);

        // The icon is created on the first fill and reused afterwards, so refilling a bar does not
        // stack icons under the root.
        if (m_sDegreeIcon == null)
            m_sDegreeIcon = DegreeIcon.Create(m_trDegreeRoot);
        var title = MasterData.Degree.Find(clsData.TTL_DF, clsData.TTL_ST);
        // A player without a title shows no mark; a title the master table lacks keeps its mark, with an empty name.
        m_sDegreeIcon.Init(title);
        m_sDegreeIcon.Owner.SetActive(clsData.TTL_DF >= 1);
        m_goApplyButton.SetActive(false);
    }

    /// <summary>
    /// Pads the rank to two digits: rank 1 gives icon_rank_01.
    /// </summary>
    public static string MedalOf(int rank) => $"icon_rank_{rank:D2}";

    public void SetLabelText(eLabel eKind, string strText)
    {
        // The cast to uint turns a negative index into a very large number, so one comparison
        // rejects both ends of the range.
        if ((uint)eKind < (uint)m_asLabel.Length && m_asLabel[(int)eKind] != null)
            m_asLabel[(int)eKind].Text = strText;
    }

    public void SetTexturePath(eTexture eKind, string strPath, bool bAsset, string strDefault)
    {
        if ((uint)eKind >= (uint)m_atxTexture.Length || m_atxTexture[(int)eKind] == null)
            return;
        var texture = m_atxTexture[(int)eKind];
        // An empty path clears the picture. A path that is no asset loads from the built-in
        // resources; an asset path is tried first, then the default, and if neither exists the
        // picture is cleared.
        if (strPath == "")
            texture.Texture = null;
        else if (!bAsset)
            texture.Texture = BuiltIn.Load<Texture>(strPath);
        else if (AssetBundleManager.IsExistAsset(strPath))
            texture.Show(strPath);
        else if (strDefault != "" && AssetBundleManager.IsExistAsset(strDefault))
            texture.Show(strDefault);
        else
            texture.Texture = null;
    }

    public void OnDetailButton()
    {
        if (RankingUIManager.Instance != null)
            RankingUIManager.Instance.ShowPlayerDetail(m_lUserId);
    }

    public void OnClickedApply()
    {
    }
}
