/*
 * Numbers the push kinds; PushData falls back to None for unparsable text.
 */
namespace Talvorn.Core;

public enum PushType
{
    None = 0,
    Chat = 100100,
    Invitation = 100200,
    TurnNotification = 100300,
}
