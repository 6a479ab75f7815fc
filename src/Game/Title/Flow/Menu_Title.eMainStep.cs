/*
 * Names the steps that RunStep works through, in an order that ReceiveAPI depends on when it adds
 * one.
 */
namespace Greenvine.Game;

public partial class Menu_Title
{
    /// <summary>The order matters: a server action that succeeds moves the machine on by one.</summary>
    public enum eMainStep
    {
        First_Init, First_Wait,
        FadeI_Init, FadeI_Wait,
        ConfirmTerm_Init, ConfirmTerm_Wait,
        ZKTLogin_Send, ZKTLogin_Wait,
        ServerInfo_Init, ServerInfo_Wait,
        ServerStatus_Init, ServerStatus_Wait,
        ControlWait_Init, ControlWait_Wait,
        /// <summary>
        /// A step put between AuthCheck_Wait and AuthCheck_End would become the target of a
        /// successful reply.
        /// </summary>
        AuthCheck_Wait, AuthCheck_End,
        UserCreate_Wait, UserCreate_End,
        UserLogin_Wait, UserLogin_End,
        CharaEdit_Init, CharaEdit_Wait, CharaEdit, CharaEdit_End,
        AssetCheck_Init, AssetCheck_Wait,
        AssetUpdate_Init, AssetUpdate_Confirm, AssetUpdate_Start, AssetUpdate_Wait,
        AssetLoad_Wait,
        TutorialSummary_Init, TutorialSummary_Wait,
        Dissemble_Init, Dissemble_Wait,
        FadeO_Init, FadeO_Wait,
        Tutorial_Field_Init, Tutorial_Field_Wait,
        /// <summary>
        /// Neither End nor Error has a case in RunStep, so the machine stands still on them.
        /// </summary>
        End,
        Error,
    }
}
