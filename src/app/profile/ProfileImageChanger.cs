namespace Talvorn.App;

/// <summary>
/// Lets the player choose among the pictures that the challenge has opened, one for each level cleared. A locked
/// picture says how it opens, in one message box at a time.
/// </summary>
public sealed class ProfileImageChanger(ProfileImageChangerView view, Widget modalDialogContainer,
    Widget loadingScreenContainer) : Component
{
    private static readonly Color LOCKED_BACKGROUND = Color.FromBytes(46, 49, 56);

    private readonly Requests requests = new(modalDialogContainer, loadingScreenContainer);
    private Repository repository = null!;
    private Action onProfileImageChanged = () => { };

    public MessageBox? currentMessageBox { get; private set; }

    public void Initialize(Repository repository, Action onProfileImageChanged)
    {
        (this.repository, this.onProfileImageChanged) = (repository, onProfileImageChanged);
        view.buttonClose.SetListener(OnClickBack);
        var level = repository.ChallengeLevel;
        foreach (var (cell, i) in view.buttonProfiles.Select((cell, i) => (cell, i)))
        {
            if (i < level)
                cell.Initialize(OnClickProfile, isLocked: false);
            else
                cell.Initialize(_ => ShowLocked(), isLocked: true);
        }
    }

    /// <summary>Whatever the answer, the picker closes and the panel redraws from the cache, changed or not.</summary>
    public void OnClickProfile(UIButton sender) => requests.Run(ScriptLocalization.Loading.PROCESSING,
        done => repository.ChangeProfileImage((int)sender.Data!, status =>
        {
            OnClickBack();
            onProfileImageChanged();
            done(status);
        }), () => { });

    public void OnClickBack()
    {
        CloseMessage();
        view.Root.Hide();
    }

    private void ShowLocked()
    {
        CloseMessage();
        currentMessageBox = MessageBox.Load(view.messageBoxHolder);
        currentMessageBox.Message = ScriptLocalization.Messages.LOCKED_PROFILE_WARNING;
        currentMessageBox.BackgroundColor = LOCKED_BACKGROUND;
        currentMessageBox.Resize();
        currentMessageBox.Open();
    }

    private void CloseMessage()
    {
        if (currentMessageBox is { IsDestroyed: false })
            currentMessageBox.Close();
        currentMessageBox = null;
    }
}
