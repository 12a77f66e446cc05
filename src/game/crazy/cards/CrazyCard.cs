namespace Talvorn.Game.Crazy;

public sealed class CrazyCard(Suit suit, int numeric, CardRole cardRole, bool isWild, int key, bool isForOnce)
    : GameCard(suit, numeric, key)
{
    /// <summary>The key of a card that is not physical: the lead before the deal, or one named for a joker.</summary>
    internal const int VIRTUAL_KEY = 0;

    public readonly CardRole cardRole = cardRole;

    /// <summary>Matches any lead.</summary>
    public readonly bool isWild = isWild;

    /// <summary>A rule breaker's joker, which leaves the game where other cards return to the draw pile.</summary>
    public readonly bool isForOnce = isForOnce;

    public CrazyCard DeepCopy() => new(suit, numeric, cardRole, isWild, key, isForOnce);

    public int GetAttackPoint() => cardRole switch
    {
        CardRole.Attak2 => 2,
        CardRole.Attak3 => 3,
        CardRole.JokerAttack => 5,
        _ => 0,
    };

    public bool HasRoleAttack() => GetAttackPoint() > 0;
    public bool HasRoleAttack2() => cardRole == CardRole.Attak2;
    public bool HasRoleAttack3() => cardRole == CardRole.Attak3;
    public bool HasRoleSuitChange() => cardRole == CardRole.SuitChange;
    public bool HasRoleSlam() => cardRole == CardRole.Slam;
    public bool HasRoleJump() => cardRole == CardRole.Jump;
    public bool HasRoleReverse() => cardRole == CardRole.Reverse;
    public bool HasRoleOneMoreDiscard() => cardRole == CardRole.OneMoreDiscard;
    public bool HasRoleJokerAttack() => cardRole == CardRole.JokerAttack;
    public bool HasRoleJokerMirror() => cardRole == CardRole.JokerMirror;
    public bool HasRoleJokerBounce() => cardRole == CardRole.JokerBounce;
    public bool HasRoleJokerChoice() => cardRole == CardRole.JokerChoice;
    public bool HasRoleJokerGift() => cardRole == CardRole.JokerGift;
    public bool HasRoleJokerXRay() => cardRole == CardRole.JokerXray;
    public bool HasRoleJokerReveal() => cardRole == CardRole.JokerReveal;
    public bool HasRoleJokerSwap() => cardRole == CardRole.JokerSwap;
}
