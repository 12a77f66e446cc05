/*
 * Checks how the player's settings are stored: as JSON, encrypted, under an encrypted name in a
 * key-value store. Each test gets an empty store in its own temporary folder. Some go round
 * Preferences and use Encryptor with the same key to inspect or plant the raw entry. An entry that
 * is missing, damaged or incomplete must give defaults rather than an error.
 */
using Talvorn.TestSupport;

namespace Talvorn.Toolkit.Tests;

public sealed class PreferencesTests : IDisposable
{
    private const string KEY = "0123456789abcde";

    private readonly TempFolder folder = new();
    private readonly KeyValueStore store;

    public PreferencesTests() => store = new KeyValueStore(folder.Path);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_fresh_install_reads_the_defaults()
    {
        var preferences = new Preferences(store, KEY).Read();
        Assert.False(preferences.IsSaved());
        Assert.Equal((0, true, true, true, false), (preferences.agreedEulaVersion, preferences.enableBgm,
            preferences.enableSfx, preferences.latestOptionAllowWatch, preferences.latestOptionSecretTable));
    }

    [Fact]
    public void The_record_is_stored_encrypted_under_an_encrypted_name_with_its_fields_as_keys_in_order()
    {
        var preferences = new Preferences(store, KEY) { agreedEulaVersion = 1, latestRuleId = OfficialRuleIds.CATCH_5 };
        preferences.SetDirty();
        preferences.Write();
        Assert.False(preferences.IsModified());

        // Finding the entry this way relies on Encryptor giving the same text for the same input
        // and key.
        var name = Encryptor.EncryptBase64("preferences", KEY);
        var json = Encryptor.DecryptBase64(store.GetString(name)!, KEY);
        // The whole text is compared, so names, spelling and order are fixed. Renaming a field
        // changes its stored key, and records already saved would then read that field at its
        // default.
        Assert.Equal(
            $$"""{"agreedEulaVersion":1,"autoLogin":false,"enableBgm":true,"enableSfx":true,"enalbeInvitationPush":true,"latestThemeId":"00000000-0000-0000-0000-000000000000","latestRuleId":"{{OfficialRuleIds.CATCH_5}}","latestOptionAllowWatch":true,"latestOptionAllowPractice":true,"latestOptionMultipleMatch":true,"latestOptionSecretTable":false,"latestOptionAllowChat":false}""",
            json);
        Assert.Equal(OfficialRuleIds.CATCH_5, new Preferences(store, KEY).Read().latestRuleId);

        var before = store.GetString(name);
        // With nothing modified since the last write, a second one leaves the entry as it was.
        preferences.Write();
        Assert.Equal(before, store.GetString(name));
    }

    [Fact]
    public void Clear_deletes_the_entry_but_the_record_keeps_its_values()
    {
        var preferences = new Preferences(store, KEY) { autoLogin = true };
        preferences.Write();
        preferences.Clear();
        Assert.False(preferences.IsSaved());
        // Clear touches only the store; the value in memory lasts until Read finds no entry and
        // gives the default.
        Assert.True(preferences.autoLogin);
        Assert.False(preferences.Read().autoLogin);
    }

    /// <summary>
    /// The first value is not valid Base64, while the second is but holds no encrypted record, so
    /// both decoding and decrypting are made to fail.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all")]
    [InlineData("AAAA")]
    public void A_damaged_entry_or_another_key_reads_as_the_defaults(string stored)
    {
        store.SetString(Encryptor.EncryptBase64("preferences", KEY), stored);
        Assert.True(new Preferences(store, KEY).Read().enableSfx);

        // The key also encrypts the entry's name, so this record lands under a different name and
        // the first key still yields defaults.
        new Preferences(store, "another key 123") { enableSfx = false }.Write();
        Assert.True(new Preferences(store, KEY).Read().enableSfx);
    }

    [Fact]
    public void A_stored_record_that_lacks_a_later_key_reads_it_at_its_default()
    {
        store.SetString(Encryptor.EncryptBase64("preferences", KEY), Encryptor.EncryptBase64("""{"agreedEulaVersion":1}""", KEY));
        var preferences = new Preferences(store, KEY).Read();
        // The version comes from the stored record, and the absent option keeps its default of
        // true.
        Assert.Equal((1, true), (preferences.agreedEulaVersion, preferences.latestOptionMultipleMatch));
    }
}
