/*
 * Serves the browser page that links an account to the app, and the endpoint where the app trades
 * the resulting code for a token. A GET shows the form, and its POST signs the user in or up
 * through CloudUsers and shows a fresh code. The app sends that code with its own credentials to
 * oauth2/token. Three Pace counters, made once in Map and shared by its requests, limit sign-ups
 * by address and wrong passwords by name and by address.
 */
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Talvorn.Server;

/// <summary>
/// The page on which a player lets the app reach their files: they sign in, or sign up unless the app asks the page
/// not to offer it, and are shown a code to copy into the app. The app then trades the code for a token.
/// </summary>
internal static class AuthorizePage
{
    public const string TITLE = "Link your theme backup";

    public const string TOO_MANY_GUESSES = "Too many wrong passwords were tried. Try again later.";
    public const string TOO_MANY_SIGN_UPS = "Too many accounts were made from this address. Try again later.";

    public static void Map(WebApplication app, CloudUsers users, CloudSettings settings, TimeProvider time)
    {
        Pace signUps = new(time, settings.SignUpsPerAddress), wrongByName = new(time, settings.WrongPasswordsPerName);
        var wrongByAddress = new Pace(time, settings.WrongPasswordsPerAddress);
        app.MapGet("oauth2/authorize", context =>
        {
            // The query is read only here. The form carries the app key and the sign-up choice
            // onward in hidden fields, and the POST reads them from there.
            var query = context.Request.Query;
            if (query["response_type"] != "code" || query["client_id"] != settings.AppKey)
                return Page(context, 400, "<p>This app is not known here.</p>");
            return Page(context, 200, Form(settings.AppKey, query["disable_signup"] == "true", ""));
        });

        app.MapPost("oauth2/authorize", async context =>
        {
            if (!context.Request.HasFormContentType)
            {
                await Page(context, 400, "<p>This is not a form of this page.</p>");
                return;
            }
            var form = await context.Request.ReadFormAsync(context.RequestAborted);
            string name = form["name"].ToString().Trim(), password = form["password"].ToString();
            // Where sign-up is turned off, a posted "signup" action is handled as a sign-in.
            bool noSignUp = form["disable_signup"] == "true", signUp = !noSignUp && form["action"] == "signup";
            if (form["client_id"] != settings.AppKey)
            {
                await Page(context, 400, "<p>This app is not known here.</p>");
                return;
            }
            // The name is measured after trimming, while the password is taken as typed. This
            // comes before the pacing, so a form that is filled in wrongly uses up no attempt.
            if (name.Length is 0 or > 64 || password.Length < 8)
            {
                await Page(context, 400, Form(settings.AppKey, noSignUp, "A name and a password of at least 8 characters are needed."));
                return;
            }
            // A sign-up is paced by address alone, a sign-in by name and address together. The
            // name is upper-cased so that "Ada" and "ADA" share one count.
            string address = Pace.AddressOf(context);
            (Pace, string)[] paced = signUp
                ? [(signUps, address)]
                : [(wrongByName, name.ToUpperInvariant()), (wrongByAddress, address)];
            if (!Pace.TakeAll(paced))
            {
                await Page(context, 429, Form(settings.AppKey, noSignUp, signUp ? TOO_MANY_SIGN_UPS : TOO_MANY_GUESSES));
                return;
            }
            // The attempt was counted before its outcome is known, and the check below corrects
            // that. There "is" binds tighter than "==", so the count is given back in two cases: a
            // sign-up that returned null (true == true) and a sign-in that returned a user (false
            // == false).
            long? user = signUp ? users.SignUp(name, password) : users.SignIn(name, password);
            // A sign-up counts only when it makes a user, a sign-in only when its password is wrong.
            if (signUp == user is null)
                Pace.GiveBackAll(paced);
            if (user is not { } id)
            {
                await Page(context, 403, Form(settings.AppKey, noSignUp, signUp ? "That name is taken." : "The name or the password is wrong."));
                return;
            }
            // The code is issued while this text is being built, so every path that ends in a
            // refusal has to return before this point.
            await Page(context, 200, $"""
                <p>Copy this code into the app. It works once, for {settings.CodeMinutes} minutes.</p>
                <p><code id="code">{Html(users.IssueCode(id))}</code></p>
                """);
        });

        app.MapPost("oauth2/token", async context =>
        {
            // A body that is not a form leaves this null, which the first branch answers in the
            // same JSON shape as the other errors.
            var form = context.Request.HasFormContentType ? await context.Request.ReadFormAsync(context.RequestAborted) : null;
            if (form is null)
                await Refuse(context, "invalid_request", "The request is not a form.");
            else if (form["grant_type"] != "authorization_code")
                await Refuse(context, "unsupported_grant_type", "Only codes are traded here.");
            else if (!users.IsApp(form["client_id"], form["client_secret"]))
                await Refuse(context, "invalid_client", "The app is not known here.");
            else if (users.Exchange(form["code"].ToString()) is not { } traded)
                await Refuse(context, "invalid_grant", "The code is wrong, spent or out of date.");
            else
            {
                // A dictionary spells out the exact names of the answer's fields. The user's id is
                // prefixed, so user 7 becomes "account:7".
                await context.SendJson(new Dictionary<string, string>
                {
                    ["access_token"] = traded.Token,
                    ["token_type"] = "bearer",
                    ["account_id"] = $"account:{traded.User}",
                });
            }
        });
    }

    /// <summary>
    /// Each refusal of the token endpoint is a 400, wrong app credentials included; the app tells
    /// them apart by the error field.
    /// </summary>
    private static Task Refuse(HttpContext context, string error, string description)
    {
        context.Response.StatusCode = StatusCodes.Status400BadRequest;
        return context.SendJson(new Dictionary<string, string> { ["error"] = error, ["error_description"] = description });
    }

    /// <summary>
    /// The form names no action, so the browser posts it back to the address it was shown at. The
    /// sign-in button comes first because pressing Enter submits with the first button. An empty
    /// problem leaves its paragraph out.
    /// </summary>
    private static string Form(string appKey, bool noSignUp, string problem) => $"""
        {(problem.Length > 0 ? $"<p class=\"problem\">{Html(problem)}</p>" : "")}
        <form method="post">
          <input type="hidden" name="client_id" value="{Html(appKey)}">
          <input type="hidden" name="disable_signup" value="{(noSignUp ? "true" : "false")}">
          <label>Name <input name="name" autocomplete="username" required></label>
          <label>Password <input name="password" type="password" autocomplete="current-password" minlength="8" required></label>
          <button name="action" value="signin">Sign in and allow</button>
          {(noSignUp ? "" : "<button name=\"action\" value=\"signup\">Create an account and allow</button>")}
        </form>
        """;

    /// <summary>
    /// The body goes in as it is, so callers must pass any outside text through Html first. The
    /// policy blocks scripts, images and outside styles, and lets forms post only to this server;
    /// anything of that kind added to the page needs the policy changed too. The odd brace pieces
    /// in the style put literal braces into an interpolated string.
    /// </summary>
    private static Task Page(HttpContext context, int status, string body)
    {
        context.Response.StatusCode = status;
        context.Response.Headers.ContentSecurityPolicy = "default-src 'none'; style-src 'unsafe-inline'; form-action 'self'";
        context.Response.Headers.XFrameOptions = "DENY";
        return context.Send("text/html; charset=utf-8", Encoding.UTF8.GetBytes($"""
            <!doctype html>
            <html lang="en"><head><meta charset="utf-8"><title>{TITLE}</title>
            <style>body{"{"}font:18px sans-serif;max-width:28em;margin:3em auto;background:#1D2F57;color:#FFF9EE{"}"}
            label,button{"{"}display:block;margin:1em 0{"}"} code{"{"}font-size:22px;color:#FFC531{"}"}</style></head>
            <body><h1>{TITLE}</h1>{body}</body></html>
            """));
    }

    private static string Html(string text) => WebUtility.HtmlEncode(text);
}
