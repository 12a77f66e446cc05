/*
 * Asks the store about its files and has it copy, link, create or delete them, without moving file
 * contents through the device. Each operation fills an argument record and hands it to Call, which
 * posts it and queues the request for Update to run. Results come only through the callbacks, in a
 * later frame, and success may be handed null.
 */
using Quillet2.Requests;
using Quillet2.Responses;

namespace Quillet2;

public sealed partial class QuilletClient
{
    /// <summary>
    /// Sync keeps the returned id and finds its own entry by it when a callback arrives.
    /// </summary>
    public long GetMetaData(
        string path, bool includeMediaInfo, bool includeDeleted, bool includeHasExplicitSharedMembers,
        Action<long, Metadata?> success, Action<long, string> failure) =>
        Call("get_metadata", MetadataArg(path, includeMediaInfo, includeDeleted, includeHasExplicitSharedMembers),
            success, failure);

    /// <summary>One page only: the cursor and <c>has_more</c> go to the caller, and nothing more is asked.</summary>
    public long ListFolder(
        string path, bool includeMediaInfo, bool includeDeleted, bool includeHasExplicitSharedMembers,
        Action<long, MetadataList?> success, Action<long, string> failure) =>
        Call("list_folder", MetadataArg(path, includeMediaInfo, includeDeleted, includeHasExplicitSharedMembers),
            success, failure);

    /// <summary>
    /// Returns no id, so the caller first meets it in a callback.
    /// </summary>
    public void Copy(string fromPath, string toPath, Action<long, Metadata?> success, Action<long, string> failure) =>
        Call("copy", new RelocationArg { from_path = fromPath, to_path = toPath }, success, failure);

    /// <summary>
    /// The operation may hold a slash: this one posts to "/2/files/copy_reference/get".
    /// </summary>
    public void GetCopyReference(
        string path, Action<long, GetCopyReferenceResult?> success, Action<long, string> failure) =>
        Call("copy_reference/get", new GetCopyReferenceArg { path = path }, success, failure);

    public void SaveCopyReference(
        string copyReference, string path, Action<long, SaveCopyReferenceResult?> success,
        Action<long, string> failure) =>
        Call("copy_reference/save", new SaveCopyReferenceArg { copy_reference = copyReference, path = path },
            success, failure);

    public void CreateFolder(string path, Action<long, Metadata?> success, Action<long, string> failure) =>
        Call("create_folder", new CreateFolderArg { path = path }, success, failure);

    public void Delete(string path, Action<long, Metadata?> success, Action<long, string> failure) =>
        Call("delete", new DeleteArg { path = path }, success, failure);

    public void GetTemporaryLink(
        string path, Action<long, GetTemporaryLinkResult?> success, Action<long, string> failure) =>
        Call("get_temporary_link", new GetTemporaryLinkArg { path = path }, success, failure);

    /// <summary>
    /// Get_metadata and list_folder take the same argument, so a field changed here changes both
    /// requests.
    /// </summary>
    private static GetMetadataArg MetadataArg(string path, bool mediaInfo, bool deleted, bool sharedMembers) => new()
    {
        path = path,
        include_media_info = mediaInfo,
        include_deleted = deleted,
        include_has_explicit_shared_members = sharedMembers,
    };

    /// <summary>Posts the argument's JSON to an operation under "/2/files/", as the token's owner.</summary>
    private long Call<T>(string operation, object argument, Action<long, T?> success, Action<long, string> failure)
        where T : class
    {
        // The token is read now, so a later RevokeToken does not alter a request already made.
        // With no token stored the header still goes out, as a bare "Bearer ".
        var parameters = new ParameterCollection();
        parameters.AddHeader("Authorization", "Bearer " + Token);
        parameters.AddHeader("Content-Type", "application/json");
        // Registers the request at once, so Pending counts it before its first step runs.
        var request = _AddRequest();
        // Start only queues the routine. The id below therefore reaches the caller before either
        // callback can run.
        Start(request.Post(apiHost + "/2/files/" + operation, parameters, CloudJson.Write(argument), success, failure,
            _Log));
        return request.RequestId;
    }
}
