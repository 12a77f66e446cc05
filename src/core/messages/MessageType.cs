namespace Talvorn.Core;

/// <summary>A quick-chat phrase, or <see cref="None"/> for free text.</summary>
public enum MessageType
{
    None = 0,
    Yes = 1,
    No = 2,
    Hi = 3,
    MayIJoin = 4,
    GoodBye = 5,
    SeeYouLater = 6,
    Thanks = 7,
    Sorry = 8,
    GoodLuck = 9,
    Enjoy = 10,
    YouToo = 11,
    HaHaHa = 12,
    IWillBeBackSoon = 13,
    Congratulations = 14,
}
