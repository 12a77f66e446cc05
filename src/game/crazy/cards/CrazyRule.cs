using static Talvorn.Core.RuleVariantType;

namespace Talvorn.Game.Crazy;

/// <summary>Crazy's reading of a rule set: its variants, and the roles that they give the cards.</summary>
public sealed partial class CrazyRule(RuleSet ruleSet) : RuleView(ruleSet)
{
    /// <summary>The size of hand that knocks a seat out, where bankruptcy is played.</summary>
    public const int BANKRUPT_LIMIT = 20;

    /// <summary>In order of precedence: of several that are enabled, the first counts.</summary>
    private static readonly (RuleVariantType Variant, CardRole Role)[] JOKER_ROLES =
    [
        (CrazyEightsLike_JokerAttack, CardRole.JokerAttack),
        (CrazyEightsLike_JokerAbsorb, CardRole.JokerAbsorb),
        (CrazyEightsLike_JokerBounce, CardRole.JokerBounce),
        (CrazyEightsLike_JokerChoice, CardRole.JokerChoice),
        (CrazyEightsLike_JokerMirror, CardRole.JokerMirror),
        (CrazyEightsLike_JokerReveal, CardRole.JokerReveal),
        (CrazyEightsLike_JokerSwap, CardRole.JokerSwap),
        (CrazyEightsLike_JokerXray, CardRole.JokerXray),
    ];

    public static CrazyRule Create() =>
        new(new RuleSet(Guid.Empty, RuleBaseType.CrazyEightsLike, "", [], DateTime.MinValue));

    public static CrazyRule CreateCrazyEights() => Official(OfficialRuleIds.CRAZY_EIGHTS, rule =>
    {
        rule.EightIsWild(true);
        rule.EightIsSuitChanger(true);
        rule.DrawUntilDiscardable(true);
    });

    public static CrazyRule CreateDrovask() => Official(OfficialRuleIds.DROVASK, rule =>
    {
        rule.DoubleDeck(true);
        rule.EnableDrovaskVariants();
    });

    public static CrazyRule CreateDrovaskClassic() => Official(OfficialRuleIds.DROVASK_CLASSIC, rule =>
    {
        rule.ReshufflableDrawDeck(true);
        rule.EnableDrovaskVariants();
    });

    public CardRole JokerRole() => Array.Find(JOKER_ROLES, joker => IsEnabled(joker.Variant)).Role;

    /// <summary>The role that a joker variant gives the jokers; None for any other variant.</summary>
    public static CardRole JokerRoleOf(RuleVariantType variant) =>
        Array.Find(JOKER_ROLES, joker => joker.Variant == variant).Role;

    /// <summary>Enables a role's variant, and leaves the other joker variants as they are.</summary>
    public void JokerRole(CardRole role)
    {
        if (role == CardRole.None)
            return;

        var index = Array.FindIndex(JOKER_ROLES, joker => joker.Role == role);
        if (index < 0)
            throw new ArgumentException("Invalid Joker Role");
        Set(JOKER_ROLES[index].Variant, true);
    }

    public CardRole GetCardRole(Suit suit, int numeric) => (suit, numeric) switch
    {
        (Suit.Unsuited, ConstantNumeric.JRC or ConstantNumeric.JRB) => JokerRole(),
        (Suit.Unsuited, _) => CardRole.None,
        (_, ConstantNumeric.A) when AceIsAttacker() => CardRole.Attak3,
        (_, 2) when TwoIsAttacker() => CardRole.Attak2,
        (_, 7) when SevenIsSuitChanger() => CardRole.SuitChange,
        (_, 8) when EightIsSuitChanger() => CardRole.SuitChange,
        (_, 9) when NineIsSlam() => CardRole.Slam,
        (_, ConstantNumeric.J) when JackIsJump() => CardRole.Jump,
        (_, ConstantNumeric.Q) when QueenIsReverse() => CardRole.Reverse,
        (_, ConstantNumeric.K) when KingIsOneMoreDiscard() => CardRole.OneMoreDiscard,
        _ => CardRole.None,
    };

    /// <summary>How many cards each seat is dealt.</summary>
    public int GetHandsCount(int playerCount) => playerCount switch
    {
        1 => 20,
        2 => 7,
        3 or 4 => 5,
        _ => throw new ArgumentException("Invalid Player Count"),
    };

    internal bool UsesCombos() => UseComboMultiple() || UseComboSequence();

    /// <summary>A card with the role and the wildness that these rules give it.</summary>
    internal CrazyCard MakeCard(Suit suit, int numeric, int key, bool isForOnce = false)
    {
        var isWild = suit == Suit.Unsuited || (numeric == 8 && EightIsWild());
        return new CrazyCard(suit, numeric, GetCardRole(suit, numeric), isWild, key, isForOnce);
    }

    private static CrazyRule Official(Guid ruleId, Action<CrazyRule> enableVariants)
    {
        var rule = new CrazyRule(RuleSet.Create(RuleBaseType.CrazyEightsLike));
        rule.ruleSet.RuleId = ruleId;
        enableVariants(rule);
        return rule;
    }

    private void EnableDrovaskVariants()
    {
        KnockOutByBankrupt(true);
        AceIsAttacker(true);
        TwoIsAttacker(true);
        SevenIsSuitChanger(true);
        JackIsJump(true);
        QueenIsReverse(true);
        KingIsOneMoreDiscard(true);
        UseJoker(true);
        JokerRole(CardRole.JokerAttack);
    }
}
