using Newtonsoft.Json;

namespace Talvorn.Game;

/// <summary>What the cards of both games share. A card never changes, and equals only itself.</summary>
public abstract class GameCard(Suit suit, int numeric, int key)
{
    // The order puts these three ahead of a game's own fields, which is how they travel.
    [JsonProperty(Order = -2)] public readonly int key = key;
    [JsonProperty(Order = -2)] public readonly Suit suit = suit;
    [JsonProperty(Order = -2)] public readonly int numeric = numeric;

    public bool HasSameSuitAndNumeric(GameCard other) => other.suit == suit && IsSuited(other.numeric);

    public bool IsUnsuited() => suit == Suit.Unsuited;
    public bool CanBeSequence() => !IsUnsuited() && numeric is >= ConstantNumeric.A and <= ConstantNumeric.K;
    public bool CanBeMultiple() => CanBeSequence();

    public bool IsJoker() => IsColorJoker() || IsBlackJoker();
    public bool IsColorJoker() => IsUnsuited() && numeric == ConstantNumeric.JRC;
    public bool IsBlackJoker() => IsUnsuited() && numeric == ConstantNumeric.JRB;

    public bool IsAce() => IsSuited(ConstantNumeric.A);
    public bool IsTwo() => IsSuited(2);
    public bool IsSeven() => IsSuited(7);
    public bool IsEight() => IsSuited(8);
    public bool IsNine() => IsSuited(9);
    public bool IsJack() => IsSuited(ConstantNumeric.J);
    public bool IsQueen() => IsSuited(ConstantNumeric.Q);
    public bool IsKing() => IsSuited(ConstantNumeric.K);

    /// <summary>How keen the computer player is to be rid of this card.</summary>
    public int GetDiscardWeight() => IsJoker() ? 10 : numeric <= 10 ? 1 : 9;

    /// <summary>The card's place in a hand that is sorted for display.</summary>
    public int GetSortingIndex() => suit switch
    {
        Suit.Spade => 1000 + numeric,
        Suit.Heart => 2000 + numeric,
        Suit.Club => 3000 + numeric,
        Suit.Diamond => 4000 + numeric,
        Suit.Unsuited => 9000 - numeric,
        _ => 0,
    };

    public override string ToString() => suit switch
    {
        Suit.Spade => $"S{numeric}",
        Suit.Heart => $"H{numeric}",
        Suit.Diamond => $"D{numeric}",
        Suit.Club => $"C{numeric}",
        _ when IsColorJoker() => "JRC",
        _ when IsBlackJoker() => "JRB",
        _ => "N/A",
    };

    private bool IsSuited(int number) => !IsUnsuited() && numeric == number;
}
