namespace Greenvine.Game;

public partial class DialogCommon
{
    const float ButtonWidth = 200;

    /// <summary>Writes the frame that common dialogs share, with <paramref name="extra"/> between the message and the buttons.</summary>
    protected static void BuildFrame(Node ui, DialogCommon dialog, float width, float height, Action<Node>? extra = null)
    {
        dialog.m_sAnim = ui.Dialog(width, height, onClosed: dialog.OnAnimationEnd, body: window =>
        {
            var message = window.Group("Message");
            dialog.m_sLabel = message.Paragraph().FontSize(24).Centered();
            dialog.m_goTitleRoot = message.Column(captioned =>
            {
                dialog.m_sSubject = captioned.Text(Style.Heading).Centered();
                captioned.Rule();
                dialog.m_sSubjectContent = captioned.Paragraph().Centered();
            }).Gap(6).Hidden();
            if (extra != null)
            {
                message.Height(84);
                extra(window);
            }

            var buttons = window.Footer().Grid(ButtonWidth, 60, gap: 24, from: Pivot.Center);
            dialog.m_sButtonRoot = buttons;
            dialog.m_asButton = [Slot(buttons.Button("").Width(ButtonWidth), dialog), Slot(buttons.Button("").Width(ButtonWidth), dialog)];

            var close = window.CloseButton();
            dialog.m_goCloseButton = close;
            Slot(close, dialog);
        });
        ui.InTier(Tier.Message).Object.SetLayerBelow(Layers.Dialog);
    }

    [Template(TemplatePath)]
    static void Build(Layout<DialogCommon> ui, DialogCommon dialog) => BuildFrame(ui, dialog, width: 680, height: 380);

    static DialogButton Slot(ButtonNode button, DialogCommon dialog)
    {
        var slot = button.Add(new DialogButton { m_sButton = button, m_sBackground = button.Face });
        slot.m_sLabel = button.Object.GetBelow<Label>()!;
        button.OnTap(dialog.OnDecide, slot);
        return slot;
    }
}
