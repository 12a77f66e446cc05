/*
 * Builds the widget tree of the settings panel once, in the constructor, and holds its controls
 * for HomeSetting, which sets their values and listeners in Initialize. Nothing here reacts to
 * input or reads a preference, so until then the controls have no behaviour. The support form is
 * built along with the panel but is not placed in this tree; HomeSetting shows it through its own
 * Root.
 */
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.App;

/// <summary>The settings panel over the home screen: sound, alerts, privacy and language, and the account.</summary>
public sealed class HomeSettingView
{
    /// <summary>Each language in its own words, in the order of the language list.</summary>
    public static readonly string[] LANGUAGE_NAMES = ["English", "한국어"];

    /// <summary>
    /// HomeSetting hides languageSection as a whole row, label and list together, when
    /// AppId.IsDROVASK() holds in a build that is not a debug build.
    /// </summary>
    public readonly Widget Root, languageSection;
    public readonly UIButton buttonClose, buttonSupport, buttonLogout, buttonLogout1, buttonUnregister;
    public readonly UICheckbox checkboxBgm, checkboxSfx, checkboxInvitationPush, checkboxAgreePrivacy;
    public readonly Label textKakaoUserNumber;
    /// <summary>
    /// HomeSetting works by index, 0 for English and 1 for Korean, so reordering LANGUAGE_NAMES
    /// would make a choice set the other language.
    /// </summary>
    public readonly Dropdown dropdownLanguage;
    public readonly SupportView support = new();

    /// <summary>
    /// The controls are filled as out arguments, which C# allows for readonly fields only directly
    /// in a constructor, so this tree cannot move to a helper method as it stands.
    /// </summary>
    public HomeSettingView()
    {
        Root = Kit.Page(() => L.SETTING, out buttonClose,
            Kit.Scroll(
                Kit.Section(() => L.OPTIONS,
                    Kit.Checkbox(() => L.BGM, out checkboxBgm),
                    Kit.Checkbox(() => L.SFX, out checkboxSfx),
                    Kit.Checkbox(() => L.INVITATION_PUSH, out checkboxInvitationPush),
                    Kit.Note(() => L.INVITATION_PUSH_DETAIL),
                    Kit.Checkbox(() => SettingsTexts.PRIVACY, out checkboxAgreePrivacy),
                    Kit.Note(() => SettingsTexts.PRIVACY_DETAIL),
                    languageSection = Kit.Row(
                        Kit.Text(() => SettingsTexts.LANGUAGE).With(it => it.Wraps = false).Grow(),
                        Kit.Dropdown([.. LANGUAGE_NAMES.Select(name => (Func<string>)(() => name))], out dropdownLanguage)
                            .Wide(420))),
                Kit.Section(() => SettingsTexts.ACCOUNT,
                    Kit.Row(Kit.Text(() => L.KAKAO_USER_NUMBER).Grow(), textKakaoUserNumber = Kit.Value(() => "")),
                    Kit.Row(
                        Kit.SecondaryButton(() => L.SUPPORT, out buttonSupport).Grow(),
                        Kit.SecondaryButton(() => L.LOGOUT, out buttonLogout).Grow(),
                        Kit.Link(() => L.LOGOUT, out buttonLogout1).Hidden()),
                    Kit.Link(() => L.UNREGISTER, out buttonUnregister).Holding(new ShowOnAppType(AppType.DROVASK))))
                .Grow());
    }
}
