/*
 * Builds a hidden sheet whose texts wait for the player's level. The set-up controller calls
 * Initialize, which supplies the repository and the buttons' actions, and then Show, which opens
 * the sheet and fills it once. Cancelling hides it, and OK goes on to the ready scene.
 */
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Prepare;

/// <summary>The briefing before a challenge: the opponent of the player's level, what it takes to win, and the way on.</summary>
public sealed class PrepareChallenge
{
    public readonly Widget Root;
    public readonly UIButton buttonCancel, buttonOK;
    public readonly Label textLevel, textName, textCondition, textInfo;
    private Repository? repository;
    /// <summary>
    /// Read by the avatar's function in the constructor, so assigning this field is how the picture
    /// is chosen.
    /// </summary>
    private int picture;
    private bool isBriefed;

    public PrepareChallenge()
    {
        Root = Kit.Sheet(() => L.Challenge.CHALLENGE, out buttonCancel,
            Kit.Avatar(() => picture, 280).With(it => it.Name = "rawImage"),
            textLevel = Centred(Kit.Heading(() => "")),
            textName = Centred(Kit.Title(() => "")),
            textCondition = Centred(Kit.Text(() => "")),
            textInfo = Centred(Kit.Note(() => "")),
            Kit.PrimaryButton(() => L.START, out buttonOK)).Hidden();
    }

    public bool IsVisible => Root.IsActive;

    public void Initialize(Repository repository)
    {
        this.repository = repository;
        buttonCancel.SetListener(() => Root.IsActive = false);
        buttonOK.SetListener(() => Scenes.Forward(Scenes.CRAZYREADY));
    }

    /// <summary>Shows the panel; its texts are filled the first time, for the level the player is at.</summary>
    public void Show()
    {
        Root.IsActive = true;
        // Without a repository the sheet opens blank and is not marked as briefed, so a later Show
        // can still fill it. Once filled, the texts stay for the life of this object, even if the
        // level changes.
        if (isBriefed || repository is null)
            return;
        isBriefed = true;
        var level = repository.ChallengeLevel;
        // The name is looked up once, as both the name label and the closing information use it.
        var opponent = LocalizationHelper.GetChallengeOpponent(level);
        picture = level;
        textLevel.Text = string.Format(L.Challenge.FORMAT_CHALLENGE_LEVEL, level);
        textName.Text = opponent;
        textCondition.Text = string.Format(L.Challenge.FORMAT_CHALLENGE_SUCCESS_CONDITION,
            DataCalculator.GetChallengeSuccessCondition(level));
        textInfo.Text = string.Format(L.Challenge.FORMAT_CHALLENGE_INFO, opponent);
    }

    private static Label Centred(Label label) => label.With(it => it.Align = Alignment.Center);
}
