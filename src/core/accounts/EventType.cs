/*
 * Gives each reason an explicit number, so members can be added or reordered without changing the
 * value of an existing one.
 */
namespace Talvorn.Core;

/// <summary>Why an account value changed.</summary>
public enum EventType
{
    Purchase = 100100,
    Refund = 100110,
    Play = 100200,
    LevelUp = 100210,
    Exchange = 100300,
    Regeneration = 100400,
    Compensation = 100500,
    GiftAccept = 100600,
    SeasonRankReward = 100700,
    VungleVideo = 101100,
    EngineAd = 101200,
    TnkOfferWall = 102100,
    IgawOfferWall = 102200,
    SocialInviting = 103100,
    SocialInvited = 103200,
    SocialPost = 103300,
    SchemaChange = 104000,
}
