using Talvorn.Game.Crazy;

namespace Talvorn.Screens;

/// <summary>A seat's rule-breaker badge: the item it carries, dimmed once it is spent. The own seat's badge is also the button that uses it.</summary>
public sealed class UIRuleBreaker
{
    private static readonly (RuleBreaker Kind, Icon Icon)[] ICONS =
    [
        (RuleBreaker.AdditionalJoker, Icon.AdditionalJoker),
        (RuleBreaker.Reshuffle, Icon.Reshuffle),
        (RuleBreaker.Shield, Icon.Shield),
        (RuleBreaker.SeeOnce, Icon.SeeOnce),
    ];

    private readonly UIButton[] buttons = new UIButton[ICONS.Length];
    private readonly Widget[] faces = new Widget[ICONS.Length];
    private CrazyPlayer? player;

    public UIRuleBreaker()
    {
        for (int i = 0; i < ICONS.Length; i++)
            faces[i] = Kit.RoundButton(ICONS[i].Icon, out buttons[i]).Hidden();
        Root = new Widget { Name = "Rule Breaker" }.Sized(Metrics.TARGET, Metrics.TARGET).Holding(faces).Hidden();
    }

    public Widget Root { get; }
    public RuleBreaker Shown { get; private set; }

    /// <summary>The button of the item shown: a move of the item is bound to it.</summary>
    public UIButton button => buttons[Math.Max(0, Array.FindIndex(ICONS, icon => icon.Kind == Shown))];

    public bool IsSpent => !button.IsInteractive;

    /// <summary>A player of another game leaves the badge as it was.</summary>
    public void SetRuleBreaker(IModelPlayer? player)
    {
        if (player is not CrazyPlayer crazy)
            return;
        this.player = crazy;
        SetRuleBreaker(crazy.crazyPlayerRuleBreaker.ruleBreaker);
        RefreshRuleBreaker();
    }

    public void SetRuleBreaker(RuleBreaker ruleBreaker)
    {
        int index = Array.FindIndex(ICONS, icon => icon.Kind == ruleBreaker);
        Shown = index < 0 ? RuleBreaker.None : ruleBreaker;
        for (int i = 0; i < faces.Length; i++)
            faces[i].IsActive = i == index;
        Root.IsActive = index >= 0;
    }

    /// <summary>The extra joker is dealt, not used, so its badge never dims.</summary>
    public void RefreshRuleBreaker()
    {
        if (player?.crazyPlayerRuleBreaker is not { } item || item.ruleBreaker is RuleBreaker.None or RuleBreaker.AdditionalJoker)
            return;
        button.IsInteractive = item.count > 0;
    }

    public void Clear()
    {
        player = null;
        SetRuleBreaker(RuleBreaker.None);
    }
}
