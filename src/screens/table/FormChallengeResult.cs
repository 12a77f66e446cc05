namespace Talvorn.Screens;

/// <summary>The panel after a challenge round: how the round went, the XP, and one OK whose callback decides what follows.</summary>
public sealed class FormChallengeResult
{
    private string ranks = "", reward = "";
    public readonly UIButton buttonOK;

    public FormChallengeResult()
    {
        Root = new Widget { Name = "Round Result", Skin = Skins.Scrim, CatchesPointer = true }.Holding(
            Kit.Card(Kit.Column(
                Kit.Title(() => ScriptLocalization.Challenge.CHALLENGE).With(title => title.Align = Alignment.Center),
                Kit.Heading(() => ranks).With(text => text.Align = Alignment.Center),
                Kit.Note(() => reward).With(text => text.Align = Alignment.Center),
                Kit.PrimaryButton(() => ScriptLocalization.OK, out buttonOK)))
            .Padded(Metrics.MARGIN, Metrics.MARGIN).Across(0.45f, Metrics.MARGIN));
        Root.IsActive = false;
    }

    public Widget Root { get; }
    public string Ranks => ranks;
    public string Reward => reward;

    /// <summary>The form does not hide itself: the callback decides whether it stays.</summary>
    public void Initialize(string ranks, string reward, Action onClickOK)
    {
        (this.ranks, this.reward) = (ranks, reward);
        buttonOK.SetListener(onClickOK);
    }
}
