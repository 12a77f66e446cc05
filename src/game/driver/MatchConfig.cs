namespace Talvorn.Game;

/// <summary>The options of the next match. One instance lives with <see cref="Kernel"/>, overwritten for each match.</summary>
public sealed class MatchConfig
{
    public RuleSet? ruleSet;
    public int minParticipants = 2;
    public int maxParticipants = 4;
    public MatchType matchType = MatchType.SinglePlay;
    public InitialAction initialAction = InitialAction.Singleplay;
    public bool isRepeatable;
    public bool manualStart;
    public Publicity publicity = Publicity.Public;
    public AiCompensation aiCompensation = AiCompensation.Always;
    public RegisterType registerType = RegisterType.Play;

    /// <summary>Carried for the screens; private tables are created without a title.</summary>
    public string? title;

    public bool allowChat;

    /// <summary>The table to join or refresh.</summary>
    public Table? table;

    public bool watch;
    public bool allowRegister = true;

    /// <summary>The local seat carries them all; a match start reports the first.</summary>
    public List<RuleBreaker> equipments = [];

    public Guid RuleId => ruleSet?.RuleId ?? Guid.Empty;
    public Guid TableId => table?.tableId ?? Guid.Empty;
}
