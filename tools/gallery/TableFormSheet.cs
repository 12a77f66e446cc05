/*
 * Puts the forms of the table, one per picture, over a Crazy match that TableSheet deals. Draw
 * pairs a picture name with an action; for each pair, TableSheet.Build makes the GUI and leaves it
 * in TableSheet.built, Lay deals a match into it, and the action then opens its form. That order
 * matters, because Lay and the actions work on the GUI built last. The helpers below change the
 * kernel's table first and refresh the controls afterwards.
 */
using Talvorn.Core;
using Talvorn.Engine;
using Talvorn.Game;
using Talvorn.Game.Crazy;
using Talvorn.Screens;
using Talvorn.Toolkit;

namespace Talvorn.Gallery;

/// <summary>Every form of the table over a four-seat Crazy match: menu, console, suit and joker choice, results, rules, level-up.</summary>
internal sealed class TableFormSheet : Sheet
{
    public override string Name => "tableform";

    public override IEnumerable<(string Name, SKBitmap Picture)> Draw(string language)
    {
        var names = language == "ko" ? Samples.KoreanNames : Samples.EnglishNames;
        (string, Action<CrazyGUI, Kernel>)[] forms =
        [
            ("menu", (gui, kernel) => { Online(kernel, MatchState.Playing); gui.coreGUI.UpdateUIControls(ConsoleStateChange.DoNotChange); gui.coreGUI.uiMenu.ShowMenu(); }),
            ("console", (gui, kernel) => Console(gui, kernel, allowChat: true)),
            ("console-quick-chat", (gui, kernel) =>
            {
                Console(gui, kernel, allowChat: false);
                gui.coreGUI.uiConsole.ShowQuickChat(true);
            }),
            ("suit", (gui, _) => gui.View.formSuit.IsActive = true),
            ("choice", Choice),
            ("match-result", MatchResult),
            ("round-result", (gui, _) =>
            {
                gui.coreGUI.formRoundResult.Root.IsActive = true;
                gui.coreGUI.formRoundResult.Initialize(string.Format(ScriptLocalization.Rewards.FORMAT_CHALLENGE_ROUND_WIN, 2),
                    string.Format(ScriptLocalization.Rewards.FORMAT_XP_X2, 120, 240), () => { });
            }),
            ("rules", (gui, kernel) => { gui.coreGUI.uiMenu.uiRule.Root.IsActive = true; gui.coreGUI.uiMenu.uiRule.Initialize(kernel.CurrentTable!.ruleSet); }),
            ("level-up", (gui, _) => gui.coreGUI.OpenLevelUpNoticeDialog(string.Format(ScriptLocalization.Rewards.FORMAT_LEVEL_UP, 12) + "\n\n"
                + ScriptLocalization.Rewards.LEVEL_IS_UP, () => { })),
        ];
        foreach (var (name, show) in forms)
        {
            yield return (name, Offscreen.Shoot(language, TableSheet.Build, _ =>
            {
                // Four seats, with seven cards in the own hand on the own turn. The prefix of the
                // name picks the match type, so a new form whose name starts with "console" is
                // laid as a private match. Lay puts that type in the match config only; the table
                // itself starts as SinglePlay until Online replaces it.
                var kernel = TableSheet.Lay(4, 7, names, name.StartsWith("console", StringComparison.Ordinal) ? MatchType.PrivateMultiplay : MatchType.SinglePlay);
                show(TableSheet.built!, kernel);
            }));
        }
    }

    /// <summary>
    /// The with expression makes a changed copy, so it must be stored back in the kernel to count.
    /// The 30 seconds on top of nine minutes keep the whole minutes left at 9 while the picture is
    /// being made.
    /// </summary>
    private static void Online(Kernel kernel, MatchState state, bool allowChat = true)
    {
        var table = kernel.CurrentTable! with { matchType = MatchType.PrivateMultiplay, matchState = state, allowChat = allowChat, expirationDateUtc = DateTime.UtcNow.AddMinutes(9).AddSeconds(30) };
        kernel.CurrentTable = table;
    }

    private static void Console(CrazyGUI gui, Kernel kernel, bool allowChat)
    {
        // Comes first because it replaces the kernel's table, from which the participants are then
        // read.
        Online(kernel, MatchState.Waiting, allowChat);
        var people = kernel.CurrentTable!.participants;
        // Seat 0 is the local player and is left as dealt.
        foreach (var seat in people.Skip(1))
            seat.isReady = true;
        // A friend who has dropped out of the waiting table shows how a lost connection reads in the list.
        var friend = people[1];
        people[1] = new Participant(friend.userId, friend.participantType, false, false, 0, true, friend.registerType, null, friend.timeToBePlayer, friend.profile);
        var core = gui.coreGUI;
        core.UpdateUIControls(ConsoleStateChange.DoNotChange);
        core.AddConsoleMessage(ScriptLocalization.Messages.PRIVATE_TABLE_NOTICE_1);
        // Read again after the swap, so the chat line comes from the new participant, who keeps
        // the friend's profile.
        var other = kernel.CurrentTable.participants[1];
        core.uiConsole.AddMessage(new ChatData(other.GetName(true), other.profile!.profileImage, LocalizationHelper.GetQuickChat(MessageType.GoodLuck)));
        core.uiConsole.ShowWindow();
    }

    private static void Choice(CrazyGUI gui, Kernel kernel)
    {
        var form = gui.View.formChoice;
        // Offers five cards, one listener for each. 900 + numeric gives 901, 907, 913, 902 and
        // 910, which stay distinct only while no numeric repeats. FinalizeListener follows once
        // all are added.
        foreach (var (suit, numeric) in new[] { (Suit.Heart, 1), (Suit.Heart, 7), (Suit.Heart, 13), (Suit.Club, 2), (Suit.Club, 10) })
            form.AddListener(CrazyAction.Create(0, 0, CrazyActionType.ChoiceAfterJoker, new CrazyCard(suit, numeric, CardRole.None, false, 900 + numeric, false), suit, 0, -1, -1), _ => { });
        form.FinalizeListener();
        form.Root.IsActive = true;
        // The parameter is there only to fit the delegate type of the forms list.
        _ = kernel;
    }

    private static void MatchResult(CrazyGUI gui, Kernel kernel)
    {
        var form = gui.coreGUI.formMatchResult;
        var people = kernel.CurrentTable!.participants;
        form.Root.IsActive = true;
        // Ranks follow seat order, so the local player in seat 0 comes first, in agreement with
        // the rank 1 given as the own.
        form.Initialize(string.Format(ScriptLocalization.Rewards.FORMAT_MY_RANK, 1),
            string.Concat(people.Select((seat, i) => string.Format(ScriptLocalization.Rewards.FORMAT_RANK, i + 1, seat.GetName(true)) + "\n")),
            string.Format(ScriptLocalization.Rewards.FORMAT_XP, 240));
        form.EnableLeave(() => { });
        form.EnablePlay(() => { });
    }
}
