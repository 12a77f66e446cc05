namespace Talvorn.App;

/// <summary>How the profile panel and the picker word the player's figures.</summary>
public static class ProfileTexts
{
    /// <summary>Picture n opens by beating the challenge's n-th opponent; the first picture is everyone's.</summary>
    public static string Opponent(int picture) =>
        picture == 0 ? "" : Localization.Get($"Challenge/CHALLENGE OPPONENT {picture}");

    public static string Format(string term, object value) => string.Format(Localization.Get(term), value);
}
