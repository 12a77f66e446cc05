// Result records, filled from the store's answers by key name.
namespace Quillet2.Responses;

/// <summary>
/// Carries the store's answers as plain objects: the public field names are the JSON keys, so
/// renaming a field stops it from being filled. Text and arrays start empty, while nested records
/// stay null when their key is absent and must be checked before use.
/// </summary>
public sealed class Token { public string access_token = "", account_id = ""; }

public sealed class MetadataList
{
    public Metadata[] entries = [];
    public string cursor = "";
    public bool has_more;
}

public sealed class MediaInfo
{
    public bool pending;
    public MediaMetadata? metadata;
}

public sealed class MediaMetadata
{
    public PhotoMetadata? photo;
    public VideoMetadata? video;
}

public sealed class PhotoMetadata
{
    public Dimensions? dimensions;
    public GpsCoordinates? location;
    /// <summary>
    /// Kept as text: an absent time stays an empty string, so test for that before parsing.
    /// </summary>
    public string time_taken = "";
}

public sealed class VideoMetadata
{
    public Dimensions? dimensions;
    public GpsCoordinates? location;
    public string time_taken = "";
    public ulong duration;
}

/// <summary>
/// A missing key leaves 0, which cannot be told from a 0 that the store sent.
/// </summary>
public sealed class Dimensions { public ulong height, width; }
public sealed class GpsCoordinates { public double latitude, longitude; }

public sealed class FileSharingInfo
{
    public bool read_only;
    public string parent_shared_folder_id = "", modified_by = "";
}

public sealed class PropertyGroup
{
    public string template_id = "";
    public PropertyField[] fields = [];
}

public sealed class PropertyField { public string name = "", value = ""; }

public sealed class GetCopyReferenceResult
{
    public Metadata? metadata;
    public string copy_reference = "", expires = "";

    /// <summary>
    /// Shows the whole record through CloudJson, as Metadata does, where the default would give
    /// just the type name.
    /// </summary>
    public override string ToString() => CloudJson.Show(this);
}

public sealed class SaveCopyReferenceResult
{
    public Metadata? metadata;

    public override string ToString() => CloudJson.Show(this);
}

public sealed class GetTemporaryLinkResult
{
    public Metadata? metadata;
    public string link = "";

    public override string ToString() => CloudJson.Show(this);
}
