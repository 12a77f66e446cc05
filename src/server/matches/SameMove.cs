using Talvorn.Game.Catch;
using Talvorn.Game.Crazy;

namespace Talvorn.Server;

/// <summary>Whether a move sent by a client is one that the game offers, whoever is named as its time-out reactor.</summary>
internal static class SameMove
{
    public static bool IsSameMove(this CrazyAction sent, CrazyAction offered) =>
        (sent.actor, sent.seq, sent.actionType, sent.suit, sent.drawCount, sent.targetActor, ValueOf(sent.card)) ==
        (offered.actor, offered.seq, offered.actionType, offered.suit, offered.drawCount, offered.targetActor,
            ValueOf(offered.card));

    public static bool IsSameMove(this CatchAction sent, CatchAction offered) =>
        (sent.actor, sent.seq, sent.actionType) == (offered.actor, offered.seq, offered.actionType);

    private static (int, Suit, int, CardRole, bool, bool)? ValueOf(CrazyCard? card) =>
        card is null ? null : (card.key, card.suit, card.numeric, card.cardRole, card.isWild, card.isForOnce);
}
