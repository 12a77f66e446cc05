using System.Globalization;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Journeys.Tests;

/// <summary>The challenge ladder from the home screen: its briefing, the rounds at the table, the round forms and home again.</summary>
public sealed class ChallengeJourneys
{
    /// <summary>A player who draws first and passes still wins a deal now and then; such a try is played again.</summary>
    [Fact]
    public void A_challenge_lost_on_purpose_says_so_and_leaves_the_ladder_where_it_was()
    {
        for (var tries = 0; ; tries++)
        {
            Assert.True(tries < 5, "Every challenge of five was won.");
            using var player = Player.AtHome();
            var before = player.Wallet();
            StartChallenge(player, expectedLevel: 1);
            if (player.PlayChallenge(Aim.Lose) != L.Rewards.CHALLENGE_FAIL)
                continue;
            var table = player.Find<PlayTable>()!;
            Assert.Equal(1, table.coreGUI.Repository.ChallengeLevel);
            var notice = player.LeaveFor(L.OK);
            var after = player.Wallet();
            // The challenge is paid in hearts, unless the XP of the lost rounds reaches a new level, which fills them.
            if (notice is null && player.Notices.Count == 0)
                Assert.True(Number(after.Hearts) < Number(before.Hearts), $"Hearts {before.Hearts} then {after.Hearts}.");
            else
                Assert.NotEqual(before.Level, after.Level);
            // The next briefing offers the same rung.
            StartChallenge(player, expectedLevel: 1, go: false);
            return;
        }
    }

    /// <summary>
    /// The deals are the server's and the computer's; a player who sheds cards first clears the first rung in one try
    /// of three or four, so the journey tries again as a player would, each time with a new account, whose lost tries
    /// have earned no XP that would take the level-up from the win.
    /// </summary>
    [Fact]
    public void A_challenge_won_by_clicks_raises_the_ladder_and_the_level_and_tells_of_both()
    {
        for (var tries = 0; ; tries++)
        {
            Assert.True(tries < 20, "No challenge was won in twenty tries.");
            using var player = Player.AtHome();
            var before = player.Wallet();
            StartChallenge(player, expectedLevel: 1);
            var result = player.PlayChallenge(Aim.Win);
            var left = player.LeaveFor(L.OK);
            if (result != L.Rewards.CHALLENGE_SUCCESS)
                continue;
            var notice = left ?? player.Notices.LastOrDefault();
            var after = player.Wallet();
            Assert.NotEqual(before.Level, after.Level);
            Assert.NotNull(notice);
            Assert.StartsWith(string.Format(CultureInfo.InvariantCulture, L.Rewards.FORMAT_LEVEL_UP, after.Level[3..]), notice);
            StartChallenge(player, expectedLevel: 2, go: false);
            return;
        }
    }

    private static void StartChallenge(Player player, int expectedLevel, bool go = true)
    {
        player.Click(L.PLAY).AwaitScene(Scenes.PREPARETABLE).Click(L.CHANGE_RULE).Click("Crazy Eights").Click(L.Challenge.CHALLENGE);
        player.AwaitShown(string.Format(CultureInfo.InvariantCulture, L.Challenge.FORMAT_CHALLENGE_LEVEL, expectedLevel));
        if (!go)
            return;
        player.Click(L.START).GoToTable();
    }

    private static int Number(string shown) => int.Parse(shown, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
}
