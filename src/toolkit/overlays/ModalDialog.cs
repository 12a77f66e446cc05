namespace EngineEx;

/// <summary>
/// The one yes/no dialog of the app. A screen loads it into its dialog container, sets the content, enables the
/// buttons it wants and calls <see cref="Resize"/> last. It swallows every click that misses its buttons.
/// </summary>
public sealed class ModalDialog : Widget
{
    public const string CONTAINER = "Modal Dialog Container";

    /// <summary>The height of everything on the card but the content.</summary>
    public const float CHROME_HEIGHT = 350;

    public readonly Stack children;
    public readonly Surface background;
    public readonly Label title;
    public readonly Label content;
    public readonly UIButton buttonYes;
    public readonly UIButton buttonNo;
    private Action<ModalDialog>? onYes;
    private Action<ModalDialog>? onNo;
    private bool doNotCloseOnYes;

    private ModalDialog()
    {
        (Name, CatchesPointer, Skin) = ("Modal Dialog", true, Skins.Scrim);
        var no = Kit.SecondaryButton(() => ScriptLocalization.Captions.NO, out buttonNo).Grow().Hidden();
        var yes = Kit.PrimaryButton(() => no.IsActive ? ScriptLocalization.Captions.YES : ScriptLocalization.OK,
            out buttonYes).Grow().Hidden();
        background = Kit.Card(children = new Stack(Axis.Vertical).Holding(
            new Stack(Axis.Vertical) { Justify = Alignment.Center, Spacing = 18 }.Grow().Holding(
                title = Kit.Heading(() => "").With(it => it.Align = Alignment.Center).Hidden(),
                content = Kit.Text(() => "").With(it => it.Align = Alignment.Center)),
            Kit.Row(no, yes)));
        children.Padding = new Edges(56, 60, 56, 52);
        children.Spacing = 48;
        Add(background.Wide(880).At(Anchor.Center));
    }

    public string Title
    {
        set => (title.Text, title.IsActive) = (value, value != "");
    }

    public string Content
    {
        set => content.Text = value;
    }

    public object? Data { get; set; }

    /// <summary>Loads a dialog on top of those already open in <paramref name="container"/>, covering its area.</summary>
    public static ModalDialog Load(Widget container)
    {
        var dialog = container.Add(new ModalDialog());
        Resources.UnloadUnused();
        dialog.buttonYes.SetListener(dialog.OnClickYes);
        dialog.buttonNo.SetListener(dialog.OnClickNo);
        return dialog;
    }

    /// <summary>Loads into the scene's object named "Modal Dialog Container".</summary>
    public static ModalDialog Load() => Load(Overlays.FindContainer(
        CONTAINER, "Can't find modal dialog container !", "Can't find modal dialog Rect Transform !"));

    public void EnableYes(Action<ModalDialog>? callback, bool doNotClose = false)
    {
        (onYes, doNotCloseOnYes) = (callback ?? (_ => { }), doNotClose);
        buttonYes.Show();
    }

    public void EnableYes(Action callback, bool doNotClose = false) => EnableYes(_ => callback(), doNotClose);

    public void EnableYes(bool doNotClose = false) => EnableYes((Action<ModalDialog>?)null, doNotClose);

    public void EnableNo(Action<ModalDialog>? callback)
    {
        onNo = callback ?? (_ => { });
        buttonNo.Show();
    }

    public void EnableNo(Action callback) => EnableNo(_ => callback());

    public void EnableNo() => EnableNo((Action<ModalDialog>?)null);

    /// <summary>Fits the card to the content as it is laid out now.</summary>
    public void Resize()
    {
        Stage.Layout();
        background.Height = content.Bounds.Height + CHROME_HEIGHT;
    }

    public void Close() => Destroy();

    private void OnClickYes()
    {
        onYes?.Invoke(this);
        if (!doNotCloseOnYes)
            Close();
    }

    private void OnClickNo()
    {
        onNo?.Invoke(this);
        Close();
    }
}
