using Talvorn.Net;

namespace Quillet2.Responses;

/// <summary>A thumbnail as fetched: the size asked for, and the picture at its own size.</summary>
public sealed record Thumbnail(int NominalWidth, int NominalHeight, IPicture Picture);
