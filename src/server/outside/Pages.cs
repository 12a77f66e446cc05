/*
 * Wraps a body in the shared layout and sends it as UTF-8 HTML; the language and title are escaped
 * here but the body is not, so callers pass its texts through Html first.
 */
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Talvorn.Server;

/// <summary>The server's own web pages: one look, no scripts, and every text from outside escaped.</summary>
internal static class Pages
{
    public static Task Send(HttpContext context, int status, string language, string title, string body)
    {
        context.Response.StatusCode = status;
        // Whatever is not named here is blocked: scripts, fonts and pictures from another origin
        // do not load unless a directive is added.
        context.Response.Headers.ContentSecurityPolicy = "default-src 'none'; img-src 'self'; style-src 'unsafe-inline'";
        context.Response.Headers.XFrameOptions = "DENY";
        return context.Send("text/html; charset=utf-8", Encoding.UTF8.GetBytes($"""
            <!doctype html>
            <html lang="{Html(language)}"><head><meta charset="utf-8">
            <meta name="viewport" content="width=device-width, initial-scale=1"><title>{Html(title)}</title>
            <style>body{"{"}font:18px/1.5 sans-serif;max-width:40em;margin:2em auto;padding:0 1em;background:#1D2F57;color:#FFF9EE{"}"}
            h1,h2{"{"}color:#FFC531{"}"} a{"{"}color:#FFC531{"}"} img{"{"}max-width:100%{"}"}
            figure{"{"}margin:2em 0;border-top:1px solid #FFC531{"}"}</style></head>
            <body><h1>{Html(title)}</h1>{body}</body></html>
            """));
    }

    /// <summary>
    /// Quotes are escaped too, so the result also fits inside a quoted attribute.
    /// </summary>
    public static string Html(string text) => WebUtility.HtmlEncode(text);
}
