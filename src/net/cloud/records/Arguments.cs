// Argument records, written as the body or the "Dropbox-API-Arg" header of a call, fields in the order sent.
namespace Quillet2.Requests;

public sealed class GetMetadataArg
{
    public string path = "";
    public bool include_media_info, include_deleted, include_has_explicit_shared_members;
}

public sealed class RelocationArg { public string from_path = "", to_path = ""; }
public sealed class GetCopyReferenceArg { public string path = ""; }
public sealed class SaveCopyReferenceArg { public string copy_reference = "", path = ""; }
public sealed class CreateFolderArg { public string path = ""; }
public sealed class DeleteArg { public string path = ""; }
public sealed class GetTemporaryLinkArg { public string path = ""; }
public sealed class DownloadArg { public string path = ""; }

public sealed class UploadArg
{
    public string path = "", mode = "";
    public bool autorename;
    public string client_modified = "";
    public bool mute;
}

public sealed class ThumbnailArg
{
    public string path = "";
    public ThumbnailFormatEnum format;
    public ThumbnailSizeEnum size;
}

public enum DownloadTypeEnum { Path = 0, Id = 1, Rev = 2 }

public enum UploadModeEnum { add = 0, overwrite = 1, update = 2 }

public enum ThumbnailFormatEnum { jpeg = 0, png = 1 }

public enum ThumbnailSizeEnum { w32h32 = 0, w64h64 = 1, w128h128 = 2, w640h480 = 3, w1024h768 = 4 }
