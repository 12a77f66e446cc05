using Talvorn.Toolkit;

namespace Talvorn.Themes;

/// <summary>One row of the picture chooser's tiles. A row is filled anew as the list scrolls, and a picture's tile
/// takes its small picture once that has been read.</summary>
public sealed class PictureChooserRow : Widget
{
    public const int COLUMNS = 3;
    public const float HEIGHT = 300;

    // The small picture's box, as large as the tile leaves room for above its caption, and the icon's margin in it.
    private const float PICTURE = 200;
    private const float ICON_MARGIN = 52;

    private readonly Tile[] tiles = new Tile[COLUMNS];
    private PictureThumbs? thumbs;

    public PictureChooserRow()
    {
        var grid = Add(new Grid(COLUMNS) { Spacing = Metrics.GAP });
        for (var i = 0; i < COLUMNS; i++)
            tiles[i] = new Tile(grid);
    }

    public void Show(PictureChooser.Entry[] entries, PictureThumbs pictures, Action<PictureChooser.Entry> choose)
    {
        thumbs = pictures;
        for (var i = 0; i < COLUMNS; i++)
            tiles[i].Show(i < entries.Length ? entries[i] : null, choose);
        Refresh();
    }

    protected override void Update(float deltaTime) => Refresh();

    // The pictures that were still being read when the row was filled.
    private void Refresh()
    {
        foreach (var tile in tiles)
        {
            if (tile.Waiting is { } path && thumbs?.Get(path) is { } picture)
                tile.Take(picture);
        }
    }

    private sealed class Tile
    {
        private readonly Button button;
        private readonly UIButton action;
        private readonly Picture picture;
        private string caption = "";

        public Tile(Grid grid)
        {
            button = grid.Add(Kit.Tile(Icon.Picture, Palette.Sky, () => caption, out action).High(HEIGHT));
            picture = button.Subtree().OfType<Picture>().First();
        }

        /// <summary>The picture file whose small picture the tile still waits for.</summary>
        public string? Waiting { get; private set; }

        public void Show(PictureChooser.Entry? entry, Action<PictureChooser.Entry> choose)
        {
            button.IsActive = entry is not null;
            Waiting = null;
            if (entry is null)
                return;
            caption = entry.Name;
            var (icon, tint) = !entry.IsFolder ? (Icon.Picture, Palette.Sky)
                : entry.IsUp ? (Icon.Up, Palette.Mint) : (Icon.Folder, Palette.Sun);
            (picture.Sprite, picture.Tint, picture.Fit, picture.Padding) = (icon.Load(), tint, Fit.Contain, new Edges(ICON_MARGIN, ICON_MARGIN));
            picture.Sized(PICTURE, PICTURE);
            action.SetListener(() => choose(entry));
            Waiting = entry.IsFolder ? null : entry.Path;
        }

        public void Take(Texture small)
        {
            (picture.Sprite, picture.Tint, picture.Padding) = (small, Color.White, default(Edges));
            Waiting = null;
        }
    }
}
