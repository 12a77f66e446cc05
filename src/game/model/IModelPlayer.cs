namespace Talvorn.Game;

/// <summary>One seat of a model.</summary>
public interface IModelPlayer
{
    Guid GetUserId();

    /// <summary>The seat's place in the order of play, fixed when the match starts.</summary>
    int Index { get; }
}
