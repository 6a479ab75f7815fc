namespace Greenvine.Driver;

/// <summary>
/// Finds text that a player typed and a button never got: a press on a button takes the focus from the field, and whatever the field
/// lets go of then is lost to the button that is to act on it.
/// </summary>
static class TypedText
{
    public readonly record struct Typing(TextField? Field, string Text);

    /// <summary>The field that has the focus as a frame begins, and what it holds.</summary>
    public static Typing Before() =>
        Pointer.Selected != null && Pointer.Selected.Get<TextField>() is var field && field != null && field.IsFocused
            ? new(field, field.Value)
            : default;

    /// <summary>What went wrong in the frame, if the field lost the focus to a button that takes taps, and lost its text with it.</summary>
    public static string? LostTo(Typing before)
    {
        var field = before.Field;
        if (field == null || !field.IsActiveAndEnabled || field.IsFocused)
            return null;
        var button = ButtonOf(Pointer.Selected);
        if (button == null)
            return null;
        // A field's limit may cut what it holds once it stops being typed into.
        var now = field.Value;
        if (now == before.Text || (now.Length > 0 && before.Text.StartsWith(now, StringComparison.Ordinal)))
            return null;
        return $"What was typed in {field.Owner.Path} (\"{before.Text}\") became \"{now}\" when {button.Owner.Path} was pressed, "
            + "so the button never gets it.";
    }

    static Button? ButtonOf(SceneObject? taker)
    {
        for (var node = taker; node != null; node = node.Parent)
        {
            var button = node.Get<Button>();
            if (button != null)
                return button.IsEnabled && button.Enabled ? button : null;
        }

        return null;
    }
}
