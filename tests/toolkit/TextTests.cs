/*
 * Checks the localization catalogue by reflection, so a new property is tested without being named
 * here. Terms turns the static properties of ScriptLocalization and its nested types into term
 * names, and the tests look those up through ScriptLocalization.Get. The language is static state
 * shared by all of this: a text has to be read before the language is switched again, and no test
 * puts it back. Tests that read texts build a TestApp first. FILLED must be kept in step with the
 * callers that fill in formats.
 */
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;

namespace Talvorn.Toolkit.Tests;

public sealed partial class TextTests
{
    /// <summary>
    /// Faults compares the placeholders of entries 0 and 1 only, so a third language here would
    /// need that comparison widened.
    /// </summary>
    private static readonly string[] LANGUAGES = [LocalizationHelper.ENGLISH, LocalizationHelper.KOREAN];

    /// <summary>Every property of the catalogue, with the term that it reads.</summary>
    private static List<string> Terms()
    {
        // GetNestedTypes returns public types only, so a category that is not public drops out of
        // these tests. The outer class is prepended because it holds the terms without a category.
        var categories = typeof(ScriptLocalization).GetNestedTypes().Prepend(typeof(ScriptLocalization));
        // DROVASK_CLASSIC in RuleSet becomes "RuleSet/DROVASK CLASSIC", and a property of the
        // outer class gets no prefix. Any public static property counts as a term, whatever it
        // returns.
        var terms = from category in categories
                    from property in category.GetProperties(BindingFlags.Public | BindingFlags.Static)
                    let prefix = category == typeof(ScriptLocalization) ? "" : category.Name + "/"
                    select prefix + property.Name.Replace('_', ' ');
        return [.. terms];
    }

    [Fact]
    public void The_catalogue_has_every_term_of_every_category()
    {
        // The part before the slash is the group, and terms without a slash share the empty key.
        var counts = Terms().GroupBy(term => term.Contains('/') ? term.Split('/')[0] : "")
            .ToDictionary(group => group.Key, group => group.Count());
        Assert.Equal(186, counts[""]);
        Assert.Equal(76, counts["RuleSet"]);
        Assert.Equal(66, counts["Dialogs"]);
        // The total includes the three groups above, which leaves 143 terms for the other
        // categories. A new property has to raise these numbers, except in Captions, which is left
        // out of the sum.
        Assert.Equal(471, counts.Where(pair => pair.Key != "Captions").Sum(pair => pair.Value));
    }

    [Fact]
    public void Every_term_reads_in_both_languages_with_the_same_placeholders_and_a_glyph_for_every_character()
    {
        // The instance is dropped because only its constructor matters: it enters a scope and sets
        // the resource source and the current device.
        new TestApp();
        // Gathers the faults of all terms before asserting, so one run lists everything there is
        // to correct.
        var faults = Terms().SelectMany(Faults).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static IEnumerable<string> Faults(string term)
    {
        // ToList runs the reads at once and in the order of LANGUAGES. Left lazy, each later use
        // would switch the language and read the texts again.
        var texts = LANGUAGES.Select(language =>
        {
            Localization.Language = language;
            return ScriptLocalization.Get(term);
        }).ToList();
        if (!Localization.Terms.Contains(term) || texts.Any(string.IsNullOrWhiteSpace))
            yield return $"{term}: no text";
        // Both sides are sorted and without repeats, so "{1} of {0}" matches "{0}: {1}", as
        // languages may order the values differently.
        if (!Placeholders(texts[0]).SequenceEqual(Placeholders(texts[1])))
            yield return $"{term}: the placeholders differ";
        foreach (var text in texts)
        {
            if (!Formats(text))
                yield return $"{term}: \"{text}\" is no format";
            // Runes rather than chars, so that a character stored as a surrogate pair is looked up
            // as one code point. Control characters such as line breaks need no glyph.
            foreach (var rune in text.EnumerateRunes().Where(rune => !Rune.IsControl(rune) && Fonts.For(rune.Value) is null))
                yield return $"{term}: no face draws {rune}";
        }
    }

    private static bool Formats(string text)
    {
        try
        {
            // Ten values, as many as the largest entry of FILLED: "{9}" passes, while "{10}" or an
            // unclosed brace throws.
            _ = string.Format(text, [.. Enumerable.Range(0, 10).Cast<object>()]);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>How many values each caller fills into a format; every other term is shown as it stands.</summary>
    private static readonly Dictionary<string, int> FILLED = new()
    {
        ["FORMAT DAILY LIMIT"] = 2,
        ["FORMAT DAILY POST LIMIT"] = 2,
        ["FORMAT DAYS"] = 1,
        ["FORMAT HIS TABLE"] = 1,
        ["FORMAT IMAGE"] = 1,
        ["FORMAT MAX"] = 2,
        ["FORMAT MONTHLY RANK"] = 2,
        ["FORMAT PARTICIPANTS COUNT"] = 1,
        ["FORMAT THEME NAME"] = 1,
        ["FORMAT VIP LEVEL"] = 1,
        ["Captions/FORMAT LEVEL"] = 1,
        ["Challenge/FORMAT CHALLENGE INFO"] = 1,
        ["Challenge/FORMAT CHALLENGE LEVEL"] = 1,
        ["Challenge/FORMAT CHALLENGE SUCCESS CONDITION"] = 1,
        ["Dialogs/FORMAT DAILY GIFT ACCEPT LIMIT"] = 1,
        ["Dialogs/FORMAT DAILY LIMIT WARNING"] = 1,
        ["Dialogs/FORMAT INVITATION PUSH"] = 1,
        ["Dialogs/FORMAT INVITED"] = 1,
        ["Dialogs/FORMAT KAKAO INVITATION CONFIRM"] = 1,
        ["Dialogs/FORMAT SERVER UNDER MAINTENACE"] = 10,
        ["Dialogs/FORMAT SHARED INFO"] = 1,
        ["Errors/FORMAT ERROR CODE"] = 1,
        ["Help/FORMAT PROFILE CHALLENGE LEVEL"] = 1,
        ["Help/FORMAT PROFILE CREATIVITY"] = 1,
        ["Help/FORMAT PROFILE CRYSTAL"] = 1,
        ["Help/FORMAT PROFILE FREE PASS"] = 1,
        ["Help/FORMAT PROFILE GOLD"] = 1,
        ["Help/FORMAT PROFILE HEART"] = 1,
        ["Help/FORMAT PROFILE PLAYER LEVEL"] = 1,
        ["Help/FORMAT PROFILE XP"] = 1,
        ["Help/FORMAT PROFILE XP TO NEXT LEVEL"] = 1,
        ["Messages/FORMAT PARTICIPANT ENTERED"] = 1,
        ["Messages/FORMAT PARTICIPANT LEFT"] = 1,
        ["Messages/FORMAT PARTICIPANT OFFLINE"] = 1,
        ["Messages/FORMAT PARTICIPANT ONLINE"] = 1,
        ["Messages/FORMAT USE FREE PASS"] = 1,
        ["Messages/FORMAT USE FREE PASS DETAIL"] = 1,
        ["Rewards/FORMAT CHALLENGE ROUND WIN"] = 1,
        ["Rewards/FORMAT LEVEL UP"] = 1,
        ["Rewards/FORMAT MY RANK"] = 1,
        ["Rewards/FORMAT RANK"] = 2,
        ["Rewards/FORMAT UNLOCKED"] = 2,
        ["Rewards/FORMAT XP"] = 1,
        ["Rewards/FORMAT XP X2"] = 2,
        ["RuleSet/FORMAT OFFICIAL"] = 1,
        ["RuleSet/FORMAT VARIANT"] = 1,
    };

    [Fact]
    public void Each_text_shows_every_value_its_caller_fills_in_and_no_other()
    {
        new TestApp();
        var terms = Terms();
        // The query below starts from the catalogue, so a misspelt or removed key in FILLED would
        // go unnoticed without this check.
        Assert.Empty(FILLED.Keys.Except(terms));
        // A count of 2 expects exactly "0" and "1", so a text with {0} and {2} fails. A term
        // missing from FILLED counts as 0 and may hold no placeholder.
        var faults = from term in terms
                     from language in LANGUAGES
                     let text = Text(term, language)
                     let expected = Enumerable.Range(0, FILLED.GetValueOrDefault(term)).Select(n => n.ToString())
                     where !Placeholders(text).SequenceEqual(expected)
                     select $"{language} {term}: \"{text}\"";
        Assert.Empty(faults);
    }

    private static string Text(string term, string language)
    {
        Localization.Language = language;
        return ScriptLocalization.Get(term);
    }

    [Fact]
    public void Korean_texts_are_Korean_and_English_texts_have_no_Hangul()
    {
        new TestApp();
        var pairs = Terms().Select(term =>
        {
            Localization.Language = LocalizationHelper.ENGLISH;
            var english = ScriptLocalization.Get(term);
            Localization.Language = LocalizationHelper.KOREAN;
            return (term, english, korean: ScriptLocalization.Get(term));
        }).ToList();
        Assert.DoesNotContain(pairs, pair => Hangul().IsMatch(pair.english));
        // Only a text with a run of Latin letters and no Hangul counts as untranslated; one of
        // digits or signs alone passes.
        var untranslated = pairs.Where(pair => Letters().IsMatch(pair.korean) && !Hangul().IsMatch(pair.korean))
            .Select(pair => pair.term).ToList();
        // Up to 11 such texts are tolerated, and the message names them.
        Assert.True(untranslated.Count < 12, string.Join(", ", untranslated));
    }

    [Fact]
    public void A_property_asks_for_its_own_term_and_follows_the_language_at_once()
    {
        new TestApp();
        Localization.Language = LocalizationHelper.ENGLISH;
        var english = ScriptLocalization.RuleSet.DROVASK_CLASSIC;
        Assert.Equal(ScriptLocalization.Get("RuleSet/DROVASK CLASSIC"), english);
        // The two categories share a property name, so different texts show that the category is
        // part of the lookup.
        Assert.NotEqual(ScriptLocalization.Messages.QUICK_MATCHING, ScriptLocalization.Loading.QUICK_MATCHING);
        Localization.Language = LocalizationHelper.KOREAN;
        Assert.NotEqual(english, ScriptLocalization.RuleSet.DROVASK_CLASSIC);
    }

    /// <summary>
    /// Sorted as text, which equals number order only for single digits: "10" would come before
    /// "2".
    /// </summary>
    private static List<string> Placeholders(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Groups[1].Value).Distinct().Order()];

    /// <summary>
    /// The group takes the number alone, so "{0:N0}" and "{0}" both give "0".
    /// </summary>
    [GeneratedRegex(@"\{(\d+)[^}]*\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"[\uAC00-\uD7A3\u3131-\u318E]")]
    private static partial Regex Hangul();

    /// <summary>
    /// Three letters in a row are needed, so "XP" does not match but "VIP" does.
    /// </summary>
    [GeneratedRegex(@"[A-Za-z]{3,}")]
    private static partial Regex Letters();
}
