namespace Talvorn.Toolkit;

/// <summary>
/// One row of a kit list: an optional rank and picture, a title with a note under it, a value and an action at
/// its right. A list fills its rows anew as it scrolls, so <see cref="Set"/> gives every part each time.
/// </summary>
public sealed class ListRow : Button
{
    private const float TOP_RANKS = 3;

    private readonly Label rank, title, note, value;
    private readonly Widget avatar;
    private readonly Button action;
    private int picture;

    public ListRow()
    {
        (Skin, Padding) = (RowSkin, new Edges(32, 12));
        var names = new Stack(Axis.Vertical) { Justify = Alignment.Center }.Grow().Holding(
            title = new Label { FontSize = Metrics.BODY },
            note = new Label { FontSize = Metrics.SMALL, IsMuted = true });
        Add(new Stack(Axis.Horizontal) { Spacing = Metrics.GAP }.Holding(
            rank = new Label { FontSize = Metrics.BODY, Align = Alignment.Center, IsBold = true }.Wide(64),
            avatar = Kit.Avatar(() => picture, 88),
            names,
            value = new Label { FontSize = 38, Align = Alignment.End, IsMuted = true },
            action = Kit.SecondaryButton(() => ActionCaption, out var actionButton)));
        button = Add(new UIButton());
        Action = actionButton;
    }

    /// <summary>The row itself; its <see cref="Element.Data"/> is the row's item.</summary>
    public UIButton button { get; }

    /// <summary>The small button at the row's right end, shown while it has a caption.</summary>
    public UIButton Action { get; }

    public bool IsHighlighted { get; private set => SetLook(ref field, value); }

    private string ActionCaption { get; set; } = "";

    public void Set(
        string title, string? note = null, string? value = null, int? rank = null, int? picture = null,
        bool highlighted = false, string? action = null)
    {
        (this.title.Text, this.note.Text, this.value.Text) = (title, note ?? "", value ?? "");
        this.note.IsActive = note is not null;
        this.value.IsActive = value is not null;
        this.rank.IsActive = rank is not null;
        this.rank.Text = rank?.ToString() ?? "";
        this.rank.Color = rank is <= (int)TOP_RANKS ? Palette.Sun : null;
        this.rank.IsMuted = rank > TOP_RANKS;
        avatar.IsActive = picture is not null;
        this.picture = picture ?? 0;
        (ActionCaption, this.action.IsActive) = (action ?? "", action is not null);
        IsHighlighted = highlighted;
    }

    private static void RowSkin(Painter painter, Widget widget)
    {
        var row = (ListRow)widget;
        var face = Skins.StateColor(Palette.Panel, widget);
        painter.Fill(widget.Area, face, 24);
        if (row.IsHighlighted)
            painter.Outline(widget.Area, Palette.Sun, 24, 4);
    }
}

public static partial class Kit
{
    public const float ROW_HEIGHT = 132;

    /// <summary>A list of any length, made of <see cref="ListRow"/>s, that says so when it is empty.</summary>
    public static RecyclingList<TItem, ListRow> List<TItem>(
        Action<ListRow, TItem> fill, Func<string> empty, out RecyclingList<TItem, ListRow> list) =>
        list = new RecyclingList<TItem, ListRow>(_ => ROW_HEIGHT + 16, (row, item) =>
        {
            row.button.Data = item;
            row.Action.Data = item;
            fill(row, item);
        })
        { Spacing = 16, Empty = Empty(empty), Name = "List" };
}
