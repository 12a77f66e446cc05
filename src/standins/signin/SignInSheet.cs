namespace Talvorn.Standins;

/// <summary>
/// Asks for a name, once: after a log-out it offers the identity held on this computer again, or a new one. It
/// answers the name of a new identity, an empty text to keep the held one, or null when the player closed it.
/// </summary>
internal static class SignInSheet
{
    public static void Ask(string? heldName, Action<string?> onAnswer)
    {
        Widget? sheet = null;
        void Answer(string? name)
        {
            sheet?.Destroy();
            onAnswer(name);
        }
        var problem = "";
        var told = Kit.Note(() => Localization.Get(problem)).Named("Name Problem").Hidden();
        var newIdentity = Kit.Column(
            Kit.Field(() => Localization.Get("Standins/NAME"), out var field, maxLength: IdentityRequest.MAX_NAME_LENGTH),
            told,
            Kit.PrimaryButton(() => Localization.Get("Standins/CONTINUE"), out var submit));
        var held = Kit.Column(
            Kit.PrimaryButton(() => string.Format(Localization.Get("Standins/FORMAT CONTINUE AS"), heldName), out var keep),
            Kit.SecondaryButton(() => Localization.Get("Standins/NEW IDENTITY"), out var another));
        sheet = Stage.Current.Root.Add(Kit.Sheet(() => Localization.Get("Standins/SIGN IN"), out var close,
            Kit.Note(() => Localization.Get("Standins/SIGN IN NOTE")), held, newIdentity).Named("Stand-in Sign-in"));
        held.Show(heldName is not null);
        newIdentity.Show(heldName is null);
        keep.SetListener(() => Answer(""));
        another.SetListener(() => (held.IsActive, newIdentity.IsActive) = (false, true));
        void Submit()
        {
            if (IdentityRequest.IsValidName(field.Text))
                Answer(field.Text.Trim());
            else
                Tell(field.Text.Trim().Length == 0 ? "Standins/NAME MISSING" : "Standins/NAME UNFIT");
        }
        // What was wrong with the name goes once the player types again.
        void Tell(string term) => told.Show((problem = term) != "");
        field.Changed += _ => Tell("");
        submit.SetListener(Submit);
        field.Submitted += _ => Submit();
        close.SetListener(() => Answer(null));
    }
}
