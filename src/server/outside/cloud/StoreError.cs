using System.IO;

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

    /// <summary>A copy or a move that the store will not make, such as a folder into itself.</summary>
    public static StoreError Relocation(string reason) =>
        new(409, $"{reason}/", new Dictionary<string, string> { [".tag"] = reason });

    /// <summary>What a failure of this server's own disk is to the caller: full, closed to writing, or just failing.</summary>
    public static StoreError Of(Exception failure) => failure switch
    {
        StoreError error => error,
        PathTooLongException => Path("malformed_path"),
        _ when Storage.IsFull(failure) => Path("insufficient_space"),
        _ when Storage.IsReadOnly(failure) => Path("no_write_permission"),
        _ => new(500, "internal_error/", new Dictionary<string, string> { [".tag"] = "internal_error" }),
    };

    /// <summary>An upload dropped for coming slower than the store's least pace.</summary>
    public static StoreError TooSlow() =>
        new(408, "upload_too_slow/", new Dictionary<string, string> { [".tag"] = "upload_too_slow" });

    public static StoreError Unauthorized() =>
        new(401, "invalid_access_token/", new Dictionary<string, string> { [".tag"] = "invalid_access_token" });

    public static StoreError BadInput(string message) => new(400, message, message);
}
