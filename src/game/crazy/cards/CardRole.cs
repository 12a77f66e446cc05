namespace Talvorn.Game.Crazy;

/// <summary>What a card does, beyond matching the lead, under a rule set.</summary>
public enum CardRole
{
    None = 0,
    Attak2 = 10,
    Attak3 = 20,
    SuitChange = 30,
    Slam = 40,
    Jump = 50,
    Reverse = 60,
    OneMoreDiscard = 70,
    JokerAttack = 100,
    JokerAbsorb = 150,
    JokerBounce = 200,
    JokerGift = 300,
    JokerXray = 400,
    JokerReveal = 500,
    JokerSwap = 600,
    JokerMirror = 700,
    JokerChoice = 800,
}
