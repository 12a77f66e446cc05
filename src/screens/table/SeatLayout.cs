namespace Talvorn.Screens;

/// <summary>A place on the canvas, from its centre with y down, and a turn in degrees.</summary>
public readonly record struct CanvasPlace(float X, float Y, float Turn = 0);

/// <summary>Where the seats of a table of two, three or four lie, by view index: view 0 is the own seat at the bottom.</summary>
public static class SeatLayout
{
    /// <summary>The camera's canvas units per world unit at the table's depth of 0.</summary>
    public const float FOCAL = 2992;
    public const float CAMERA_Z = -1;

    /// <summary>Depths chosen so that a card is about 300 units wide in the own hand, 190 on the piles, 140 elsewhere.</summary>
    public const float OWN_HAND_Z = -0.367f, PILE_Z = 0, OTHER_HAND_Z = 0.357f;

    public static readonly CanvasPlace OwnHand = new(0, 1862);
    public static readonly CanvasPlace OwnDoubleLine = new(0, 1962);
    public static readonly CanvasPlace DrawDeck = new(-122, -183), DiscardDeck = new(122, -183);
    /// <summary>High enough that a name on two lines stays on the canvas.</summary>
    public static readonly CanvasPlace OwnProfile = new(-320, 800);

    // Other seats' hand anchors (the fan opens towards the table's centre) and profiles, by seat count. A side seat's
    // name on two lines ends above the signs beside the piles.
    private static readonly Dictionary<int, (CanvasPlace Hand, CanvasPlace Profile)[]> OTHERS = new()
    {
        [2] = [(new(0, -866, 180), new(0, -864))],
        [3] = [(new(-656, -200, -90), new(-300, -560)), (new(656, -200, 90), new(300, -560))],
        [4] = [(new(-656, -200, -90), new(-300, -560)), (new(0, -866, 180), new(0, -864)), (new(656, -200, 90), new(300, -560))],
    };

    public static IReadOnlyList<int> SeatCounts { get; } = [2, 3, 4];

    /// <summary>The hand anchor and profile of a seat other than the own one.</summary>
    public static (CanvasPlace Hand, CanvasPlace Profile) Other(int seats, int view) => OTHERS[Math.Clamp(seats, 2, 4)][view - 1];

    /// <summary>The world point that shows at a canvas place, at a depth.</summary>
    public static Vector3 World(CanvasPlace place, float z) =>
        new(place.X * (z - CAMERA_Z) / FOCAL, -place.Y * (z - CAMERA_Z) / FOCAL, z);
}
