namespace Talvorn.Screens.Charger;

/// <summary>The platform's own dialog that invites friends who do not play yet.</summary>
public interface IFacebookInvitations
{
    /// <summary>Tells whether the dialog succeeded, and the social ids of the friends invited.</summary>
    void AppRequest(Action<bool, long[]> onCompleted);
}
