namespace Greenvine.Game;

/// <summary>Labels, in the colours of the surface that they lie on.</summary>
public static class Texts
{
    extension(Node parent)
    {
        /// <summary>One line, at the left; the letters shrink when it is too long.</summary>
        public TextNode Text(TextStyle style, string text = "") => new(parent, style, text);

        public TextNode Text(string text = "") => parent.Text(Style.Body, text);

        /// <summary>A text of many lines, which takes all the room there is.</summary>
        public TextNode Paragraph(string text = "", TextStyle? style = null) => parent.Text(style ?? Style.Body, text).Wide().Tall();

        /// <summary>A row with a caption at the left and a value at the right. Gives the value, whose parent is the row.</summary>
        public TextNode Stat(string caption, TextStyle? style = null)
        {
            var row = parent.Row();
            row.Text(Style.Caption, caption);
            return row.Text(style ?? Style.Strong).Wide().AtEnd();
        }

        /// <summary>A heading with a leaf before it and a rule below. Gives the label.</summary>
        public TextNode Section(string text = "")
        {
            var row = parent.Row(gap: 6).Height(40).Padding(0, 0, 0, 4);
            row.Icon("leaf", 24);
            row.Rule().At(Pivot.Bottom);
            return row.Text(Style.Heading with { Size = 23 }, text).Wide();
        }

        /// <summary>A text along the top of a circle around the node.</summary>
        public Node<UICurveLabel> CurvedText(TextStyle style, float radius, float degreesPerLetter)
        {
            var curve = new Node<UICurveLabel>(parent, "CurvedText", new() { m_fDistance = radius, m_fAngle = degreesPerLetter });
            curve.Part.m_sOrgFont = curve.Text(style).SelfSizing().At(Pivot.Center).Hidden();
            return curve;
        }

        /// <summary>A box for typing; a limit of 0 allows any length.</summary>
        /// <param name="centred">Writes in the box's middle, as a name does that a dialog over the screen must not hide.</param>
        /// <param name="counted">
        /// Whether a box with a limit shows at its end how much it holds of it, which turns red once it is full: typing past the limit
        /// would otherwise stop without a word. Off for a box whose screen counts beside it.
        /// </param>
        public Node<TextField> Field(string placeholder = "", int limit = 0, bool centred = false, bool counted = true)
        {
            var field = new Node<TextField>(parent, "Field", new() { Placeholder = placeholder, CharacterLimit = limit });
            field.Drawn("field").On(Surface.Parchment).Height(52).Padding(16, 6).Blocking();
            var label = field.Paragraph().Verbatim();
            if (centred)
                label.Centered();
            field.Part.Label = label;
            field.Part.PlaceholderColor = Palette.Sepia.WithAlpha(0.7f);
            if (limit > 0 && counted)
            {
                // The words keep clear of the count, which centres a centred name between the box's start and the count.
                label.Margin(right: FieldCount.Width + FieldCount.Inset);
                var count = field.Text(Style.Caption, $"0/{limit}").Width(FieldCount.Width).AtEnd().At(Pivot.Right, FieldCount.Inset).Named("FieldCount");
                var counter = field.Add(new FieldCount { m_sField = field.Part, m_sCount = count });
                field.Part.Changed.Add(Handler.Of(counter.Refresh));
                field.Part.Stopped.Add(Handler.Of(counter.OnStopped));
            }
            return field;
        }
    }
}
