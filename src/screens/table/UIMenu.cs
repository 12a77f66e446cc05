using Talvorn.Screens.Inbox;
using Talvorn.Screens.RulePanel;

namespace Talvorn.Screens;

/// <summary>
/// The table menu: a button that opens a column of the actions the table allows now (rules, friends, playing or
/// watching, what to do after the match, reconnect, exit). Which of them show is decided in <see cref="UpdateUIControls"/>.
/// </summary>
public sealed partial class UIMenu
{
    private static readonly AppLocal<bool> isUIDebug = new(() => false);

    public readonly Widget Root, grid;
    public readonly UIButton buttonMenu, buttonRule, buttonInvite, buttonFriends, buttonToPlayer, buttonToWatcher;
    public readonly UIButton buttonRefresh, buttonExit, buttonRegisterPlay, buttonRegisterWatch, buttonRegisterLeave;
    public readonly UICheckbox checkAuto, checkDebugMode;
    public readonly UIRule uiRule = new();
    public readonly FriendsPanel uiFriends = new();

    public UIMenu()
    {
        Widget autoBox, debugBox;
        grid = Kit.Panel(Kit.Column(
            Item(() => ScriptLocalization.RULE, out buttonRule),
            Item(() => ScriptLocalization.INVITE, out buttonInvite),
            Item(() => ScriptLocalization.INVITE_FRIENDS, out buttonFriends),
            Item(() => ScriptLocalization.TO_PLAYER, out buttonToPlayer),
            Item(() => ScriptLocalization.TO_WATCHER, out buttonToWatcher),
            Item(() => ScriptLocalization.REGISTER_PLAY, out buttonRegisterPlay),
            Item(() => ScriptLocalization.REGISTER_WATCH, out buttonRegisterWatch),
            Item(() => ScriptLocalization.REGISTER_LEAVE, out buttonRegisterLeave),
            Item(() => ScriptLocalization.REFRESH, out buttonRefresh),
            Item(() => ScriptLocalization.EXIT, out buttonExit),
            autoBox = Kit.Checkbox(() => "Autoplay", out checkAuto).Hidden(),
            debugBox = Kit.Checkbox(() => "Show all hands", out checkDebugMode).Hidden()))
            .With(panel => (panel.CornerRadius, panel.CatchesPointer) = (Metrics.CORNER, true)).Wide(560).At(Anchor.Center);
        // The open menu stands over the table's middle on a shade, clear of the seats round the edge; a tap on the
        // shade closes it, and the menu button stays above it to close it too.
        var shade = new Button { Name = "Menu Shade", Skin = Skins.Scrim, CatchesPointer = true }.Holding(grid).Hidden();
        shade.Clicked += HideMenu;
        this.shade = shade;
        Root = new Widget { Name = "Menu" }.Holding(
            shade,
            Kit.RoundButton(Icon.Menu, out buttonMenu).At(Anchor.TopLeft, Metrics.GAP, Metrics.GAP),
            uiRule.Root, uiFriends.Root);
        (this.autoBox, this.debugBox) = (autoBox, debugBox);
        // The link invitation has nothing behind it on this system, so it is never offered. Taking a seat or
        // standing up exists only at a waiting private table, which shows them when they apply; a local table never does.
        Hide(buttonInvite, buttonToPlayer, buttonToWatcher);
    }

    private readonly Widget autoBox, debugBox, shade;

    /// <summary>Where the menu's own dialogs open: the table's dialog layer.</summary>
    public Widget modalDialogContainer = new();

    /// <summary>While set, the Crazy table shows every hand face up.</summary>
    public static bool IsDebugMode
    {
        get => isUIDebug.Value;
        set => isUIDebug.Value = value;
    }

    public bool MenuIsVisible() => shade.IsActive;

    public void ToggleMenu()
    {
        if (MenuIsVisible())
            HideMenu();
        else
            ShowMenu();
    }

    public void ShowMenu()
    {
        uiRule.Root.IsActive = uiFriends.Root.IsActive = false;
        shade.IsActive = true;
    }

    public void HideMenu() => shade.IsActive = false;

    public static bool IsShown(UIButton button) => button.button?.IsActive == true;

    private static void Show(UIButton button, bool shown) => button.button!.IsActive = shown;

    private static Button Item(Func<string> caption, out UIButton button) => Kit.SecondaryButton(caption, out button);
}
