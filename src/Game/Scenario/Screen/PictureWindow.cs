/*
 * Loads a built-in picture into its window and pops it in, then plays the same tweens backwards on
 * Out and switches the window off when they end.
 */
namespace Greenvine.Game.ADV;

/// <summary>A framed window that shows a built-in tutorial picture.</summary>
public class PictureWindow : Component
{
    public Picture m_txPicture;
    public UITweenReset m_sAnim;

    public void Init() => Owner.SetActive(false);

    public void Init(string path)
    {
        Owner.SetActive(true);
        m_txPicture.Texture = BuiltIn.Load<Texture>(path);
        m_sAnim.Clear();
        // Without this, a window opened again after Out would hide itself when its opening ends.
        m_sAnim.ResetOnFinish();
        m_sAnim.ResetTweenForward();
    }

    public void Out()
    {
        m_sAnim.SetOnFinish(OnCloseEnd);
        m_sAnim.ResetTweenReverse();
    }

    public void OnCloseEnd() => Owner.SetActive(false);

    public void SetFinish() => m_sAnim.SetFinish(true);

    public bool IsAnimEnd() => m_sAnim.IsAnimEnd;
}
