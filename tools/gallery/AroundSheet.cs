/*
 * Builds pictures of the rule maker, ranking, friends and inbox pages without running their
 * controllers. Draw passes each builder to Offscreen.Shoot, which enters a new scope and sets the
 * language before calling it, so views are constructed inside the lambdas and not beforehand. The
 * helpers below put a new view by hand into the state that a controller would leave, mostly by
 * switching parts active and reloading a scroller from Samples. Full and empty pictures share one
 * helper and differ only in the rows passed.
 */
using EngineEx;
using Talvorn.Core;
using Talvorn.Engine;
using Talvorn.Net;
using Talvorn.Screens;
using Talvorn.Screens.Inbox;
using Talvorn.Screens.Ranking;
using Talvorn.Screens.Rules;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Gallery;

/// <summary>The screens around the table: the rule maker with its chooser, the ranking and the inbox, empty and full.</summary>
internal sealed class AroundSheet : Sheet
{
    /// <summary>
    /// The account level assumed by the lock test in Editing: a variant that unlocks at 50 is open,
    /// one that unlocks at 51 is locked.
    /// </summary>
    private const int LEVEL = 50;

    public override string Name => "around";

    /// <summary>
    /// Runs lazily: a picture is taken when the caller asks for the next item, and the caller then
    /// owns the bitmap and disposes it.
    /// </summary>
    public override IEnumerable<(string Name, SKBitmap Picture)> Draw(string language)
    {
        var people = language == "ko" ? Samples.KoreanNames : Samples.EnglishNames;
        var ownName = language == "ko" ? "우리 집 규칙" : "House Rules 2";
        yield return ("rules-empty", Offscreen.Shoot(language, () => Made(new RuleMakerView(), view =>
        {
            // As the controller leaves it with no rule set open: nothing to save or delete.
            view.menu.IsActive = true;
            view.buttonSave.Show(false);
            view.buttonDelete.Show(false);
        }).Root));
        yield return ("rules-crazy", Offscreen.Shoot(language, () => Editing(Crazy(ownName), dirty: true).Root));
        // Takes the last official rule set, and Editing shows the catch editor for it only if its
        // base type is not CrazyEightsLike. Reordering OFFICIAL_RULESETS can therefore change what
        // this picture shows.
        yield return ("rules-catch", Offscreen.Shoot(language, () =>
            Editing(RuleSetRow.OFFICIAL_RULESETS[^1], dirty: false).Root));
        yield return ("rules-list", Offscreen.Shoot(language, () => Made(new RuleMakerView(), view =>
        {
            view.ruleSetList.Root.IsActive = true;
            // Entries 1 and 6 are the longest sample names in both languages, so these rows test
            // the width of the list.
            view.ruleSetList.scroller.Reload(RuleSetRow.For(
                [Crazy(ownName), Crazy(people[1]), new RuleSet(Guid.NewGuid(), RuleBaseType.SpeedCatchLike, people[6], [], default)],
                noVariantMessageEnabled: true));
        }).Root));
        yield return ("rules-list-empty", Offscreen.Shoot(language, () => Made(new RuleMakerView(), view =>
        {
            view.ruleSetList.Root.IsActive = true;
            view.ruleSetList.scroller.Reload(RuleSetRow.For([], noVariantMessageEnabled: true));
        }).Root));
        yield return ("rules-name", Offscreen.Shoot(language, () => Made(new RuleMakerView(), view =>
        {
            view.dialogNameInput.IsActive = true;
            view.inputName.Text = ownName;
        }).Root));
        yield return ("ranking-empty", Offscreen.Shoot(language, () => Ranking([], null).Root));
        // The 2 is an index from zero, so the player's own row is the third one, at position 3.
        yield return ("ranking-full", Offscreen.Shoot(language, () => Ranking(Ranks(people), 2).Root));
        yield return ("friends-empty", Offscreen.Shoot(language, () => Friends([])));
        yield return ("friends-full", Offscreen.Shoot(language, () =>
            Friends([.. people.Select((name, at) => new SocialFriend(at + 1, name))])));
        yield return ("inbox-empty", Offscreen.Shoot(language, () => Inbox([]).Root));
        yield return ("inbox-full", Offscreen.Shoot(language, () => Inbox(Rewards(people)).Root));
    }

    /// <summary>
    /// Lets a view be built and set up in one expression. The same instance is configured and
    /// returned, so T has to be a class for the changes to reach the caller.
    /// </summary>
    private static T Made<T>(T view, Action<T> configure)
    {
        configure(view);
        return view;
    }

    private static RuleSet Crazy(string name)
    {
        // A new id on each call keeps two of these rule sets distinct within one list, even under
        // the same name.
        var rule = new RuleSet(Guid.NewGuid(), RuleBaseType.CrazyEightsLike, name, [], default);
        foreach (var variant in new[] { RuleVariantType.CrazyEightsLike_AceIsAttacker, RuleVariantType.UseJoker,
                     RuleVariantType.CrazyEightsLike_JokerBounce, RuleVariantType.CrazyEightsLike_QueenIsReverse })
            rule.Set(variant, true);
        return rule;
    }

    /// <summary>The editor as the controller leaves it after opening a rule set, at a level that locks some rules.</summary>
    private static RuleMakerView Editing(RuleSet rule, bool dirty) => Made(new RuleMakerView(), view =>
    {
        var crazy = rule.ruleBaseType == RuleBaseType.CrazyEightsLike;
        (view.editor.IsActive, view.noRuleSet.IsActive) = (true, false);
        // Just one of the two editors is active at a time, and the one chosen here must be the one
        // that is initialized below.
        view.ruleBaseCrazyController.Root.IsActive = crazy;
        view.ruleBaseCatchController.Root.IsActive = !crazy;
        var editor = crazy ? view.ruleBaseCrazyController : view.ruleBaseCatchController;
        editor.Initialize(rule, variant => DataCalculator.GetRuleVariantUnlockLevel(variant) > LEVEL);
        // Comes after Initialize has been given the rule, and needs at least two toggles to exist
        // by then.
        if (dirty)
            editor.toggles[1].toggle.IsOn = true;
    });

    private static RankView Ranking(IReadOnlyList<SeasonRankProfile> rows, int? own) => Made(new RankView(), view =>
    {
        view.textMonth.Text = string.Format(L.FORMAT_MONTHLY_RANK, 2030, 6);
        // A null own leaves the separate own row untouched, which also keeps the empty ranking
        // from indexing into no rows. Otherwise the index must lie within rows.
        if (own is { } at)
        {
            view.ownAccountId = rows[at].accountId;
            view.itemTemplate.IsActive = true;
            RankView.Fill(view.itemTemplate, rows[at], own: true);
        }
        view.scroller.Reload(rows);
        view.textPage.Text = PageText.Format(0, rows.Count, rows.Count);
    });

    /// <summary>
    /// Scales the sample ranks up to season-sized figures. The third sample has 205,300 points and
    /// level 26, which become 8,212,000 and 78.
    /// </summary>
    private static List<SeasonRankProfile> Ranks(IReadOnlyList<string> people) =>
    [
        .. Samples.Ranks(people).Select(rank => new SeasonRankProfile(Guid.NewGuid(), RankType.Monthly, default,
            rank.Points * 40, rank.Position, RankView.ShortName(rank.Name), rank.Picture, rank.Level * 3, false)),
    ];

    private static MessageView Inbox(IReadOnlyList<SecuredRewardData> rewards) => Made(new MessageView(), view =>
    {
        view.scroller.Reload(rewards);
        view.textPage.Text = PageText.Format(0, rewards.Count, rewards.Count);
    });

    /// <summary>The friends' page as it stands over the table.</summary>
    private static Widget Friends(IReadOnlyList<SocialFriend> friends)
    {
        // Unlike the other helpers, this one returns a widget, because the panel is placed on a
        // table from the kit and not shown alone.
        var panel = new FriendsPanel();
        panel.Root.IsActive = true;
        panel.scroller.Reload(friends);
        return Kit.Table(panel.Root);
    }

    /// <summary>
    /// The tuples hold what differs between rewards, and the Select adds a new id and the fixed
    /// arguments. Only the two social rewards carry a text, a person's name, so people needs at
    /// least seven entries.
    /// </summary>
    private static List<SecuredRewardData> Rewards(IReadOnlyList<string> people) =>
    [
        .. new (StateType Type, int Value, EventType Cause, string? Text)[]
        {
            (StateType.Gold, 1_000_000, EventType.Compensation, null),
            (StateType.Crystal, 50, EventType.Compensation, null),
            (StateType.Heart, 30, EventType.SocialInvited, people[1]),
            (StateType.Gold, 500, EventType.TnkOfferWall, null),
            (StateType.RuleBreakerSeeOnce, 3, EventType.SocialInviting, people[6]),
            (StateType.OfficialThemeForestAnimal, 1, EventType.Compensation, null),
        }.Select(reward => new SecuredRewardData(new RewardData(Guid.NewGuid(), Guid.Empty, null, reward.Type, reward.Value,
            reward.Cause, reward.Text, default, null, null, false), 7)),
    ];
}
