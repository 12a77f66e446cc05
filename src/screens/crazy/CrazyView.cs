namespace Talvorn.Screens;

/// <summary>The Crazy table on top of the shared one: the turn sign round the piles, the move buttons and the suit form.</summary>
public sealed class CrazyView
{
    /// <summary>How far below the piles' centre the turn pointer stands, in world units at the piles' depth.</summary>
    public const float POINTER_RADIUS = 0.098f;

    /// <summary>
    /// The lead sign and the attack sign stand at the upper corners of the piles, one on each side: the turn pointer
    /// runs round the piles through the places straight above, below and beside them, so at no seat's turn does a sign
    /// hide it.
    /// </summary>
    private static readonly Vector2 SIGN_OFFSET = new(250, -360);

    public readonly TableView table = new();
    public readonly Node3D containerTurn = new() { Name = "Turn" };
    public readonly Quad[] turnArrows;
    public readonly Quad turnPointer;
    public readonly Widget buttons, formSuit;
    public readonly FormChoice formChoice = new();
    public readonly UIButton buttonPass, buttonComboFinish, buttonSlam;
    public readonly UIButton buttonSpade, buttonHeart, buttonDiamond, buttonClub;
    public readonly Label textAttackNumber, textRound;

    /// <summary>Lit in the draw pile's place when the pile is empty and a draw is still offered.</summary>
    public readonly PlayingCard3D emptyDrawDeck = new(TableArt.CardFrame) { Name = "Empty Draw Deck" };
    public readonly Widget containerAttack, leadSign;

    /// <summary>Shakes the table's camera when a hand is played out: a centimetre at first, gone in a second.</summary>
    public readonly CameraShaker cameraShaker = new() { shakeIntensity = 0.01f, shakeDecay = 0.01f };
    public readonly Picture[] spriteSuit;
    public readonly Label textLeadNumber;

    public CrazyView()
    {
        var centre = (SeatLayout.World(SeatLayout.DrawDeck, 0) + SeatLayout.World(SeatLayout.DiscardDeck, 0)) / 2;
        var ringSize = new Vector2(0.2f, 0.2f);
        turnArrows = [Ring(true), Ring(false)];
        var signs = new Node3D { Name = "Signs", LocalPosition = centre with { Z = 0.001f } };
        signs.Add(turnArrows[0]);
        signs.Add(turnArrows[1]);
        containerTurn.LocalPosition = centre with { Z = 0.0005f };
        turnPointer = containerTurn.Add(new Quad
        {
            Name = "Pointer",
            Sprite = TableArt.Pointer,
            Size = new Vector2(0.04f, 0.027f),
            LocalPosition = new Vector3(0, -POINTER_RADIUS, 0),
        });
        table.world.Camera.Add(cameraShaker);
        table.world.Add(signs);
        table.world.Add(containerTurn);
        table.containerDrawDeck.Add(emptyDrawDeck).IsActive = false;

        table.gameLayer.Holding(
            buttons = Kit.Row(
                Kit.PrimaryButton(() => ScriptLocalization.PASS, out buttonPass),
                Kit.PrimaryButton(() => ScriptLocalization.FINISH_COMBO, out buttonComboFinish),
                Kit.PrimaryButton(() => ScriptLocalization.SLAM, out buttonSlam)).With(row => row.Align = Alignment.Center).CenteredOn(540, 960 + 40),
            formSuit = Kit.Panel(Kit.Column(
                Kit.Heading(() => ScriptLocalization.SELECT_SUIT).With(title => title.Align = Alignment.Center),
                Kit.Row(
                    Kit.RoundButton(Icon.SuitSpade, out buttonSpade), Kit.RoundButton(Icon.SuitHeart, out buttonHeart),
                    Kit.RoundButton(Icon.SuitDiamond, out buttonDiamond), Kit.RoundButton(Icon.SuitClub, out buttonClub))))
                .CenteredOn(540, 960 + 40),
            formChoice.Root,
            containerAttack = Kit.Chip(Icon.Lightning, out textAttackNumber).CenteredOn(540 + SIGN_OFFSET.X, 960 + SIGN_OFFSET.Y),
            leadSign = Kit.LeadSign(out spriteSuit, out textLeadNumber).CenteredOn(540 - SIGN_OFFSET.X, 960 + SIGN_OFFSET.Y),
            (textRound = Kit.Heading(() => "")).At(Anchor.TopLeft, Metrics.GAP, Metrics.TARGET + 2 * Metrics.GAP));
        formSuit.IsActive = false;
        containerAttack.IsActive = false;

        Quad Ring(bool clockwise) => new() { Name = clockwise ? "Clockwise" : "Counter-clockwise", Sprite = TableArt.DirectionRing(clockwise), Size = ringSize };
    }

    public Widget Root => table.Root;
}
