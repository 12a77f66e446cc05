using Talvorn.Core;
using Talvorn.Engine;
using Talvorn.Game;
using Talvorn.Game.Catch;
using Talvorn.Game.Crazy;
using Talvorn.Net;
using Talvorn.Screens;

namespace Talvorn.Gallery;

/// <summary>The Crazy table with two, three and four seats and own hands of 1, 6, 7 and 19 on the own turn, and the Catch table, bare and under its menu.</summary>
internal sealed class TableSheet : Sheet
{
    public override string Name => "table";

    public override IEnumerable<(string Name, SKBitmap Picture)> Draw(string language)
    {
        var names = language == "ko" ? Samples.KoreanNames : Samples.EnglishNames;
        foreach (int seats in new[] { 2, 3, 4 })
        {
            foreach (int hand in new[] { 1, 6, 7, 19 })
                yield return ($"{seats}-seats-{hand}", Offscreen.Shoot(language, Build, _ => Lay(seats, hand, names)));
            yield return ($"catch-{seats}-seats", Offscreen.Shoot(language, BuildCatch, _ => LayCatch(seats, names)));
            yield return ($"catch-{seats}-seats-menu", Offscreen.Shoot(language, BuildCatch, _ =>
            {
                LayCatch(seats, names);
                builtCatch!.coreGUI.uiMenu.ShowMenu();
            }));
        }
    }

    private static CatchGUI? builtCatch;

    private static Widget BuildCatch()
    {
        var view = new CatchView();
        builtCatch = view.Root.Add(new CatchGUI(view));
        return view.Root;
    }

    /// <summary>A Catch match a few flips in, with every seat's face-up pile showing.</summary>
    private static void LayCatch(int seats, string[] names)
    {
        var gui = builtCatch!;
        var ruleSet = CatchRule.CreateCatch5().ruleSet;
        var kernel = NewKernel(ruleSet, out var repository);
        gui.InitializeTable(kernel, repository, null, null);
        var people = People(seats, names, kernel.UserId);
        var model = (CatchModel)new CatchModelFactory().Create(ruleSet, [.. people], 0).Initialize().Start();
        for (int flips = 0; flips < seats * 2 + 1; flips++)
            model.TakeTurn(model.GetFlipAction());
        (kernel.CurrentTable, kernel.CurrentModel) = (LocalTable(ruleSet, people, kernel.UserId), model);
        // Started as a player meets it, with the Catch button; the deal has settled by the time the picture is taken.
        gui.OnMatchStarted();
    }

    internal static List<Participant> People(int seats, string[] names, Guid me) =>
        [.. Enumerable.Range(0, seats).Select(i => Seat(i == 0 ? me : Guid.NewGuid(), names[i], i == 0 ? 3 : 10 + i * 7, i > 0))];

    private static Table LocalTable(RuleSet ruleSet, List<Participant> people, Guid me) =>
        new(AppType.TALVORN, null, ruleSet, MatchType.SinglePlay, Guid.Empty, null, false, people.Count, people.Count, me,
            people, false, false, Publicity.Public, AiCompensation.Always, MatchState.Playing, DateTime.MaxValue, DateTime.UtcNow);

    private static Kernel NewKernel(RuleSet ruleSet, out Repository repository)
    {
        var pump = new FramePump(TimeProvider.System);
        var http = new HttpJsonClient(1, null, pump);
        var dispatch = new Dispatch();
        repository = new Repository(http, dispatch, null, "gallery", new NullPreferences(), disableKakaoLog: true);
        var kernel = new Kernel(AppType.TALVORN, repository, CardGames.Factories(), new NoScene(), new LoadBalanceClient(http, dispatch, null, ""), new MultiplayClient(AppType.TALVORN, dispatch, repository, null), new NoNames());
        kernel.CurrentMatchConfig.ruleSet = ruleSet;
        return kernel;
    }

    internal static CrazyGUI? built;

    internal static Widget Build()
    {
        var view = new CrazyView();
        built = view.Root.Add(new CrazyGUI(view));
        return view.Root;
    }

    /// <summary>A match dealt as <paramref name="matchType"/> sets a table up, which decides what its console offers.</summary>
    internal static Kernel Lay(int seats, int hand, string[] names, MatchType matchType = MatchType.SinglePlay)
    {
        var gui = built!;
        var ruleSet = CrazyRule.CreateDrovask().ruleSet;
        var kernel = NewKernel(ruleSet, out var repository);
        kernel.CurrentMatchConfig.matchType = matchType;
        gui.InitializeTable(kernel, repository, null, null);
        var people = People(seats, names, kernel.UserId);
        var table = LocalTable(ruleSet, people, kernel.UserId);
        var model = Reach(new CrazyRule(ruleSet), people, kernel.UserId, hand);
        (kernel.CurrentTable, kernel.CurrentModel) = (table, model);
        gui.InstantViewUpdate();
        gui.RefreshTurnMarker(model);
        gui.EnableLegalActionsAndProfileWithTimer();
        return kernel;
    }

    /// <summary>
    /// A match played by the model's own moves until it is the local seat's turn to discard or draw with
    /// <paramref name="hand"/> cards, so that the picture shows what the game can come to.
    /// </summary>
    private static CrazyModel Reach(CrazyRule rule, List<Participant> people, Guid me, int hand)
    {
        for (int seed = 1; seed <= MAX_DEALS; seed++)
        {
            var players = people.Select(seat => CrazyPlayer.Create(seat.isAI, seat.userId, RuleBreaker.None)).ToArray();
            var model = CrazyModel.Create(rule, players, new Guid(seed, 0, 0, new byte[8]), seed, 0).Initialize().Start();
            int mine = model.GetPlayer(me)!.Index;
            for (int move = 0; move < MAX_MOVES && !model.IsEnd; move++)
            {
                if (model.IsTurn(mine) && model.ModelState is ModelState.DiscardOrDraw or ModelState.Draw
                    && model.Players[mine].hands.Count == hand)
                    return model;
                model.TakeTurn(Toward(model, mine, hand));
            }
        }
        throw new InvalidOperationException($"No match came to a hand of {hand} on the own turn.");
    }

    private const int MAX_DEALS = 200, MAX_MOVES = 600;

    /// <summary>The computer's move, or the local seat's legal move that brings its hand nearest to the size wanted.</summary>
    private static CrazyAction Toward(CrazyModel model, int mine, int hand)
    {
        var best = model.GetBestAction(false);
        if (best.actor != mine)
            return best;
        return new[] { best }.Concat(model.GetPlayerLegalActions(mine, false)).MinBy(action =>
        {
            var next = model.DeepCopy();
            next.TakeTurn(action);
            return Math.Abs(next.Players[mine].hands.Count - hand);
        })!;
    }

    private static Participant Seat(Guid id, string name, int picture, bool computer) =>
        Participant.Create(id, new Profile(id, name, picture, false, 0, DateTime.UtcNow, DateTime.MinValue, 12, 0), computer,
            RegisterType.Leave, ParticipantType.Player, null);

    private sealed class NoScene : IPlayUIFactory
    {
        public void Create(Kernel playKernel) { }
    }

    private sealed class NoNames : IRandomNameGenerator
    {
        public string GenerateRandomLastName() => "";
    }
}
