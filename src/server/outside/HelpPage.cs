/*
 * Builds one help page from two fixed tables of text and serves it at the path that Map is given.
 * Section turns each table into an HTML section, and Pages.Send puts both into the shared layout.
 * Both languages are in every answer; the query changes only their order and the language that the
 * page declares. Nothing here reads the games' rules, so a change to a rule has to be carried into
 * both tables by hand.
 */
using Microsoft.AspNetCore.Builder;

namespace Talvorn.Server;

/// <summary>How the two games are played, in English and in Korean, on one page; "?lang=ko" puts Korean first.</summary>
internal static class HelpPage
{
    public const string TITLE = "How to play · 게임 방법";

    /// <summary>
    /// Each entry is a heading and its paragraphs, in the order in which they are shown. The text
    /// is plain: Section escapes it, so markup written here would appear on the page as characters.
    /// </summary>
    private static readonly (string Heading, string[] Lines)[] ENGLISH =
    [
        ("Crazy", [
            "Crazy is a shedding game for 2 to 4 players. With two players each gets 7 cards, with three or four each gets 5.",
            "On your turn lay a card of the same suit or the same number as the top card of the discard pile, or draw. A wild card matches any card. The first player whose hand is empty wins; the others are ranked after.",
            "Attack cards make the next player draw their points: an ace 3, a two 2, an attacking joker 5. The attacked player may pass the attack on with an attack card of the same points, or of the same suit and at least as many points, or a joker or wild card; the points add up. A draw ends the attack.",
            "A suit changer lets you name the next suit. A jack skips the next player, a queen turns the direction round, and after a king you lay one more card.",
        ]),
        ("Official rule sets", [
            "Crazy Eights: one deck, no jokers. Eights are wild and change the suit. After drawing you keep your turn until you can lay a card.",
            "DROVASK: two decks with jokers. Aces and twos attack, sevens change the suit, jacks skip, queens reverse, kings play again, and jokers attack for 5. A player who holds 20 cards or more after drawing is out.",
            "DROVASK CLASSIC: the same with one deck; when the draw pile runs out it is refilled from the discard pile.",
            "The rule maker lets you switch these house rules on and off and save your own rule sets.",
        ]),
        ("Catch", [
            "Catch is a reaction game for 2 to 4 players. The whole deck is dealt face down, one pile each. In turn each player flips the top card of their pile onto their own face-up pile.",
            "Anyone may call a catch at any moment. It is right when the top face-up cards of one suit add up to a multiple of 5 (or, with the 3-6-9 rule, to a number ending in 3, 6 or 9). A right catch wins all face-up cards, which go under the catcher's pile; a wrong catch costs the catcher one card for each other player still in.",
            "A player whose face-down pile runs out is out. The last player left wins.",
        ]),
    ];

    /// <summary>
    /// Holds the same parts and paragraphs as ENGLISH in the same order. Nothing compares the two,
    /// so a paragraph added to one alone leaves the languages telling different things without any
    /// error.
    /// </summary>
    private static readonly (string Heading, string[] Lines)[] KOREAN =
    [
        ("크레이지", [
            "크레이지는 2명에서 4명이 손패를 먼저 털어 내는 게임입니다. 2명이면 7장씩, 3명이나 4명이면 5장씩 받습니다.",
            "자기 차례에는 버린 카드 더미 맨 위의 카드와 무늬나 숫자가 같은 카드를 내거나 카드를 뽑습니다. 와일드 카드는 어떤 카드에도 낼 수 있습니다. 손패를 가장 먼저 다 낸 사람이 이기고, 나머지는 그 뒤로 순위가 매겨집니다.",
            "공격 카드는 다음 사람에게 그 점수만큼 카드를 뽑게 합니다. 에이스는 3, 2는 2, 공격 조커는 5입니다. 공격받은 사람은 점수가 같은 공격 카드, 무늬가 같고 점수가 같거나 높은 공격 카드, 조커나 와일드 카드로 공격을 넘길 수 있고, 점수는 쌓입니다. 카드를 뽑으면 공격이 끝납니다.",
            "무늬 변경 카드를 내면 다음 무늬를 정합니다. J는 다음 사람을 건너뛰고, Q는 방향을 바꾸며, K를 내면 카드를 한 장 더 냅니다.",
        ]),
        ("공식 규칙", [
            "크레이지 에이트: 카드 한 벌, 조커 없음. 8은 와일드이고 무늬를 바꿉니다. 카드를 뽑은 뒤에도 낼 수 있을 때까지 차례가 이어집니다.",
            "DROVASK: 조커를 넣은 카드 두 벌. 에이스와 2는 공격, 7은 무늬 변경, J는 건너뛰기, Q는 방향 바꾸기, K는 한 장 더 내기, 조커는 5점 공격입니다. 카드를 뽑은 뒤 손패가 20장 이상이면 탈락합니다.",
            "DROVASK CLASSIC: 같은 규칙에 카드 한 벌이며, 뽑을 카드가 떨어지면 버린 카드로 다시 채웁니다.",
            "규칙 만들기에서 이 규칙들을 켜고 끄며 나만의 규칙을 저장할 수 있습니다.",
        ]),
        ("캐치", [
            "캐치는 2명에서 4명이 하는 순발력 게임입니다. 카드를 모두 뒷면으로 한 더미씩 나누어 주고, 차례대로 자기 더미 맨 위 카드를 앞면으로 뒤집어 자기 앞에 놓습니다.",
            "누구든 언제라도 캐치를 외칠 수 있습니다. 앞면 맨 위 카드들 가운데 한 무늬의 합이 5의 배수(3-6-9 규칙이면 끝자리가 3, 6, 9인 수)이면 성공입니다. 성공하면 앞면 카드를 모두 가져와 자기 더미 밑에 넣고, 실패하면 아직 남은 다른 사람마다 한 장씩 내줍니다.",
            "뒷면 더미가 떨어진 사람은 탈락하고, 마지막까지 남은 사람이 이깁니다.",
        ]),
    ];

    /// <summary>
    /// Can be called for more than one path; OutsideRoutes maps the same page at the help path and
    /// at the root.
    /// </summary>
    public static void Map(WebApplication app, string path) =>
        app.MapGet(path, context =>
        {
            // Only the single exact value "ko" counts; "KO", a repeated "lang" or none at all puts
            // English first.
            bool korean = context.Request.Query["lang"] == "ko";
            var (first, second) = korean ? (Section("ko", KOREAN), Section("en", ENGLISH)) : (Section("en", ENGLISH), Section("ko", KOREAN));
            // The two links stay in this order whichever section is first, and they point at the
            // ids that Section writes. The body is passed as finished markup, because Pages.Send
            // escapes the title but not the body.
            return Pages.Send(context, 200, korean ? "ko" : "en", TITLE,
                $"""<p><a href="#en">English</a> · <a href="#ko">한국어</a></p>{first}{second}""");
        });

    /// <summary>
    /// The language code becomes both the link target and the lang attribute, which marks the
    /// section that differs from the page's own language. It is not escaped, so it must stay a
    /// plain code such as "en".
    /// </summary>
    private static string Section(string language, (string Heading, string[] Lines)[] parts) =>
        $"""<section id="{language}" lang="{language}">{string.Concat(parts.Select(part =>
            $"<h2>{Pages.Html(part.Heading)}</h2>{string.Concat(part.Lines.Select(line => $"<p>{Pages.Html(line)}</p>"))}"))}</section>""";
}
