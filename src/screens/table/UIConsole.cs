namespace Talvorn.Screens;

/// <summary>The table's side panel: the chat lines, newest last, and the entry for a line of one's own.</summary>
public sealed class UIConsole
{
    public const int MAX_LINES = 100;

    private readonly Stack lines;
    private readonly ScrollView scroll;
    private readonly TextField inputField;
    private readonly Widget inputArea;
    private Action<string> onChatInputEnded = _ => { };
    private Func<string> rule = () => "";

    public UIConsole()
    {
        lines = Kit.Column();
        scroll = Kit.Scroll(lines).High(720);
        Root = Kit.Sheet(() => rule(), out buttonClose, scroll,
            inputArea = Kit.Field(() => ScriptLocalization.CHAT_HERE, out inputField, maxLength: CoreGUI.CHAT_LIMIT * 2));
        Root.IsActive = false;
        buttonClose.SetListener(HideWindow);
        inputField.Submitted += text =>
        {
            inputField.Text = "";
            onChatInputEnded(text);
        };
    }

    public Widget Root { get; }
    public readonly UIButton buttonClose;
    public bool IsShown => Root.IsActive;
    public int LineCount => lines.Children.Count;

    public void Initialize(Action<string> chatInputEnded, Func<string> ruleName) => (onChatInputEnded, rule) = (chatInputEnded, ruleName);

    public void ShowWindow()
    {
        Root.IsActive = true;
        scroll.Offset = float.MaxValue;
    }

    public void HideWindow() => Root.IsActive = false;

    /// <summary>Typing is offered where a line can be sent: at online tables that allow it.</summary>
    public void ShowInput(bool shown) => inputArea.IsActive = shown;

    public void AddMessage(ChatData chat)
    {
        var label = chat.IsSystemMessage ? Kit.Note(() => chat.content) : Kit.Text(() => $"{chat.name}: {chat.content}");
        lines.Add(label);
        if (lines.Children.Count > MAX_LINES)
            lines.Children[0].Destroy();
        scroll.Offset = float.MaxValue;
    }
}
