/*
 * Plays matches through the interface and checks that result form, wallet and game data agree.
 * Each table row starts a new player at home, reads the wallet, picks a rule set and seat count,
 * and plays to the result. The wallet is read again after leaving, so cost and earnings show as
 * the difference between two readings. Expected XP and hearts come from the game's own calculator
 * and repository, not from fixed numbers.
 */
using System.Globalization;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Journeys.Tests;

/// <summary>Single play, from the home screen through set-up and the screens before the table, to the result and home again.</summary>
public sealed class SinglePlayJourneys
{
    /// <summary>
    /// Four rule sets times three seat counts give twelve cases.
    /// </summary>
    public static TheoryData<string, int> Tables()
    {
        var data = new TheoryData<string, int>();
        foreach (var rule in new[] { "Drovask", "Drovask Classic", "Crazy Eights", "Catch 5" })
        {
            foreach (var seats in new[] { 2, 3, 4 })
                data.Add(rule, seats);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void An_official_rule_set_is_played_by_clicks_to_its_result_and_home_shows_what_it_cost_and_earned(string rule, int seats)
    {
        using var player = Player.AtHome();
        var before = player.Wallet();
        player.Click(L.PLAY).AwaitScene(Scenes.PREPARETABLE).Click(L.CHANGE_RULE).Click(rule);
        Assert.True(player.App.Shows(string.Format(CultureInfo.InvariantCulture, L.RuleSet.FORMAT_OFFICIAL, rule)));
        player.Click(L.SINGLEPLAY).Click(seats switch { 2 => L.P2, 3 => L.P3, _ => L.P4 });
        player.GoToTable();

        var table = player.Find<PlayTable>()!;
        Assert.Equal(seats, table.Kernel.CurrentModel!.GetPlayerCount());
        player.PlayToResult();
        var form = table.TableView.formMatchResult;
        // The form names the player's place, and the list of places agrees with it.
        var shown = string.Join(" | ", player.App.Texts());
        // A text on screen may hold several lines, so each is split before the search for one that
        // starts with '#' and ends with two spaces and the player's name.
        var mine = player.App.Texts().SelectMany(text => text.Split('\n')).FirstOrDefault(line => line.StartsWith('#') && line.EndsWith("  " + Player.NAME, StringComparison.Ordinal));
        Assert.True(mine is not null, shown);
        // The rank is what stands between '#' and the first space: a line starting "#2 " gives
        // "2".
        var rank = mine![1..mine.IndexOf(' ', StringComparison.Ordinal)];
        Assert.True(player.App.Shows(string.Format(CultureInfo.InvariantCulture, L.Rewards.FORMAT_MY_RANK, rank)), string.Join(" | ", player.App.Texts()));
        Assert.True(player.App.Shows(string.Format(CultureInfo.InvariantCulture, L.Rewards.FORMAT_XP, ResultXp(table, rank))));
        Assert.Single(form.ShownButtons);
        Assert.True(player.App.Shows(L.LEAVE));

        // Fetched while the table is still open; its HeartRegen is read only after leaving, when
        // the match has been paid.
        var repository = table.coreGUI.Repository;
        var notice = player.LeaveFor(L.LEAVE);
        var after = player.Wallet();
        // A level reached is told before home shows it.
        Assert.Equal(after.Level != before.Level, notice?.StartsWith(string.Format(CultureInfo.InvariantCulture, L.Rewards.FORMAT_LEVEL_UP, after.Level[3..]), StringComparison.Ordinal) == true);
        // The play is paid in hearts, unless a new level fills them again.
        Assert.Equal(repository.HeartRegen.ToString("N0", CultureInfo.InvariantCulture), after.Hearts);
        if (notice is null)
            Assert.True(Number(after.Hearts) < Number(before.Hearts), $"Hearts {before.Hearts} then {after.Hearts}.");
        // Compared as a pair, so a change in either level or XP is enough.
        Assert.NotEqual((before.Level, before.Xp), (after.Level, after.Xp));
        Assert.Equal(before.Gold, after.Gold);
    }

    private static int ResultXp(PlayTable table, string rank) => DataCalculator.GetMultipliedXpReward(
        table.Kernel.CurrentMatchConfig.ruleSet!.ruleBaseType, table.Kernel.CurrentModel!.GetPlayerCount(), int.Parse(rank, CultureInfo.InvariantCulture),
        table.coreGUI.Repository.GetSubscriptionData(), DateTimePicker.UtcNow);

    private static int Number(string shown) => int.Parse(shown, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
}
