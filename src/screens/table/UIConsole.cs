namespace Talvorn.Screens;

/// <summary>
/// The table's side panel: who is at the table, the chat with its quick phrases and its input, the table's
/// publicity, rules and expiry clock, and at a waiting private table the master's Start and the others' Ready.
/// </summary>
public sealed partial class UIConsole
{
    public readonly UIChat uiChat = new();
    public readonly UIParticipantList uiParticipantList = new();
    public readonly UIButton buttonClose, buttonToggleQuickChat, buttonReady, buttonUnready, buttonStartMatch;
    public readonly UIButton[] buttonQuickChat;
    public readonly Widget quickChat, unstartable, inputArea;
    public readonly TextField inputField;
    private readonly Widget controls;
    private Func<string> rule = () => "";

    public UIConsole()
    {
        var phrases = Enum.GetValues<MessageType>().Where(type => type != MessageType.None).ToArray();
        buttonQuickChat = new UIButton[phrases.Length];
        var phraseButtons = phrases.Select((type, i) =>
        {
            var button = Kit.SecondaryButton(() => LocalizationHelper.GetQuickChat(type), out buttonQuickChat[i]);
            buttonQuickChat[i].Data = type;
            return button;
        }).Chunk(2).Select(pair => Kit.Row(pair.Select(button => button.Grow())));
        Button unstartableButton;
        var header = new Widget { Name = "Header" }.High(Metrics.TARGET).Holding(
            Kit.Heading(() => rule()).With(it => (it.Align, it.Wraps) = (Alignment.Center, false)).Padded(new Edges(Metrics.TARGET + Metrics.GAP, 0)),
            Kit.IconButton(Icon.Close, out buttonClose).At(Anchor.Right));
        // On the night panel, so that the participant rows read as the app's other lists do.
        Root = new Widget { Name = "Console", Skin = Skins.Scrim, CatchesPointer = true }.Holding(
            Kit.Panel(
                header,
                Kit.Note(() => Publicity + "   " + Expiry).With(note => (note.Wraps, note.Align) = (false, Alignment.Center)),
                uiParticipantList.Root,
                uiChat.Root.High(560),
                quickChat = Kit.Scroll(phraseButtons).High(480).Hidden(),
                inputArea = Kit.Row(
                    Kit.IconButton(Icon.Chat, out buttonToggleQuickChat),
                    Kit.Field(() => ScriptLocalization.CHAT_HERE, out inputField, maxLength: CoreGUI.CHAT_LIMIT * 2).Grow()),
                controls = Kit.Row(
                    Kit.SecondaryButton(() => ScriptLocalization.READY, out buttonReady).Grow(),
                    Kit.SecondaryButton(() => ScriptLocalization.UNREADY, out buttonUnready).Grow(),
                    Kit.PrimaryButton(() => ScriptLocalization.START, out buttonStartMatch).Grow(),
                    unstartable = unstartableButton = Kit.PrimaryButton(() => ScriptLocalization.START, out _).Grow()))
            .With(panel => (panel.CornerRadius, panel.CatchesPointer) = (Metrics.CORNER, true)).Across(0.5f, Metrics.MARGIN));
        // The master's Start, shown disabled while someone is not ready or the seats do not fit.
        unstartableButton.IsInteractive = false;
        Root.IsActive = false;
        foreach (var button in new[] { buttonReady, buttonUnready, buttonStartMatch })
            button.button!.IsActive = false;
        unstartable.IsActive = false;
    }

    public Widget Root { get; }
    public bool IsShown => Root.IsActive;
    public int LineCount => uiChat.Messages.Count;
    public string Publicity { get; private set; } = "";
    public string Expiry => ExpiryText(kernel?.CurrentTable, DateTimePicker.UtcNow);

    /// <summary>The time a waiting table has left before it closes; a table at play shows its full ten minutes.</summary>
    public static string ExpiryText(Table? table, DateTime now)
    {
        if (table is null)
            return "";
        if (table.matchState != MatchState.Waiting)
            return "10:00";
        var left = table.expirationDateUtc - now;
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        return $"{(int)left.TotalMinutes}:{left.Seconds:00}";
    }

    public void ShowWindow()
    {
        bool wasHidden = !Root.IsActive;
        Root.IsActive = true;
        if (wasHidden)
            uiChat.JumpToBottom();
    }

    public void HideWindow()
    {
        ShowQuickChat(false);
        Root.IsActive = false;
    }

    /// <summary>The phrases take the participant list's place while they are open, so that the panel fits the screen.</summary>
    public void ShowQuickChat(bool shown)
    {
        quickChat.IsActive = shown;
        uiParticipantList.Root.IsActive = !shown;
    }

    /// <summary>The back key closes the console only while it has a close button.</summary>
    public void OnClickEscape()
    {
        if (buttonClose.button?.IsActive != false)
            HideWindow();
    }

    public void AddMessage(ChatData chat) => uiChat.AddMessage(chat);
}
