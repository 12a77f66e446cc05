/*
 * Puts a driver into a state from which a match can start: a repository logged in against the
 * stage, match reports with a ready answer, a registered screen and a chosen rule set. The
 * constructor's order matters, because the answers must be on the stage before the login asks for
 * one, and the kernel is built on the repository that has logged in. Tests then drive Kernel
 * directly or through PlayLocally and JoinNewTable, and read what was sent with Requests. Dispose
 * ends the inner Rig but leaves the stage to the caller.
 */
using Talvorn.Game;
using AccountAnswer = Talvorn.Core.Bundle<
    Talvorn.Core.LoginData, Talvorn.Core.AuthData, Talvorn.Core.AccountData, Talvorn.Core.StatusData[],
    Talvorn.Core.SubscriptionData[], Talvorn.Core.RewardData[], int, Talvorn.Core.RuleBaseData[],
    Talvorn.Core.RuleVariantData[], Talvorn.Core.AppConfigData[], System.DateTime>;

namespace Talvorn.Net.Tests;

/// <summary>A logged-in driver against the stand-in service, with a screen registered.</summary>
internal sealed class KernelRig : IDisposable
{
    /// <summary>
    /// Status 0 with empty lists lets a report succeed without changing a cached status or reward.
    /// </summary>
    public const string NO_CHANGES = """{"StatusCode":0,"Item1":{"statusData":[],"rewardData":[]}}""";

    public KernelRig(Stage stage, string? hubAddress = null)
    {
        Stage = stage;
        Rig = new Rig(stage.Address);
        foreach (string path in new[] { "StartSingleplayMatch", "StartChallengeMatch", "StartChallengeRound",
                     "FinishSingleplayMatch", "FinishChallengeMatch", "FinishChallengeRound" })
            stage.Answers["Match/" + path] = NO_CHANGES;
        // Without a hub address the stage itself is named as the hub; a test that puts a proxy in
        // between passes the proxy's address.
        stage.Answers["Presence/GetAvailableServer"] = Json.Serialize(new Bundle<string>(hubAddress ?? stage.Address));
        stage.Answers["Account/Login"] = Json.Serialize(LogIn(Me));
        var login = new LoginData(AppType.TALVORN, SocialType.Anonymous, 1, "");
        Assert.Equal(0, Rig.Await<int>(done => Rig.Repository.Login(login, done)));

        Kernel = Screen.Open(new Kernel(AppType.TALVORN, Rig.Repository,
            CardGames.Factories(),
            Screen, Rig.LoadBalance, Rig.Multiplay, Screen));
        Kernel.CurrentMatchConfig.ruleSet = Tables.Crazy;
    }

    public Guid Me { get; } = Guid.NewGuid();
    public Stage Stage { get; }
    public Rig Rig { get; }
    public Screen Screen { get; } = new();
    public Kernel Kernel { get; }

    /// <summary>Plays the local match in play to its end, every seat by the computer's choice.</summary>
    public void PlayLocally()
    {
        // Needs a model, so call this only after MatchStarted has been heard.
        var model = Kernel.CurrentModel!;
        for (int moves = 0; !model.IsEnd; moves++)
        {
            Assert.True(moves < 5000, "The match does not end.");
            Kernel.TakeTurn(Screen.BestMove(model), Screen.Errors.Add);
        }
    }

    /// <summary>Joins a table that the hub has just opened, as an invitation would.</summary>
    public void JoinNewTable()
    {
        // The hub and the match configuration must hold the same table before the kernel asks to
        // participate.
        Stage.Hub.Table = Tables.Online(Me, Stage.Address);
        Kernel.CurrentMatchConfig.table = Stage.Hub.Table;
        Assert.Equal(0, Rig.Await<int>(Kernel.ParticipateOrRefreshMultiplay));
    }

    /// <summary>
    /// Matches the whole path and keeps repeated bodies in the order of the stage's list, so a test
    /// can count retries; without a match the array is empty.
    /// </summary>
    public string[] Requests(string path) =>
        [.. Stage.Requests.Where(request => request.Path == path).Select(request => request.Body)];

    public void Dispose() => Rig.Dispose();

    private static AccountAnswer LogIn(Guid me)
    {
        var now = DateTime.UtcNow;
        var account = new AccountData(me, AppType.TALVORN, SocialType.Anonymous, 1, Guid.NewGuid(), "Ann", null, 0,
            false, 10, false, now, false, null, null, 0, now);
        return new(new LoginData(AppType.TALVORN, SocialType.Anonymous, 1, ""),
            new AuthData(me, "kernel-token", now.AddDays(7), null, null, now), account,
            [new StatusData(me, StateType.ChallengeLevel, 1, now, now)], [], [], 0, [], [], [], now);
    }
}
