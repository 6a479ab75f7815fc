/*
 * Builds two forms of one component, a comment dialog and a gift-code dialog. Both store the tween
 * and the input field that Init relies on. The gift-code form alone also stores its receive
 * button, and OnChangeGiftCode does nothing while that button is null.
 */
namespace Greenvine.Game;

public partial class EditCommentWindow
{
    // The longest comment that the server keeps.
    const int CommentLimit = WordRules.LongestComment;
    const int CodeLimit = 20;

    [Template(CommentTemplatePath)]
    static void BuildComment(Layout<EditCommentWindow> ui, EditCommentWindow window) =>
        window.m_sTween = ui.Dialog(640, 330, body =>
        {
            body.Text(Style.Caption, $"最多{CommentLimit}個字。");
            window.m_sInput = body.Field("寫下想對大家說的話", CommentLimit).Named("CommentInput").Height(96);
            window.m_sInput.Multiline = false;
            body.Footer(row =>
            {
                row.Button("取消", Style.Neutral, window.OnCancel).Named("CommentCancel").AsBackKey();
                row.Button("確定", Style.Decide, window.OnDecide).Named("CommentDecide");
            });
        }, title: "留言");

    [Template(GiftCodeTemplatePath)]
    static void BuildGiftCode(Layout<EditCommentWindow> ui, EditCommentWindow window) =>
        window.m_sTween = ui.Dialog(640, 330, body =>
        {
            body.Text(Style.Caption, "請輸入兌換碼，禮物會送到禮物箱。");
            window.m_sInput = body.Field("兌換碼", CodeLimit).Named("GiftCodeInput");
            // Each edit sets the receive button again, so that it is enabled only while the field
            // holds more than blanks; Init makes the same call for the starting text.
            window.m_sInput.Changed.Add(Handler.Of(window.OnChangeGiftCode));
            body.Footer(row =>
            {
                row.Button("取消", Style.Neutral, window.OnClose).AsBackKey();
                window.m_sGiftCodeDecide = row.Button("領取", Style.Decide, window.OnDecideGiftCode).Named("GiftCodeDecide");
            });
        }, title: "輸入兌換碼");
}
