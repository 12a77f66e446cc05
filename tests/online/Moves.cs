using Talvorn.Game;
using Talvorn.Game.Crazy;
using Talvorn.Screens;
using Talvorn.Toolkit;

namespace Talvorn.Online.Tests;

/// <summary>What a player clicks at the table, found as they would find it: lit cards, shown buttons and forms.</summary>
internal static class Moves
{
    /// <summary>The table on the screen, or null away from it.</summary>
    public static PlayTable? TableOf(PlayedApp app) =>
        app.Stage.Scenes.ActiveName == Scenes.CRAZYPLAY ? app.Stage.Root.Subtree().OfType<PlayTable>().FirstOrDefault() : null;

    public static IModel? ModelOf(PlayedApp app) => TableOf(app)?.Kernel.CurrentModel;

    /// <summary>Clicks one of the moves that the table offers this player now; false when it offers none.</summary>
    public static bool ClickOne(PlayedApp app)
    {
        app.Stage.Layout();
        var point = TableOf(app) switch
        {
            CrazyGUI crazy => Offered(crazy),
            CatchGUI catcher => catcher.View.buttonCatch is { Data: not null, button: { IsLive: true } button } ? Centre(button) : null,
            _ => null,
        };
        if (point is { } place)
            app.ClickAt(place);
        return point is not null;
    }

    private static Vector2? Offered(CrazyGUI gui)
    {
        if (!gui.Kernel.IsMyTurn)
            return null;
        var view = gui.View;
        // A discard comes before a draw, as a player's eye goes to the hand first.
        var lit = gui.PlayingCards.Values.Where(card => card.IsLit && card.IsLive)
            .OrderBy(card => card.Data is CrazyAction { actionType: CrazyActionType.Draw } ? 1 : 0).FirstOrDefault();
        if (lit is not null)
            return Corner(gui, lit);
        if (view.emptyDrawDeck is { IsLive: true, IsLit: true })
            return Corner(gui, view.emptyDrawDeck);
        var button = new[] { view.buttonSpade, view.buttonHeart, view.buttonDiamond, view.buttonClub }.Where(_ => view.formSuit.IsLive)
            .Concat(Enumerable.Range(1, 13).Select(n => view.formChoice.buttonNumerics[n]).Where(number => view.formChoice.Root.IsLive && number.IsInteractive))
            .Concat([view.buttonComboFinish, view.buttonPass, view.buttonSlam, gui.coreGUI.uiRuleBreakers[0].button])
            .FirstOrDefault(candidate => candidate.Data is CrazyAction && candidate.button?.IsLive == true);
        return button is null ? null : Centre(button.button!);
    }

    /// <summary>A card's corner that the cards above it leave free.</summary>
    private static Vector2 Corner(CrazyGUI gui, PlayingCard3D card)
    {
        var world = gui.TableView.world;
        var corner = card.TransformPoint(new Vector3(-CoreGUI.CARD_WIDTH / 2 + 0.004f, CoreGUI.CARD_HEIGHT / 2 - 0.006f, 0));
        return world.ToCanvas(world.Project(corner));
    }

    private static Vector2 Centre(Widget widget) => widget.ToCanvas(widget.Area.Center);
}
