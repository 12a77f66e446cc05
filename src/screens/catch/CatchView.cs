namespace Talvorn.Screens;

/// <summary>The Catch table on top of the shared one: two piles a seat, all read the right way up, and the Catch button.</summary>
public sealed class CatchView
{
    /// <summary>The face-down pile stands this far right of the face-up pile.</summary>
    public const float DRAW_PILE_X = CoreGUI.CARD_WIDTH * 1.1f;

    public readonly TableView table = new();
    public readonly Node3D[] containerPiles = [.. Enumerable.Range(0, TableView.MAX_SEATS).Select(view =>
        new Node3D { Name = $"Piles {view}", LocalScale = new Vector3(1, 1, 0.05f) })];
    public readonly UIButton buttonCatch;

    /// <summary>How many cards each seat's face-down pile holds, since a flattened pile does not show it.</summary>
    public readonly Label[] textCounts = new Label[TableView.MAX_SEATS];
    private readonly Widget[] counts = new Widget[TableView.MAX_SEATS];
    private const float SIDE_PROFILE_ABOVE = 320;

    // The centre of each seat's pair of piles on the canvas, by seat count and view index.
    private static readonly Dictionary<int, CanvasPlace[]> PILES = new()
    {
        [2] = [new(0, 520), new(0, -560)],
        [3] = [new(0, 520), new(-270, -120), new(270, -120)],
        [4] = [new(0, 520), new(-270, -40), new(0, -560), new(270, -40)],
    };

    public CatchView()
    {
        foreach (var piles in containerPiles)
            table.world.Add(piles);
        for (int view = 0; view < counts.Length; view++)
            counts[view] = Kit.Chip(Icon.Cards, out textCounts[view]).Hidden();
        table.gameLayer.Holding(counts);
        table.gameLayer.Holding(
            Kit.HeroButton(() => ScriptLocalization.RuleSet.SPEED_CATCH_LIKE, out buttonCatch).Wide(560).CenteredOn(540 + 170, 960 + 820));
        buttonCatch.button!.IsActive = false;
        ApplySeatCount(TableView.MAX_SEATS);
    }

    public Widget Root => table.Root;

    // Over the face-down pile's lower edge, clear of the face-up card beside it.
    private static readonly Vector2 COUNT_OFFSET = new(96, 140);

    /// <summary>Each seat's count at its pile; seats beyond the match's players show none.</summary>
    public void RefreshCounts(Game.Catch.CatchModel model, Func<int, int> viewOf)
    {
        foreach (var count in counts)
            count.IsActive = false;
        foreach (var player in model.Players)
        {
            int view = viewOf(player.Index), left = player.drawDeck.Count;
            if (view < 0 || view >= counts.Length)
                continue;
            counts[view].IsActive = true;
            textCounts[view].Source = () => left.ToString();
        }
    }

    public void ApplySeatCount(int seats)
    {
        seats = Math.Clamp(seats, 2, TableView.MAX_SEATS);
        table.ApplySeatCount(seats);
        var places = PILES[seats];
        for (int view = 0; view < places.Length; view++)
        {
            var centre = SeatLayout.World(places[view], SeatLayout.PILE_Z);
            containerPiles[view].LocalPosition = centre - new Vector3(DRAW_PILE_X / 2, 0, 0);
            counts[view].CenteredOn(540 + places[view].X + COUNT_OFFSET.X, 960 + places[view].Y + COUNT_OFFSET.Y);
            // A side seat's profile stands right above its piles, clear of the top seat's.
            if (places[view].X != 0)
                table.Place(view, places[view] with { Y = places[view].Y - SIDE_PROFILE_ABOVE });
        }
    }
}
