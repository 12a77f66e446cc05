/*
 * Clicks through the profile panel and its picture picker on a whole home screen, and checks that
 * the repository, the panel and home agree on the chosen picture. Each test builds its own server,
 * folder and HomeRig, and Open then brings the panel up through a button as a player would.
 * ClimbTo has to run before Open where a test needs unlocked pictures, since the level decides
 * which cells can be chosen.
 */
using Talvorn.TestSupport;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.App.Tests;

/// <summary>The profile panel and its picture picker, against the companion server.</summary>
public sealed class ProfilePanelTests
{
    [Fact]
    public void The_challenge_opens_a_picture_for_each_level_and_the_chosen_one_shows_at_home()
    {
        using var server = new TestServer();
        using var folder = new TempFolder();
        using var app = new HomeRig(server, folder);
        ClimbTo(app, server, challengeLevel: 3);
        var view = Open(app);
        Assert.Equal(string.Format(L.Help.FORMAT_PROFILE_CHALLENGE_LEVEL, 3), view.textChallengeLevel.Text);
        Assert.Equal(string.Format(L.Help.FORMAT_PROFILE_XP_TO_NEXT_LEVEL, DataCalculator.GetXpTreshold(app.Repository.Level)),
            view.textXpToNextLevel.Text);

        app.Click(view.buttonChangeImage);
        var cells = view.profileImageChanger.buttonProfiles;
        // At challenge level 3 the cells 0, 1 and 2 are open, and 3 and 4 are locked.
        Assert.Equal([false, false, false, true, true], cells.Take(5).Select(cell => cell.IsLocked));
        // Two locked cells are pressed in a row to show that warnings do not pile up: a single
        // live box may remain.
        app.Click(cells[3].button).Click(cells[4].button);
        Assert.Single(app.Stage.Root.Subtree().OfType<MessageBox>(), box => box.IsLive);
        Assert.Equal((L.Messages.LOCKED_PROFILE_WARNING, Color.FromBytes(46, 49, 56)),
            (app.Find<ProfileImageChanger>().currentMessageBox!.Message, app.Find<ProfileImageChanger>().currentMessageBox!.BackgroundColor));

        // An open cell ends the choice: the picker closes and takes the leftover warning with it.
        app.Click(cells[2].button);
        Assert.False(view.profileImageChanger.Root.IsActive);
        Assert.Empty(app.Stage.Root.Subtree().OfType<MessageBox>());
        Assert.Equal((2, 2, 2), (app.Repository.ProfileImage, view.profileImage, app.Find<HomeController>().ProfileImage));

        Assert.All(OwnPictures(app), picture => Assert.Same(ProfileImageLoader.Load(2), picture));
        app.Click(view.buttonProfile).Click(cells[0].button);
        Assert.Equal((0, 0), (app.Repository.ProfileImage, app.Find<HomeController>().ProfileImage));
        // Assert.All passes on an empty list, so this count proves that there were pictures to
        // compare.
        Assert.Equal(2, OwnPictures(app).Count);
        // Picture 0 has two looks: the player's own picture uses the circled default, while its
        // cell in the picker shows the plain texture.
        Assert.All(OwnPictures(app), picture => Assert.Same(ProfileImageLoader.LoadDefaultProfileWithCircle(), picture));
        Assert.Same(ProfileImageLoader.Load(0), ((Picture)cells[0].picture).Sprite!.Texture);
        app.Click(view.buttonClose);
        Assert.False(view.Root.IsActive);
    }

    [Fact]
    public void A_failed_change_closes_the_picker_says_why_and_keeps_the_picture()
    {
        using var server = new TestServer();
        using var folder = new TempFolder();
        using var app = new HomeRig(server, folder);
        // Level 2 unlocks cell 1, so the press below reaches the network instead of stopping at
        // the locked warning.
        ClimbTo(app, server, challengeLevel: 2);
        var view = Open(app);
        app.Click(view.buttonProfile);
        // The server stops only now, because logging in and opening the panel need it.
        server.Stop();
        app.Click(view.profileImageChanger.buttonProfiles[1].button);
        Assert.False(app.IsLoading);
        Assert.False(view.profileImageChanger.Root.IsActive);
        Assert.Equal(LocalizationHelper.GetError(ErrorCode.HTTP_ERROR), app.Dialog);
        Assert.Equal((0, 0), (view.profileImage, app.Find<HomeController>().ProfileImage));
    }

    [Fact]
    public void Back_closes_the_picker_with_its_message_then_the_panel_and_menu_opens_it()
    {
        using var server = new TestServer();
        using var folder = new TempFolder();
        using var app = new HomeRig(server, folder);
        var view = Open(app);
        // Cell 5 is locked for this new player, so its warning is on screen when Back is pressed.
        app.Click(view.buttonChangeImage).Click(view.profileImageChanger.buttonProfiles[5].button);
        app.Back();
        Assert.False(view.profileImageChanger.Root.IsActive);
        Assert.Empty(app.Stage.Root.Subtree().OfType<MessageBox>());
        app.Back();
        Assert.False(view.Root.IsActive);
        app.Stage.Input.KeyDown(Key.Menu);
        app.Stage.Input.KeyUp(Key.Menu);
        app.Step();
        Assert.True(view.Root.IsActive);
    }

    /// <summary>
    /// Sets the level on the server, then logs in again so that the repository takes it over. Call
    /// it before Open, so that the panel is opened with the new level.
    /// </summary>
    private static void ClimbTo(HomeRig app, TestServer server, int challengeLevel)
    {
        server.SetStatus(app.Repository.AccountId, StateType.ChallengeLevel, challengeLevel);
        var login = app.Repository.LoginData!;
        Assert.Equal(ErrorCode.OK, app.Await<int>(done => app.Repository.Login(login, done)));
    }

    /// <summary>The player's own picture wherever home and its panel show it.</summary>
    private static List<Texture?> OwnPictures(HomeRig app) => [.. app.Stage.Root.Subtree().OfType<Picture>()
        .Where(picture => picture.Name == "Own Picture" && picture.IsLive).Select(picture => picture.Sprite?.Texture)];

    [Theory]
    [InlineData(nameof(Icon.Person))]
    [InlineData("Profile Picture")]
    public void The_own_picture_and_the_profile_button_both_open_the_panel(string button)
    {
        using var server = new TestServer();
        using var folder = new TempFolder();
        using var app = new HomeRig(server, folder);
        // The check is inside Open, which asserts that the panel became active.
        Open(app, button);
    }

    /// <summary>
    /// Presses the first live button of the given name. The panel is in the tree even while closed,
    /// so finding its view proves nothing and the active flag is what counts.
    /// </summary>
    private static ProfileDetailView Open(HomeRig app, string button = nameof(Icon.Person))
    {
        app.Click(app.Stage.Root.Subtree().OfType<Button>().First(it => it.IsLive && it.Name == button));
        var view = app.Stage.Root.Subtree().OfType<ProfileDetail>().Single().View;
        Assert.True(view.Root.IsActive);
        return view;
    }
}
