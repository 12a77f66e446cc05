namespace Talvorn.Screens.Tests;

/// <summary>A quick match that seats the player as a watcher says so at the table, in the app's language.</summary>
public sealed class WatcherNoticeTests
{
    [Theory]
    [InlineData("Korean", "관전 모드로 입장합니다.")]
    [InlineData("English", "You are watching this table.")]
    public void A_quick_match_that_seats_a_watcher_tells_it_in_the_console(string language, string notice)
    {
        var rig = new CrazyTableRig();
        Localization.Language = language;
        rig.StartSinglePlay(2, ParticipantType.Watcher);
        rig.Screen.OnQuickMatched(ErrorCode.OK);
        rig.Step(0);
        Assert.Contains(rig.Core.consoleLines, line => line.IsSystemMessage && line.content == notice);
    }
}
