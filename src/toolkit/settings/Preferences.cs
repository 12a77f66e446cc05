using Newtonsoft.Json;

namespace Talvorn.Toolkit;

/// <summary>
/// The player's settings on this device: one entry of the store, its name and value encrypted with
/// <paramref name="key"/>. No operation throws.
/// </summary>
/// <remarks>The field names are the stored JSON's keys, and later versions must still read them.</remarks>
public sealed class Preferences(KeyValueStore store, string key) : IPreferences
{
    public const int CURRENT_EULA_VERSION = 1;

    public int agreedEulaVersion;
    public bool autoLogin;
    public bool enableBgm = true;
    public bool enableSfx = true;
    public bool enalbeInvitationPush = true;
    public Guid latestThemeId;
    public Guid latestRuleId;
    public bool latestOptionAllowWatch = true;
    public bool latestOptionAllowPractice = true;
    public bool latestOptionMultipleMatch = true;
    public bool latestOptionSecretTable;
    public bool latestOptionAllowChat;

    private readonly string entryName = Encryptor.EncryptBase64("preferences", key);
    private bool isModified;

    public bool IsSaved() => store.HasKey(entryName);

    /// <summary>A new record: the stored one, or the defaults when there is none or it is damaged.</summary>
    public Preferences Read()
    {
        var record = new Preferences(store, key);
        var isWhole = Attempt(nameof(Read), () =>
        {
            if (store.GetString(entryName) is { } stored)
                JsonConvert.PopulateObject(Encryptor.DecryptBase64(stored, key), record, Json.Settings);
        });
        return isWhole ? record : new Preferences(store, key);
    }

    IPreferences IPreferences.Read() => Read();

    public void Write()
    {
        isModified = false;
        Attempt(nameof(Write), () => store.SetString(entryName, Encryptor.EncryptBase64(Json.Serialize(this), key)));
    }

    /// <summary>Deletes the stored entry. This record keeps its values.</summary>
    public void Clear() => Attempt(nameof(Clear), () => store.DeleteKey(entryName));

    public bool IsModified() => isModified;

    public void SetDirty() => isModified = true;

    private static bool Attempt(string operation, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception)
        {
            Logger.Exception(operation, exception);
            return false;
        }
    }
}
