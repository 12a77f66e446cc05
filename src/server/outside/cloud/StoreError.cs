namespace Talvorn.Server;

/// <summary>A refusal in the store's own form: a status and a summary such as "path/not_found/".</summary>
internal sealed class StoreError(int status, string summary, object error) : Exception(summary)
{
    public int Status => status;
    public string Summary => Message;
    public object Error => error;

    /// <summary>A conflict with the entry at a path, under the argument that named it.</summary>
    public static StoreError Path(string reason, string argument = "path") => new(409, $"{argument}/{reason}/",
        new Dictionary<string, object> { [".tag"] = argument, [argument] = new Dictionary<string, string> { [".tag"] = reason } });

    public static StoreError Unauthorized() =>
        new(401, "invalid_access_token/", new Dictionary<string, string> { [".tag"] = "invalid_access_token" });

    public static StoreError BadInput(string message) => new(400, message, message);
}
