/*
 * Numbers the kinds of value an account can hold. A StatusData record pairs one kind with an int,
 * and the Ledger takes the first record of a kind that it finds. A kind without a record reads as
 * GetInitialValue, which is 0 except for the two levels, the hearts and the image slots.
 */
namespace Talvorn.Core;

/// <summary>The category of an account value.</summary>
public enum StateType
{
    None = 0,

    Level = 100100,
    XP = 100200,
    Crystal = 100300,
    Gold = 100400,
    Heart = 100700,

    OfficialThemeBasic = 300100,
    OfficialThemeClassic = 300200,
    OfficialThemeNumber = 300300,
    OfficialThemeAlphabet = 300400,
    OfficialThemeDoodleClassic = 300500,
    OfficialThemeFlower = 300600,
    OfficialThemeBabyAnimal = 300700,
    OfficialThemeCircle = 300800,
    OfficialThemeCandy = 300900,
    OfficialThemeAnimalIcon = 301000,
    OfficialThemeBrisolle = 301100,
    OfficialThemeBird = 301200,
    OfficialThemeTamarek = 301300,
    OfficialThemeTree = 301400,
    OfficialThemeForestAnimal = 301500,
    OfficialThemeOstwyn = 301600,
    OfficialThemeTarot = 301700,
    OfficialThemeCupCake = 301800,
    OfficialThemePellaro = 301900,

    EditableThemeCount = 400100,

    NonIncentiveSocialInvitaionCount = 600010,
    DailySocialInvitationCount = 600020,
    DailySocialPostCount = 600030,
    DailyVidoeAdCount = 601010,
    DailyGiftAcceptCount = 602000,

    PlayedCount = 700100,
    PlayedTime = 700300,
    ChallengeLevel = 800200,

    /// <summary>
    /// GetRuleBreakerStateType casts a RuleBreaker straight to this enum, so these numbers must
    /// agree with that enum's.
    /// </summary>
    RuleBreakerAdditionalJoker = 900010,
    RuleBreakerReshuffle = 900020,
    RuleBreakerShield = 900030,
    RuleBreakerSeeOnce = 900040,
}
