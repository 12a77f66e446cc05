/*
 * Builds one theme tile and fills it again for whichever theme it must show. The constructor makes
 * two layers under Root: the container with the cover, and the locker, which starts hidden.
 * SetView binds a theme and decides whether the locker shows; SetCellBlank empties the tile. Both
 * change the same widgets, so each must undo what the other left behind.
 */
using Talvorn.Themes;
using Talvorn.Themes.Metas;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Pickers;

/// <summary>
/// One theme as the pickers show it: its cover, chosen with a tap. An official theme the account does not own yet lies
/// under a lock that takes the tap, with the level that opens it and the price of opening it now.
/// </summary>
public sealed class ThemeTile
{
    public readonly Widget Root, container, locker, gold, crystal;
    public readonly Picture rawImage;
    public readonly Label textThemeName, textUnlockLevel, textUnlockPrice;
    public readonly UIButton buttonChoice, buttonUnlock;

    public ThemeTile(bool named)
    {
        // The label is made even when named is false and it joins no tree, so SetView can set its
        // text without a check.
        textThemeName = Kit.Text(() => "").With(it => (it.Align, it.Wraps) = (Alignment.Center, false));
        container = new Button { Name = "Theme", Skin = Skins.Flat(Palette.Panel) }.Padded(Metrics.GAP, Metrics.GAP).Holding(
            Kit.Column(
                (rawImage = new Picture { Fit = Fit.Contain, CornerRadius = 16, Name = "Cover" }).Grow(),
                named ? textThemeName : null),
            buttonChoice = new UIButton());
        locker = new Button { Name = "Locker", Skin = Skins.Flat(Palette.Scrim) }.Padded(Metrics.GAP, Metrics.GAP).Holding(
            Kit.Column(
                Kit.Row(Kit.Picture(Icon.Lock).Sized(56, 56), textUnlockLevel = Kit.Heading(() => ""))
                    .With(it => (it.Justify, it.Align) = (Alignment.Center, Alignment.Center)),
                Kit.Row(
                    gold = Kit.Picture(Icon.Gold).Sized(56, 56),
                    crystal = Kit.Picture(Icon.Crystal).Sized(56, 56),
                    textUnlockPrice = Kit.Heading(() => ""))
                    .With(it => (it.Justify, it.Align) = (Alignment.Center, Alignment.Center)),
                Kit.PrimaryButton(() => L.UNLOCK, out buttonUnlock))
                .With(it => it.Justify = Alignment.Center)).Hidden();
        Root = new Widget { Name = "Theme Tile" }.Holding(container, locker);
    }

    /// <summary>
    /// The callbacks receive the tile rather than a theme, so a handler can read here what the tile
    /// now shows. It is null before the first SetView and after SetCellBlank.
    /// </summary>
    public Theme? Theme { get; private set; }

    public void SetView(Repository repository, Theme theme, Texture? cover, Action<ThemeTile> onClickChoice,
        Action<ThemeTile> onClickUnlock)
    {
        Theme = theme;
        // An earlier SetCellBlank may have hidden the container, so it is shown again on each
        // fill.
        container.Show();
        rawImage.Sprite = cover;
        buttonChoice.SetListener(() => onClickChoice(this));
        textThemeName.Text = theme.IsOfficial() ? LocalizationHelper.GetStateType((StateType)theme.officialCode) : theme.name;
        // Two cases need no lock: a theme that is not official, and an official one the repository
        // already has. The locker is switched off explicitly because a previous theme may have
        // left it on, and the price widgets can keep old values while it is hidden.
        if (!theme.IsOfficial() || repository.HasOfficialTheme((StateType)theme.officialCode))
        {
            locker.IsActive = false;
            return;
        }
        locker.Show();
        buttonUnlock.SetListener(() => onClickUnlock(this));
        // First throws when the list has no row for this code, so each official theme that can
        // appear locked needs its price row.
        var price = StatusPrice.list.First(row => row.stateType == (StateType)theme.officialCode);
        // Both icons are set each time, so the one from a former theme goes away. A payment in
        // Gold gives gold on and crystal off.
        gold.IsActive = price.unlockPayment == StateType.Gold;
        crystal.IsActive = price.unlockPayment == StateType.Crystal;
        textUnlockLevel.Text = $"LV {price.unlockLevel}";
        textUnlockPrice.Text = price.unlockPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>An empty place at the end of the last row, which nothing can choose.</summary>
    public void SetCellBlank()
    {
        Theme = null;
        container.IsActive = locker.IsActive = false;
        buttonChoice.ClearListener();
    }
}
