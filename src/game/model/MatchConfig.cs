namespace Talvorn.Game;

/// <summary>
/// The options of the next match. The driver keeps one for its whole life, and the set-up screens overwrite its fields
/// before every match.
/// </summary>
public sealed class MatchConfig
{
    public RuleSet? ruleSet;
    public int minParticipants = RuleView.MIN_PARTICIPANTS;
    public int maxParticipants = RuleView.MAX_PARTICIPANTS;
    public MatchType matchType = MatchType.SinglePlay;
    public InitialAction initialAction = InitialAction.Singleplay;
    public bool isRepeatable;
    public bool manualStart;
    public Publicity publicity = Publicity.Public;
    public AiCompensation aiCompensation = AiCompensation.Always;
    public RegisterType registerType = RegisterType.Play;
    public string? title;
    public bool allowChat;
    public Table? table;
    public bool watch;
    public bool allowRegister = true;

    /// <summary>The rule breakers that the local user brings; the match start reports only the first.</summary>
    public List<RuleBreaker> equipments = [];

    public Guid RuleId => ruleSet?.RuleId ?? Guid.Empty;
    public Guid TableId => table?.tableId ?? Guid.Empty;
}
