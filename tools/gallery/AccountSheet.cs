/*
 * Draws the home screen's account panels into bitmaps, one named picture for each state of a panel
 * in the language given. Draw yields lazily, so a picture is made only when the caller asks for
 * it. Settings, Support, Profile and Pictures each create a view and fill it with sample values,
 * and nearly all go through Shoot, which adds the texts, sets the device and lays an optional
 * dialog over the panel. Views are handed over as functions, not as finished widgets, because they
 * read the shared Localization and Device state that must be set first.
 */
using EngineEx;
using Talvorn.App;
using Talvorn.Services;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Gallery;

/// <summary>The home screen's panels: settings, support, profile and picture picker, empty and full.</summary>
internal sealed class AccountSheet : Sheet
{
    public override string Name => "account";

    public override IEnumerable<(string Name, SKBitmap Picture)> Draw(string language)
    {
        // Names 1 and 6 are joined for the full profile, so each list needs at least seven
        // entries.
        var people = language == "ko" ? Samples.KoreanNames : Samples.EnglishNames;
        yield return ("settings-empty", Shoot(language, () => Settings(on: true, number: "").Root));
        // The number is the largest a signed 64-bit integer holds, 19 digits, to show the label at
        // its widest.
        yield return ("settings-full", Shoot(language, () => Settings(on: false, number: "9223372036854775807").Root));
        yield return ("settings-logout", Shoot(language, () => Settings(on: true, number: "4217").Root,
            L.Dialogs.LOGOUT_WARNING));
        yield return ("support-empty", Shoot(language, () => Support(purchase: false).Root));
        yield return ("support-full", Shoot(language, () => Support(purchase: true).Root));
        yield return ("support-refusal", Shoot(language, () => Support(purchase: true).Root,
            Localization.Get(PurchaseTime.OUT_OF_RANGE)));
        yield return ("profile-empty", Shoot(language, () => Profile("", 1, 0, 0).Root));
        yield return ("profile-full", Shoot(language, () =>
            Profile(people[1] + people[6], 999, int.MaxValue, 25).Root));
        yield return ("pictures-empty", Shoot(language, () => Pictures(1)));
        // Cells from index COUNT - 2 on stay locked, so this picture is nearly all unlocked cells.
        yield return ("pictures-full", Shoot(language, () => Pictures(ProfileImageLoader.COUNT - 2)));
        // Goes to Offscreen.Shoot directly, since the message box is loaded into a holder looked
        // up on the stage, which only the second callback is given.
        yield return ("pictures-locked", Offscreen.Shoot(language, () => Kit.Screen(Pictures(3)), app =>
        {
            var box = MessageBox.Load((Widget)app.Stage.Find("Message Box Holder")!);
            box.Message = L.Messages.LOCKED_PROFILE_WARNING;
            box.Resize();
        }));
    }

    private static SKBitmap Shoot(string language, Func<Widget> build, string? dialog = null) =>
        Offscreen.Shoot(language, () =>
        {
            // Must come before build(), which looks texts up while it fills the panel.
            Localization.AddTables(typeof(HomeView).Assembly);
            // Each language is drawn as its own app, which decides whether unregistering is offered.
            Device.Current = Device.Current with { ApplicationIdentifier = language == "ko" ? AppId.DROVASK : AppId.TALVORN };
            var screen = Kit.Screen(build(), Kit.Overlays(out var dialogs, out _));
            if (dialog is not null)
            {
                var shown = ModalDialog.Load(dialogs);
                shown.Content = dialog;
                shown.EnableYes();
                shown.EnableNo();
            }
            // A dialog is resized in the second callback, once the screen is on the stage; without
            // one, FirstOrDefault gives null and nothing is done.
            return screen;
        }, app => app.Stage.Root.Subtree().OfType<ModalDialog>().FirstOrDefault()?.Resize());

    private static HomeSettingView Settings(bool on, string number)
    {
        var view = new HomeSettingView();
        foreach (var box in new[] { view.checkboxBgm, view.checkboxSfx, view.checkboxInvitationPush, view.checkboxAgreePrivacy })
            box.Check(on);
        view.textKakaoUserNumber.Text = number;
        // The dropdown goes by the localization's own language name, not by the code "ko": index 1
        // for Korean, 0 for anything else.
        view.dropdownLanguage.Value = Localization.Language == "Korean" ? 1 : 0;
        return view;
    }

    private static SupportView Support(bool purchase)
    {
        var view = new SupportView();
        view.dropdownType.Value = purchase ? 1 : 0;
        view.purchaseDetail.IsActive = purchase;
        // Without a purchase the remaining fields keep the state the view was created with, which
        // is the empty picture.
        if (!purchase)
            return view;
        (view.dropdownContent.Value, view.dropdownProductId.Value) = (2, 2);
        view.inputEmail.Text = "oliver.ashcombe-whitfield@example.com";
        view.inputOrderId.Text = "GPA.1234-5678-9012-34567";
        (view.inputPurchaseYear.Text, view.inputPurchaseMonth.Text, view.inputPurchaseDay.Text) = ("9999", "12", "31");
        (view.inputPurchaseHour.Text, view.inputPurchaseMinute.Text) = ("11", "59");
        // Only the switch from PM back to AM is shown, as when PM is chosen, so 11:59 reads as a
        // minute before midnight.
        view.buttonAmToPm.Owner.IsActive = false;
        view.buttonPmToAm.Owner.IsActive = true;
        view.inputContent.Text = string.Join(" ", Enumerable.Repeat(Localization.Get("Dialogs/SUPPORT NO CONTENT"), 6));
        return view;
    }

    private static ProfileDetailView Profile(string name, int level, int amount, int challenge)
    {
        // One value serves twice: a challenge of 25 selects picture 25 here and shows as level 26
        // below, as levels count from one.
        var view = new ProfileDetailView { profileImage = challenge };
        view.Root.IsActive = true;
        view.textPlayerName.Text = name.Length == 0 ? "NONAME" : name;
        // Values are boxed as object because the free pass is a double, 34.9 or 0.0, while the
        // others are integers.
        foreach (var (text, term, value) in new (Label, string, object)[]
        {
            (view.textPlayerLevel, "Help/FORMAT PROFILE PLAYER LEVEL", level),
            (view.textCurrentXp, "Help/FORMAT PROFILE XP", amount),
            (view.textXpToNextLevel, "Help/FORMAT PROFILE XP TO NEXT LEVEL", amount),
            (view.textChallengeLevel, "Help/FORMAT PROFILE CHALLENGE LEVEL", challenge + 1),
            (view.textCreativity, "Help/FORMAT PROFILE CREATIVITY", amount),
            (view.textHeart, "Help/FORMAT PROFILE HEART", amount),
            (view.textFreePass, "Help/FORMAT PROFILE FREE PASS", amount == 0 ? 0.0 : 34.9),
            (view.textCrystal, "Help/FORMAT PROFILE CRYSTAL", amount),
            (view.textGold, "Help/FORMAT PROFILE GOLD", amount),
        })
            text.Text = ProfileTexts.Format(term, value);
        return view;
    }

    private static Widget Pictures(int challengeLevel)
    {
        // A cell is locked when its index reaches the level: Pictures(3) opens cells 0 to 2 and
        // locks the rest. The click handler does nothing, since the panel is only drawn.
        var view = new ProfileImageChangerView();
        foreach (var (cell, i) in view.buttonProfiles.Select((cell, i) => (cell, i)))
            cell.Initialize(_ => { }, isLocked: i >= challengeLevel);
        return view.Root;
    }
}
