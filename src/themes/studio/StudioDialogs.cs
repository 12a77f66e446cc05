using EngineEx;

namespace Talvorn.Themes;

/// <summary>The studio's two kinds of question: a notice with OK, and a choice of Yes and No.</summary>
public static class StudioDialogs
{
    public static ModalDialog Refuse(Widget container, string text)
    {
        var dialog = ModalDialog.Load(container);
        dialog.Content = text;
        dialog.EnableYes();
        dialog.Resize();
        return dialog;
    }

    /// <summary>No only closes the dialog, unless <paramref name="no"/> says more.</summary>
    public static ModalDialog Ask(Widget container, string text, Action yes, Action? no = null)
    {
        var dialog = ModalDialog.Load(container);
        dialog.Content = text;
        dialog.EnableYes(yes);
        if (no is null)
            dialog.EnableNo();
        else
            dialog.EnableNo(no);
        dialog.Resize();
        return dialog;
    }
}
