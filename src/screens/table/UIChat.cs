namespace Talvorn.Screens;

/// <summary>The console's chat: the newest 100 lines, each with its sender's picture and name; the table's own lines show the robot.</summary>
public sealed class UIChat
{
    public const int MAX_LINES = 100;
    private const float PICTURE = 72;

    private readonly Stack lines = Kit.Column();
    private readonly ScrollView scroll;
    private readonly List<ChatData> messages = [];

    public UIChat() => Root = scroll = Kit.Scroll(lines);

    public Widget Root { get; }
    public IReadOnlyList<ChatData> Messages => messages;

    /// <summary>The picture of a line: a system line has no sender, so it shows the robot.</summary>
    public static Texture PictureOf(ChatData line) =>
        line.IsSystemMessage ? ProfileImageLoader.LoadRobot() : ProfileImageLoader.Load(line.profileImage);

    public void AddMessage(ChatData chat)
    {
        messages.Add(chat);
        lines.Add(Line(chat));
        if (messages.Count > MAX_LINES)
        {
            messages.RemoveAt(0);
            lines.Children[0].Destroy();
        }
        if (Root.IsLive)
            JumpToBottom();
    }

    public void JumpToBottom() => scroll.Offset = float.MaxValue;

    private static Widget Line(ChatData chat)
    {
        var picture = new Picture { CornerRadius = PICTURE / 2, Fit = Fit.Stretch, Sprite = PictureOf(chat) }.Sized(PICTURE, PICTURE);
        Widget text = chat.IsSystemMessage
            ? Kit.Note(() => chat.content)
            : Kit.Column(Kit.Note(() => chat.name ?? ""), Kit.Text(() => chat.content));
        return Kit.Row(picture, text.Grow()).Padded(0, 8);
    }
}
