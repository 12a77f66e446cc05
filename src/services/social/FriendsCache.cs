namespace Talvorn.Services;

/// <summary>A friend list that is served again, without asking, until it expires.</summary>
internal sealed class FriendsCache(TimeSpan lifetime)
{
    public SocialProfile[] Friends { get; private set; } = [];

    public DateTime ExpirationDateUtc { get; private set; } = DateTime.MinValue;

    public bool IsFresh => ExpirationDateUtc > DateTimePicker.UtcNow;

    public SocialProfile[] Replace(SocialProfile[] friends)
    {
        (Friends, ExpirationDateUtc) = (friends, DateTimePicker.UtcNow + lifetime);
        return friends;
    }
}
