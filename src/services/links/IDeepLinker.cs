namespace Talvorn.Services;

/// <summary>Where invitations from links would enter the app, and how one would be shared.</summary>
public interface IDeepLinker
{
    void Initialize();

    /// <summary>The invitation queue is open; whatever arrives goes in under the queue's own lock.</summary>
    void StartEnqueue(Queue<Invitation> queue);

    void FinishEnqueue();

    void ShareInvitaionLink(Invitation invitaion, Action<string> callback);
}

/// <summary>The app takes no links: nothing is shared and the callback never runs.</summary>
public sealed class NullDeelLinker : IDeepLinker
{
    public void Initialize() { }

    public void StartEnqueue(Queue<Invitation> queue) { }

    public void FinishEnqueue() { }

    public void ShareInvitaionLink(Invitation invitaion, Action<string> callback) { }
}
