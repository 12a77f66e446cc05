namespace Talvorn.Standins;

/// <summary>The process's one store of secrets, the sign-in's and the cloud client's, over the device's protected store.</summary>
public sealed class ProtectedSecrets(SecretStore store) : ISecretStore
{
    public string? Read(string key) => store.GetString(key);

    public void Write(string key, string value)
    {
        if (value.Length == 0)
            store.DeleteKey(key);
        else
            store.SetString(key, value);
    }
}
