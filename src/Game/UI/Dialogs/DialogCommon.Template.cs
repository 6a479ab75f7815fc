namespace Greenvine.Game;

public partial class DialogCommon
{
    const float ButtonWidth = 200;
    const float MessageGap = 12;
    const float CaptionGap = 6;
    const float RuleGap = 16;

    /// <summary>Writes the frame that common dialogs share, with <paramref name="extra"/> between the message and the buttons.</summary>
    protected static void BuildFrame(Node ui, DialogCommon dialog, float width, float height, Action<Node>? extra = null)
    {
        dialog.m_sAnim = ui.Dialog(width, height, onClosed: dialog.OnAnimationEnd, body: window =>
        {
            var message = window.Group("Message");
            var plain = message.Paragraph().FontSize(24).Centered();
            dialog.m_sLabel = plain;
            TextNode? subject = null, content = null;
            Node? rule = null;
            var captioned = message.Column(column =>
            {
                dialog.m_sSubject = subject = column.Text(Style.Heading).Centered();
                rule = column.Rule();
                // The title keeps close over its rule; the message below it keeps the look's gap.
                dialog.m_sSubjectContent = content = column.Paragraph().Centered().Margin(top: RuleGap - CaptionGap);
            }).Gap(CaptionGap).Hidden();
            dialog.m_goTitleRoot = captioned;
            if (extra != null)
            {
                message.Height(84);
                extra(window);
            }

            // The message keeps the look's gap to the buttons, however many lines it runs to.
            var footer = window.Footer().Margin(top: MessageGap);
            if (extra == null)
            {
                // A message alone sizes the window to itself: the room and its texts stretch with it, the buttons keep to its foot.
                foreach (var stretching in (Node[])[message, plain, captioned, content!])
                    stretching.Following();
                subject!.Sticking(toTop: true);
                rule!.Sticking(toTop: true);
                footer.Sticking(toTop: false);
            }

            var buttons = footer.Grid(ButtonWidth, 60, gap: 24, from: Pivot.Center);
            if (extra == null)
            {
                var fit = window.Add(new DialogFit
                {
                    m_sWindow = window.Part, m_asParagraph = [plain.Part, content!.Part], m_fHeight = height, m_goButtons = buttons.Object,
                });
                // Read once the room and the footer hold to the window by their anchors.
                window.AfterLayout(() =>
                {
                    fit.m_sMessage = message.Object.Get<Anchor>()!;
                    fit.m_fAboveButtons = fit.m_sMessage.Bottom!.Offset;
                    fit.m_fWithoutButtons = footer.Object.Get<Anchor>()!.Bottom!.Offset;
                });
            }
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
