/*
 * Builds the match result panel once and reuses it for later results. The constructor lays out the
 * texts and four buttons, and Initialize then swaps the strings the labels read. The Enable
 * methods come after Initialize, which would hide Leave, Watch and Play again. Nothing here turns
 * Root on, so the caller shows the panel.
 */
namespace Talvorn.Screens;

/// <summary>The panel after a match: the own rank, everyone's ranks, the XP, and the buttons the result flow enables.</summary>
public sealed class FormMatchResult
{
    private string myRank = "", ranks = "", reward = "";
    private readonly UIButton buttonLeave, buttonWatch, buttonPlay, buttonOK;

    public FormMatchResult()
    {
        // The labels take lambdas over the string fields, so a later Initialize changes the text
        // without rebuilding the tree. The out arguments fill the readonly button fields while the
        // tree is built, so they can be used right after it.
        Root = new Widget { Name = "Match Result", Skin = Skins.Scrim, CatchesPointer = true }.Holding(
            Kit.Card(Kit.Column(
                Kit.Title(() => ScriptLocalization.Rewards.MATCH_RESULT),
                Kit.Heading(() => myRank),
                Kit.Text(() => ranks),
                Kit.Note(() => reward),
                Kit.Row(
                    Kit.SecondaryButton(() => ScriptLocalization.LEAVE, out buttonLeave).Grow(),
                    Kit.SecondaryButton(() => ScriptLocalization.WATCH, out buttonWatch).Grow(),
                    Kit.PrimaryButton(() => ScriptLocalization.PLAY, out buttonPlay).Grow(),
                    Kit.PrimaryButton(() => ScriptLocalization.OK, out buttonOK).Grow())))
            .Padded(Metrics.MARGIN, Metrics.MARGIN).Across(0.45f, Metrics.MARGIN));
        Root.IsActive = false;
        buttonOK.button!.IsActive = false;
    }

    public Widget Root { get; }
    public IEnumerable<UIButton> ShownButtons =>
        new[] { buttonLeave, buttonWatch, buttonPlay, buttonOK }.Where(button => button.button?.IsActive == true);

    public void Initialize(string myRank, string ranks, string reward)
    {
        (this.myRank, this.ranks, this.reward) = (myRank, ranks, reward);
        // A click hides only Root, so these buttons stay active from the last result: after one
        // with Leave and Play, a result that enables just Watch must not show those two.
        foreach (var button in new[] { buttonLeave, buttonPlay, buttonWatch })
            button.button!.IsActive = false;
    }

    public void EnableLeave(Action onClick) => Enable(buttonLeave, onClick);
    public void EnableWatch(Action onClick) => Enable(buttonWatch, onClick);
    public void EnablePlay(Action onClick) => Enable(buttonPlay, onClick);
    public void EnableOK(Action onClick) => Enable(buttonOK, onClick);

    /// <summary>The form hides before the callback runs, so a dialog it opens shows over the bare table.</summary>
    private void Enable(UIButton button, Action onClick)
    {
        button.button!.IsActive = true;
        button.SetListener(() =>
        {
            Root.IsActive = false;
            onClick();
        });
    }
}
