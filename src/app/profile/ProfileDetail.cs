/*
 * Copies the player's figures into the profile view and links the panel with the picture picker.
 * Initialize has to run first: it takes the repository and the caller's callback, fills the labels
 * and ends in RefreshProfileImage. The picker gets RefreshProfileImage as its own callback, so a
 * new picture passes through this panel to the caller.
 */
namespace Talvorn.App;

/// <summary>Fills the profile panel from the account cache and opens the picture picker.</summary>
public sealed class ProfileDetail(ProfileDetailView view, ProfileImageChanger profileImageChanger) : Component
{
    private Repository repository = null!;
    private Action onProfileImageChanged = () => { };

    public ProfileDetailView View => view;

    public void Initialize(Repository repository, Action onProfileImageChanged)
    {
        (this.repository, this.onProfileImageChanged) = (repository, onProfileImageChanged);
        view.textPlayerName.Text = repository.UserName;
        view.buttonClose.SetListener(OnClickBack);
        view.buttonProfile.SetListener(OnClicProfileChange);
        view.buttonChangeImage.SetListener(OnClicProfileChange);
        var level = repository.Level;
        // The figures are read once, so later changes show after the next Initialize. The XP still
        // needed is the level's threshold less the XP held: a threshold of 500 with 420 XP shows
        // 80.
        foreach (var (text, term, value) in new (Label, string, object)[]
        {
            (view.textPlayerLevel, "Help/FORMAT PROFILE PLAYER LEVEL", level),
            (view.textCurrentXp, "Help/FORMAT PROFILE XP", repository.XP),
            (view.textXpToNextLevel, "Help/FORMAT PROFILE XP TO NEXT LEVEL", DataCalculator.GetXpTreshold(level) - repository.XP),
            (view.textChallengeLevel, "Help/FORMAT PROFILE CHALLENGE LEVEL", repository.ChallengeLevel),
            (view.textCreativity, "Help/FORMAT PROFILE CREATIVITY", repository.EditableThemeCount),
            (view.textHeart, "Help/FORMAT PROFILE HEART", repository.HeartRegen),
            (view.textFreePass, "Help/FORMAT PROFILE FREE PASS", repository.RemainFreePass),
            (view.textCrystal, "Help/FORMAT PROFILE CRYSTAL", repository.Crystal),
            (view.textGold, "Help/FORMAT PROFILE GOLD", repository.Gold),
        })
            text.Text = ProfileTexts.Format(term, value);
        RefreshProfileImage();
    }

    public void OnClickBack() => view.Root.Hide();

    /// <summary>The picture as the account cache has it; the home screen redraws its own from the same cache.</summary>
    public void RefreshProfileImage()
    {
        view.profileImage = repository.ProfileImage;
        onProfileImageChanged();
    }

    public void OnClicProfileChange()
    {
        view.profileImageChanger.Root.Show();
        // Set up again at each opening, because the locks depend on the challenge level at that
        // moment.
        profileImageChanger.Initialize(repository, RefreshProfileImage);
    }
}
