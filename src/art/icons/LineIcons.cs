/*
 * Draws an icon by looking its shape up in a table of path strings and handing them to a Sketch. A
 * shape has up to two parts, lines to stroke and areas to fill, and Draw paints the lines first
 * and the areas after them, in the same white. The table is built once and then only read, so
 * nothing carries over from one call to the next. A new icon needs an entry here, as Draw has no
 * fallback.
 */
using Talvorn.Toolkit;

namespace Talvorn.Art;

/// <summary>The white icons, which screens tint: rounded lines of one weight, with solid suits and details.</summary>
internal static class LineIcons
{
    /// <summary>
    /// The lids are two curves mirrored about y = 12, with control points at 3.5 and 20.5. A curve
    /// goes three quarters of the way to its control points, so the opening runs from about 5.6 to
    /// 18.4 and leaves room for the pupil of the Eye icon, 8.9 to 15.1.
    /// </summary>
    public const string EYE = "M2.5 12C7 3.5 17 3.5 21.5 12C17 20.5 7 20.5 2.5 12Z";

    /// <summary>
    /// Body and keyhole without a shackle. Lock and Unlock append their own, starting with an
    /// absolute M on the body's top edge, y = 10.5. Lock's comes back down to that edge at x = 16,
    /// while Unlock's stops in the air at 15.8, 5.8.
    /// </summary>
    private const string PADLOCK = "R4.5 10.5 15 10.5 2.5 M12 14.7v2.2";
    /// <summary>
    /// The rim is at y = 15.5, level with the lower end of the shaft in both Upload and Download,
    /// so only the place of the arrowhead tells the two apart.
    /// </summary>
    private const string TRAY = "M4 15.5V18q0 2.5 2.5 2.5h11Q20 20.5 20 18v-2.5";
    /// <summary>
    /// Lines and solids share this colour, so a solid detail shows only where it stands clear of
    /// the strokes, as the triangle of Video does inside its frame.
    /// </summary>
    private const uint WHITE = 0xFFFFFF;
    /// <summary>
    /// Measured in path units and centred on the path: a stroke covers one unit to either side, so
    /// the ring O12 12 9.2 reaches 10.2 from its centre. Leave that margin near the edge.
    /// </summary>
    private const float WEIGHT = 2;

    /// <summary>
    /// Beside the usual SVG commands, O gives a centre and one radius or two, and R gives left,
    /// top, width, height and corner radius: R4.5 10.5 15 10.5 2.5 spans 4.5 to 19.5 across.
    /// Strings joined with + form one path, so a piece may go on from the last point, as in
    /// Settings, or start afresh with M. A repeated key would replace the earlier entry without an
    /// error. Flip lists its right triangle in both parts, which makes that half solid and the
    /// other hollow.
    /// </summary>
    private static readonly Dictionary<Icon, Glyph> GLYPHS = new()
    {
        [Icon.SuitSpade] = new(Solid: Suits.SPADE),
        [Icon.SuitHeart] = new(Solid: Suits.HEART),
        [Icon.SuitDiamond] = new(Solid: Suits.DIAMOND),
        [Icon.SuitClub] = new(Solid: Suits.CLUB),
        [Icon.Joker] = new("M6 20.5h12",
            "M5.5 18Q6 11 2.5 10Q7 7.5 9.3 12Q9.5 7 12 4.5Q14.5 7 14.7 12Q17 7.5 21.5 10Q18 11 18.5 18Z"
            + "O12 3.5 1.8 O2.6 11.2 1.8 O21.4 11.2 1.8"),

        [Icon.Back] = new("M15.5 4.5L8 12l7.5 7.5"),
        [Icon.Next] = new("M8.5 4.5L16 12l-7.5 7.5"),
        [Icon.Up] = new("M4.5 15.5L12 8l7.5 7.5"),
        [Icon.Down] = new("M4.5 8.5L12 16l7.5-7.5"),
        [Icon.Close] = new("M5.5 5.5l13 13m0-13l-13 13"),
        [Icon.Check] = new("M4.5 12.5l5 5.2 10-11"),
        [Icon.Plus] = new("M12 4.5v15M4.5 12h15"),
        [Icon.Minus] = new("M4.5 12h15"),
        [Icon.Menu] = new("M4 6h16M4 12h16M4 18h16"),
        [Icon.More] = new(Solid: "O5 12 2 O12 12 2 O19 12 2"),
        [Icon.Refresh] = new("M19.6 14.5A8 8 0 1 1 19 8.2M19.8 3.5v5h-5"),
        [Icon.Lock] = new(PADLOCK + "M8 10.5v-3a4 4 0 0 1 8 0v3"),
        [Icon.Unlock] = new(PADLOCK + "M8 10.5V7a4 4 0 0 1 7.8-1.2"),
        [Icon.Info] = new("O12 12 9.2 M12 11.5v5", "O12 7.8 1.3"),
        [Icon.Help] = new("O12 12 9.2 M9.3 9.7a2.7 2.7 0 1 1 4.1 2.3Q12 12.7 12 13.6", "O12 16.9 1.2"),
        [Icon.Warning] = new("M10.6 4.3q1.4-2 2.8 0l7.9 13.7q.9 2-1.4 2.2H4.1q-2.3-.2-1.4-2.2ZM12 9.2v4",
            "O12 16.6 1.2"),

        [Icon.Play] = new("M7 4.5L19.5 12L7 19.5Z"),
        [Icon.Cards] = new("R9.5 3.5 11.5 16 2 M6.2 6.2L4 6.9q-1.6.6-1.2 2.2L5.7 19",
            "M15.25 7.8l2.6 3.7-2.6 3.7-2.6-3.7Z"),
        [Icon.Bell] = new("M4 17.5q2-2 2-7.5a6 6 0 0 1 12 0q0 5.5 2 7.5ZM10.3 21h3.4M12 2.5V4"),
        [Icon.Robot] = new("R4.5 8 15 12 3.5 M12 8V5M10 16.5h4M1.8 13v2.5M22.2 13v2.5",
            "O12 3.7 1.8 O9 12.6 1.4 O15 12.6 1.4"),
        [Icon.Person] = new("O12 7.5 4.2 M4.5 20.5c.5-7.3 14.5-7.3 15 0"),
        [Icon.Friends] = new("O9 8 3.7 M2.5 20c.5-6.5 12.5-6.5 13 0M16.3 4.6a3.7 3.7 0 0 1 0 6.8"
            + "M18 15.4q3.2 1.2 3.5 4.6"),
        [Icon.Invite] = new("O9 8 3.7 M2.5 20c.5-6.5 12.5-6.5 13 0M19 7.5v6M16 10.5h6"),
        [Icon.Ladder] = new("M3 20.5v-4h5.5v-4H14v-4h7v12ZM17 8.5v-6", "M17 1.5l5.5 2.3L17 6.2Z"),
        [Icon.Lightning] = new("M14 2.5L5 13.5h6l-1 8 9-11h-6Z"),
        [Icon.Eye] = new(EYE, "O12 12 3.1"),
        [Icon.Offline] = new("M4 3.5l16.5 17M2.5 9.3q1.2-1.2 2.8-2M10.5 5.6q6.3-.6 11 3.7M6 13q1.5-1.4 3.2-2"
            + "M15.5 11.3q1.4.6 2.5 1.7M9.3 16.2q2-1.4 4-.7", "O12 19.7 1.4"),
        [Icon.Clock] = new("O12 12 9.2 M12 7v5.3l3.3 2"),
        [Icon.Exit] = new("M11 3.5H6.5Q4 3.5 4 6v12q0 2.5 2.5 2.5H11M10 12h11m-4-4.5l4.3 4.5-4.3 4.5"),
        [Icon.Chat] = new("M6 4h12q3 0 3 3v7q0 3-3 3h-6l-4.5 4v-4H6q-3 0-3-3V7q0-3 3-3Z"),
        [Icon.Send] = new("M3.5 4L21 12L3.5 20l3-8ZM6.5 12H13"),

        [Icon.Pencil] = new("M3.5 20.5l1.2-5.4L15.5 4.3q1.4-1.3 2.8 0l1.4 1.4q1.3 1.4 0 2.8L8.9 19.3ZM13.7 6.3l4 4"),
        [Icon.Picture] = new("R3 4 18 16 2.5 M3.5 17L9 11l5 5.5 2.7-2.5 3.8 3.5", "O16 8.8 1.6"),
        [Icon.Palette] = new("M12 21.2A9.2 9.2 0 1 1 21.2 11.5q0 3.7-4 3.7h-1.7q-2.5.3-1.5 2.8q.9 3.2-2 3.2Z",
            "O7.3 13 1.4 O8.5 8.5 1.4 O12.8 6.9 1.4 O16.6 9.8 1.4"),
        [Icon.Shop] = new("M5.5 8.5h13L20 21H4ZM8.5 11.5v-5a3.5 3.5 0 0 1 7 0v5"),
        [Icon.Trophy] = new("M7 3.5h10V10a5 5 0 0 1-10 0ZM7 5.5H3q0 5.5 4.2 6M17 5.5h4q0 5.5-4.2 6M12 15v5.5m-4 0h8"),
        [Icon.Inbox] = new("R2.8 5 18.4 14 2.2 M3.8 6.5L12 13l8.2-6.5"),
        [Icon.Gift] = new("R3 8 18 4.5 1.2 M5 12.5V21h14v-8.5M12 8v13M12 8C4 8 8-1.5 12 8C16-1.5 20 8 12 8"),
        [Icon.Video] = new("R2.5 4.5 19 15 3.5", "M9.6 8.2l6.6 3.8-6.6 3.8Z"),
        [Icon.Star] = new(Suits.STAR),
        [Icon.Settings] = new("O12 12 2.9 M10.3 2.8h3.4l.6 2.6 2.3 1.3 2.5-.8 1.7 3-1.9 1.8v2.6"
            + "l1.9 1.8-1.7 3-2.5-.8-2.3 1.3-.6 2.6"
            + "h-3.4l-.6-2.6-2.3-1.3-2.5.8-1.7-3 1.9-1.8v-2.6L3.2 8.9l1.7-3 2.5.8 2.3-1.3Z"),
        [Icon.Music] = new("M9 18V5.5l11-2.3V16M9 9.8l11-2.3", "O6.6 18.2 3.4 3 O17.6 16.2 3.4 3"),
        [Icon.Sound] = new("M3 9.3h3.5l5-4.5v14.4l-5-4.5H3ZM15.3 9q2.3 3 0 6M18.5 6q5 6 0 12"),
        [Icon.Globe] = new("O12 12 9.2 O12 12 4 9.2 M3 12h18"),
        [Icon.Book] = new("M12 6.5Q8.5 3.5 2.8 4.5v14q5.7-1 9.2 2q3.5-3 9.2-2v-14Q15.5 3.5 12 6.5v14"),

        [Icon.Save] = new("M6 3.5h10.5l4 4V18q0 2.5-2.5 2.5H6q-2.5 0-2.5-2.5V6q0-2.5 2.5-2.5ZM8 4v4h6M7.5 20v-7h9v7"),
        [Icon.Folder] = new("M5 4.5h4l2.5 3H19q2 0 2 2v8q0 2-2 2H5q-2 0-2-2v-11q0-2 2-2Z"),
        [Icon.Trash] = new("M3.8 6.5h16.4M9 6V3h6v3M5.8 7l.9 12q.2 2 2 2h6.6q1.8 0 2-2l.9-12M10.2 11v5.5M13.8 11v5.5"),
        [Icon.Cloud] = new("M7 19a4.5 4.5 0 0 1-.7-8.9a5.8 5.8 0 0 1 11.4 0A4.5 4.5 0 0 1 17 19Z"),
        [Icon.Upload] = new(TRAY + "M12 15.5v-12M7.3 8L12 3.5L16.7 8"),
        [Icon.Download] = new(TRAY + "M12 3.5v12M7.3 11l4.7 4.5 4.7-4.5"),
        [Icon.Share] = new("O5.8 12 2.7 O17.7 5.5 2.7 O17.7 18.5 2.7 M8.3 10.6l6.9-3.7M8.3 13.4l6.9 3.7"),
        [Icon.Link] = new("M9 15l6-6M10.8 6.8l2.4-2.4a4.5 4.5 0 0 1 6.4 6.4l-2.4 2.4"
            + "M13.2 17.2l-2.4 2.4a4.5 4.5 0 0 1-6.4-6.4l2.4-2.4"),
        [Icon.Camera] = new("M5 7h2.5L9 4.2h6L16.5 7H19q2.3 0 2.3 2.3v8.2q0 2.3-2.3 2.3H5q-2.3 0-2.3-2.3V9.3Q2.7 7 5 7Z"
            + "O12 13 3.3"),
        [Icon.Crop] = new("M6.5 2.5v15h15M2.5 6.5h15v15"),
        [Icon.Rotate] = new("R3.5 11 10 10 2 M8.5 5.5H14q6 0 6 6V14M11.3 2.5l-3 3 2.4 2.4"),
        [Icon.Flip] = new("M12 3v2m0 3.5v2m0 3.5v2m0 3.5V21M8.3 7v11H2.5ZM15.7 7v11h5.8Z", "M15.7 7v11h5.8Z"),
        [Icon.Grid] = new("R3.5 3.5 6.7 6.7 1.5 R13.8 3.5 6.7 6.7 1.5 R3.5 13.8 6.7 6.7 1.5 R13.8 13.8 6.7 6.7 1.5"),
        [Icon.Swap] = new("M4 7.5h16m-4-4l4 4-4 4M20 16.5H4m4-4l-4 4 4 4"),
    };

    public static void Draw(Sketch sketch, Icon icon)
    {
        // The indexer throws KeyNotFoundException for an icon without an entry, before anything is
        // drawn.
        var (lines, solid) = GLYPHS[icon];
        // Two separate tests and not a choice between them: Eye has both parts, Back only lines,
        // and the suits only a solid.
        if (lines is not null)
            sketch.Line(WHITE, WEIGHT, lines);
        if (solid is not null)
            sketch.Fill(WHITE, solid);
    }

    /// <summary>
    /// The order of the parameters matters, as a lone unnamed string is taken as Lines: Star is
    /// therefore stroked, while the suits name Solid and are filled.
    /// </summary>
    private sealed record Glyph(string? Lines = null, string? Solid = null);
}
