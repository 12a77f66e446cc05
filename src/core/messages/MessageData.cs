namespace Talvorn.Core;

/// <summary>A chat line: free text in <c>content</c>, or a quick-chat phrase with no content.</summary>
public sealed record MessageData(Guid senderId, MessageType messageType, string? content);
