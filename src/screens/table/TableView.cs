namespace Talvorn.Screens;

/// <summary>The table both games share: the felt, the world of cards seen from straight above, seats, and overlays.</summary>
public sealed class TableView
{
    public const int MAX_SEATS = 4;

    public readonly Widget Root;
    public readonly WorldView world;
    public readonly Node3D containerTable = new() { Name = "Table" };
    public readonly Node3D containerDrawDeck = Flat("Draw Deck"), containerDiscardDeck = Flat("Discard Deck");
    public readonly Node3D containerMyHandDoubleLine = Flat("My Hand Double Line");
    public readonly Node3D[] containerHands = [.. Enumerable.Range(0, MAX_SEATS).Select(view => Flat($"Hand {view}"))];
    public readonly UIProfile[] profiles = [.. Enumerable.Range(0, MAX_SEATS).Select(_ => new UIProfile())];
    public readonly UIRuleBreaker[] ruleBreakers = [.. Enumerable.Range(0, MAX_SEATS).Select(_ => new UIRuleBreaker())];
    public readonly Widget gameLayer = new() { Name = "Game" };
    public readonly Widget messageBoxRectTransformHolder;
    public readonly Widget modalDialogContainer, loadingScreenContainer;
    public readonly UIButton buttonChatOpen;
    public readonly FormMatchResult formMatchResult = new();
    public readonly FormChallengeResult formRoundResult = new();
    public readonly UIConsole uiConsole = new();
    public readonly UIMenu uiMenu = new();

    public TableView()
    {
        world = new WorldView(new Camera { LocalPosition = new Vector3(0, 0, SeatLayout.CAMERA_Z), FocalLength = SeatLayout.FOCAL });
        world.Add(containerTable);
        foreach (var anchor in containerHands.Concat([containerDrawDeck, containerDiscardDeck, containerMyHandDoubleLine]))
            world.Add(anchor);
        containerDrawDeck.LocalPosition = SeatLayout.World(SeatLayout.DrawDeck, SeatLayout.PILE_Z);
        containerDiscardDeck.LocalPosition = SeatLayout.World(SeatLayout.DiscardDeck, SeatLayout.PILE_Z);
        containerHands[0].LocalPosition = SeatLayout.World(SeatLayout.OwnHand, SeatLayout.OWN_HAND_Z);
        containerMyHandDoubleLine.LocalPosition = SeatLayout.World(SeatLayout.OwnDoubleLine, SeatLayout.OWN_HAND_Z);

        Root = Kit.Table(
            world,
            new Widget { Name = "Seats" }.Holding(profiles.Select(profile => profile.Root)),
            new Widget { Name = "Rule Breakers" }.Holding(ruleBreakers.Select(badge => badge.Root)),
            gameLayer,
            Kit.RoundButton(Icon.Chat, out buttonChatOpen).At(Anchor.TopRight, -Metrics.GAP, Metrics.GAP),
            new Widget { Name = "Messages" }.Holding(
                messageBoxRectTransformHolder = new Widget { Name = "Message Box Holder" }.High(120).Across(0.36f, Metrics.MARGIN)),
            formMatchResult.Root,
            formRoundResult.Root,
            uiConsole.Root,
            uiMenu.Root,
            Kit.Overlays(out modalDialogContainer, out loadingScreenContainer));
        uiMenu.modalDialogContainer = modalDialogContainer;
        ApplySeatCount(MAX_SEATS);
    }

    /// <summary>Puts the hand anchors and profiles of the other seats where a table of that many seats has them.</summary>
    public void ApplySeatCount(int seats)
    {
        seats = Math.Clamp(seats, 2, MAX_SEATS);
        Place(0, SeatLayout.OwnProfile);
        for (int view = 1; view < MAX_SEATS; view++)
        {
            if (view >= seats)
                continue;
            var (hand, profile) = SeatLayout.Other(seats, view);
            containerHands[view].LocalPosition = SeatLayout.World(hand, SeatLayout.OTHER_HAND_Z);
            containerHands[view].LocalEulerAngles = new Vector3(0, 0, hand.Turn);
            Place(view, profile);
        }
    }

    /// <summary>
    /// A seat's profile card, with its rule-breaker badge beside the portrait on its right. The place is the centre of a seat
    /// whose name takes one line; a longer name grows the card downwards, so that the portraits of a row stay level.
    /// </summary>
    public void Place(int view, CanvasPlace profile)
    {
        profiles[view].Root.PinnedOn(Anchor.Top, 540 + profile.X, 960 + profile.Y - Kit.SEAT_HEIGHT / 2);
        ruleBreakers[view].Root.CenteredOn(540 + profile.X + BADGE_OFFSET.X, 960 + profile.Y + BADGE_OFFSET.Y);
    }

    // Level with the portrait's middle and a gap to its right: the clocks at the portrait's corners, the name below it
    // and, for the top seat, the canvas's edge are all clear of it.
    private static readonly Vector2 BADGE_OFFSET = new(136, -15);

    // Piles and hands are flattened along z, so that a tall stack keeps its size as seen from above.
    private static Node3D Flat(string name) => new() { Name = name, LocalScale = new Vector3(1, 1, 0.05f) };
}
