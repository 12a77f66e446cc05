namespace Talvorn.Standins;

/// <summary>
/// The platform's dialog of friends to invite, on this computer: a tick per person who does not play yet, and Send.
/// It answers the ids ticked, none when the player sent nobody, or null when the player closed it.
/// </summary>
internal static class InviteSheet
{
    public static void Ask(IReadOnlyList<FacebookFriend> people, Action<string[]?> onAnswer)
    {
        Widget? sheet = null;
        void Answer(string[]? chosen)
        {
            sheet?.Destroy();
            onAnswer(chosen);
        }
        var ticks = people.Select(person => (person.id, Tick: Kit.Checkbox(() => person.name ?? person.id, out _))).ToList();
        var list = Kit.Column(ticks.Select(tick => tick.Tick));
        var empty = Kit.Note(() => Localization.Get("Standins/NOBODY TO INVITE"));
        sheet = Stage.Current.Root.Add(Kit.Sheet(() => Localization.Get("Standins/INVITE FRIENDS"), out var close,
            Kit.Note(() => Localization.Get("Standins/INVITE NOTE")), list, empty,
            Kit.PrimaryButton(() => Localization.Get("Standins/SEND"), out var send)).Named("Stand-in App Request"));
        empty.Show(people.Count == 0);
        send.SetListener(() => Answer([.. ticks.Where(tick => tick.Tick.IsOn).Select(tick => tick.id)]));
        close.SetListener(() => Answer(null));
    }
}
