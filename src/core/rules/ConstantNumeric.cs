namespace Talvorn.Core;

/// <summary>The numbers of the ace, the court cards and the two jokers.</summary>
public static class ConstantNumeric
{
    public const int A = 1;
    public const int J = 11;
    public const int Q = 12;
    public const int K = 13;

    public const int JRC = 1;
    public const int JRB = 2;
}
