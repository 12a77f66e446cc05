/*
 * Holds the widget kit to its rules for text size, control height and untruncated text, and checks
 * how lists and buttons respond. Everything builds one page out of many Kit pieces with long names
 * and large numbers, and the two language tests measure that page in English and Korean. The other
 * tests build just the list or page they need. Sizes and positions come from layout, so a test
 * runs Step or Layout before it measures or points at a widget.
 */
namespace Talvorn.Toolkit.Tests;

public sealed class KitTests
{
    /// <summary>
    /// The test runner creates a new instance of the class for each test, so no widgets carry over
    /// from one to the next.
    /// </summary>
    private readonly TestApp app = new();

    /// <summary>A page with every piece of the kit on it, in the given language.</summary>
    private Widget Everything(string language)
    {
        // The language is static state and decides how wide the texts are, so it is set before the
        // page is built.
        Localization.Language = language;
        var group = new ToggleGroup();
        var page = Kit.Page(() => ScriptLocalization.SHOP, out _,
            Kit.Wallet(out var heart, out var gold, out var crystal),
            Kit.Tabs([() => ScriptLocalization.RANK_FRIENDS, () => ScriptLocalization.RANK_ALL], out _),
            Kit.Row(Kit.Tile(Icon.Shop, Palette.Sun, () => ScriptLocalization.SHOP, out _).Grow(),
                Kit.Tile(Icon.Trophy, Palette.Sun, () => ScriptLocalization.RANK, out _).Grow()),
            Kit.Section(() => ScriptLocalization.OPTIONS,
                Kit.Checkbox(() => ScriptLocalization.ALLOW_FREE_CHAT, out _),
                Kit.Radio(() => ScriptLocalization.P2, group, out _),
                Kit.Dropdown([() => ScriptLocalization.RuleSet.DROVASK], out _),
                Kit.Field(() => ScriptLocalization.RULE_NAME, out _)),
            Kit.Row(Kit.SecondaryButton(() => ScriptLocalization.CANCEL, out _).Grow(),
                Kit.PrimaryButton(() => ScriptLocalization.OK, out _).Grow()),
            Kit.Link(() => ScriptLocalization.Help.HELP, out _),
            Kit.List<int>((row, n) => row.Set(language == "Korean" ? "바람에 날리는 꽃잎처럼" : "Oliver Ashcombe-Whitfield",
                Kit.Level(99), "9,999,999 XP", n, n), () => ScriptLocalization.NO_FRIEND,
                out var list).Grow());
        (heart.Text, gold.Text, crystal.Text) = ("600,000", "100,000", "99,999");
        // Fills thirty rows that all carry the long name of the chosen language; the item's
        // number, 1 to 30, is passed as the last two values of the row.
        list.Reload(Enumerable.Range(1, 30));
        return app.Layer().Holding(page);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void No_text_is_under_32_units_and_every_control_is_at_least_96_high(string language)
    {
        var page = Everything(language);
        app.Step();
        // The limit is read from Metrics, so a change there moves this check with it, whatever
        // number the test's name gives. The label's text is the failure message and points to the
        // offender.
        Assert.All(page.Subtree().OfType<Label>(), label => Assert.True(label.FontSize >= Metrics.SMALL, label.Text));
        var controls = page.Subtree().OfType<Control>().Where(control => control.IsLive).ToList();
        // Assert.All passes on an empty list, so this guards against a page on which no control is
        // live.
        Assert.NotEmpty(controls);
        Assert.All(controls, control => Assert.True(control.Bounds.Height >= Metrics.TARGET, $"{control.Name} {control.Bounds}"));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void No_text_is_cut_short_with_the_longest_name_and_the_largest_numbers(string language)
    {
        var page = Everything(language);
        app.Step();
        // The page is drawn once to an off-screen surface before IsTruncated is read, so the
        // answer reflects text that has really been drawn.
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(1080, 1920));
        app.Stage.Draw(surface.Canvas);
        var cut = page.Subtree().OfType<Label>().Where(label => label.IsLive && label.IsTruncated).Select(label => label.Text);
        Assert.Empty(cut);
    }

    [Fact]
    public void An_empty_list_says_so_and_a_filled_one_does_not()
    {
        app.Layer().Holding(Kit.List<int>((row, n) => row.Set($"{n}"), () => ScriptLocalization.NO_FRIEND, out var list));
        list.Reload([]);
        app.Step();
        Assert.True(list.Empty!.IsLive);
        Assert.Equal(ScriptLocalization.NO_FRIEND, ((Label)list.Empty).Text);
        list.Reload([1, 2]);
        app.Step();
        Assert.False(list.Empty.IsLive);
    }

    [Fact]
    public void A_row_of_a_list_hands_its_item_to_the_one_handler()
    {
        var clicked = new List<object?>();
        app.Layer().Holding(Kit.List<string>((row, name) => row.Set(name), () => "", out var list));
        list.Reload(["Ava", "Leo"]);
        app.Step();
        // The list has children other than rows in use, such as its empty notice, so the live rows
        // are picked out first.
        var rows = list.Children.OfType<ListRow>().Where(row => row.IsLive).ToList();
        // The rows share one handler, which learns the item from the sender's Data; a click on the
        // second row therefore yields Leo.
        rows.ForEach(row => row.button.SetListener(sender => clicked.Add(sender.Data)));
        app.Click(rows[1]);
        Assert.Equal(["Leo"], clicked);
    }

    [Fact]
    public void The_back_button_of_a_page_and_the_hover_and_press_of_a_button_answer_the_pointer()
    {
        var backs = 0;
        app.Layer().Holding(Kit.Page(() => "Title", out var close, Kit.PrimaryButton(() => "Go", out var go)));
        close.SetListener(() => backs++);
        app.Click(close.button!);
        Assert.Equal(1, backs);

        var button = go.button!;
        app.Stage.Layout();
        // Input takes canvas positions, so the centre of the button's own area is converted after
        // layout has placed it.
        var centre = button.ToCanvas(button.Area.Center);
        app.Stage.Input.PointerMove(centre);
        app.Step();
        Assert.True(button.IsHovered);
        app.Stage.Input.PointerDown(centre);
        Assert.True(button.IsPressed);
        // The button is switched off while held down. The release must still clear the pressed
        // state, or the button would come back looking pressed.
        go.IsInteractive = false;
        app.Stage.Input.PointerUp(centre);
        Assert.False(button.IsPressed);
    }
}
