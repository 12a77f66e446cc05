using System.Globalization;
using Newtonsoft.Json;

namespace Quillet2.Responses;

/// <summary>A file or folder of the store. <see cref="tag"/> is the store's ".tag": "file", "folder" or "deleted".</summary>
public sealed class Metadata
{
    public string tag = "", name = "", id = "", client_modified = "", server_modified = "", rev = "";
    public int size;
    public string path_lower = "", path_display = "", shared_folder_id = "";
    public MediaInfo? media_info;
    public FileSharingInfo? sharing_info;
    public PropertyGroup[] property_groups = [];
    public bool has_explicit_shared_members;

    /// <summary>The store's time of the file, which it writes in UTC, in the device's local time.</summary>
    /// <remarks>A time that cannot be read is the earliest there is, so that any local copy counts as later.</remarks>
    [JsonIgnore]
    public DateTime ServerLocalTime =>
        DateTime.TryParse(server_modified, CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var utc)
            ? utc.ToLocalTime()
            : DateTime.MinValue;

    public override string ToString() => CloudJson.Show(this);
}
