/*
 * Takes two signed-in players from the home screen to a finished match, once for each rule set,
 * with the Tables helpers stepping both apps together.
 */
namespace Talvorn.Online.Tests;

/// <summary>Two players ask for a quick match from their home screens, meet at one table and play it out by clicks.</summary>
[Collection(nameof(Serial))]
public sealed class QuickMatchTests
{
    [Theory]
    [InlineData("Crazy Eights")]
    [InlineData("Catch 5")]
    public void Two_players_meet_by_quick_match_and_see_the_same_cards_and_result(string rules)
    {
        using var server = new TestServer();
        using var mina = new Player(server, "Mina").SignIn();
        using var jo = new Player(server, "Jo").SignIn();
        Player[] both = [mina, jo];
        foreach (var player in both)
            player.Do(app =>
            {
                app.Click("Play");
                // Crazy Eights is played without touching the rules, so only the other case goes
                // through Change Rules.
                if (rules != "Crazy Eights")
                    app.Click("Change Rules").Click(rules);
                app.Click("Quick Match");
            });
        foreach (var player in both)
            player.StartToTable(settle: false);
        Tables.Until(both, () => both.All(player => player.Model is { }), "the match to start at both tables");
        Tables.Agree(both);

        Tables.Play(both, both);
        Tables.Agree(both);
        Tables.AgreeOnResult(both);
        // Comes last because it reads the ranks already on screen, then shows them reversed:
        // places 1 and 2 become 2 and 1.
        Tables.ShowsANewResultFilled(mina);
    }
}
