namespace Talvorn.Game.Crazy;

/// <summary>Judges a discard against the lead, a pending attack and the rules.</summary>
public sealed class DecisionChecker(CrazyRule rule)
{
    public const int ILLEGAL = -1;
    public const int INCOMPLETE = 99;

    public readonly CrazyRule rule = rule;

    /// <summary>
    /// <see cref="ILLEGAL"/>, <see cref="INCOMPLETE"/>, or for a legal list the number of its first judged card.
    /// <paramref name="maybeLastGameAction"/> says that the list's last step empties the hand.
    /// </summary>
    public int CheckLegality(
        ComboType comboType, CrazyCard lead, IReadOnlyList<Decision> decisions, CrazyCard? mirrorTarget,
        bool isAttacking, bool maybeLastGameAction)
    {
        var mayBeWild = !(maybeLastGameAction && rule.LastCardCannotBeWild());
        return CheckFrom(0);

        int CheckFrom(int index)
        {
            if (index == decisions.Count)
                return INCOMPLETE;

            // A choice joker is transparent: the card named after it is judged in its place.
            var card = decisions[index].JudgedCard;
            if (card.HasRoleJokerChoice())
                return mayBeWild ? CheckFrom(index + 1) : ILLEGAL;

            var (fits, step) = comboType switch
            {
                ComboType.Single when card.isWild => (mayBeWild, 0),
                ComboType.Single => (isAttacking ? AnswersAttack(card, lead) : Follows(card, lead), 0),
                ComboType.Mutiple => (card.CanBeMultiple() && card.numeric == lead.numeric, 0),
                ComboType.SequenceUp => (card.CanBeSequence() && card.suit == lead.suit, +1),
                ComboType.SequenceDown => (card.CanBeSequence() && card.suit == lead.suit, -1),
                _ => throw new ArgumentException("콤보 종류가 부적절"),
            };
            if (!fits)
                return ILLEGAL;
            if (comboType == ComboType.Single || index == decisions.Count - 1)
                return card.numeric;

            var rest = CheckFrom(index + 1);
            if (rest is ILLEGAL or INCOMPLETE)
                return rest;
            return rest == card.numeric + step ? card.numeric : ILLEGAL;
        }
    }

    internal static bool Follows(CrazyCard card, CrazyCard lead) =>
        card.isWild || lead.isWild || card.suit == lead.suit || card.numeric == lead.numeric;

    private static bool AnswersAttack(CrazyCard card, CrazyCard lead)
    {
        var surplus = card.GetAttackPoint() - lead.GetAttackPoint();
        return card.HasRoleAttack() && (surplus == 0 || (surplus > 0 && card.suit == lead.suit) || card.IsJoker());
    }
}
