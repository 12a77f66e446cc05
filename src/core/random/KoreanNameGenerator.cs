namespace Talvorn.Core;

/// <summary>Joke nicknames for computer players. They are for display only, so they need not be repeatable.</summary>
public sealed class KoreanNameGenerator : IRandomNameGenerator
{
    private static readonly IReadOnlyList<string> NICKNAMES =
    [
        "한장남았닭", "조커먹은하마", "패가망신", "카드값연체중", "섞다가밤샘", "내패는비밀", "뽑기의달인", "눈치백단",
        "손은눈보다느림", "포커페이스실패", "다이아수저", "하트도둑", "클로버농부", "삽질스페이드", "왕년에한가락", "여왕벌침",
        "잭팟은남의일", "에이스지망생", "방어는사치", "공격은취미", "역주행거북이", "점프하는두더지", "폭탄배달부", "카드부자",
        "빈손의철학자", "막판뒤집개", "어쩌다일등", "만년이등", "꼴찌의품격", "졌잘싸장인", "운칠기삼겹살", "치킨이닭",
        "그럴수박에", "고구마워요", "오늘도참외", "포도대장", "반하나안바나나", "귤까는고양이", "당근이쥐", "미안하다람쥐",
        "행복하개", "졸리다냥", "이겼소", "다잘돼지", "어서오리", "곰곰이생각중", "놀랐지렁이", "심심하마",
        "붕어빵꼬리파", "찍먹수호대", "라면물조절왕", "김밥꽁다리", "떡볶이국물도둑", "식후땡한판", "출근전한판", "퇴근요정",
        "월요병말기", "이불밖은위험", "알람끄기장인", "작심세판", "느림보번개", "딱 한 판만", "엄마 몰래 접속", "내 차례였어",
        "낼 게 없어요", "살살 해줘요", "조커 삽니다", "방금 건 연습", "옆집 고수", "패 좀 보여줘", "밥 먹고 올게", "져주는 중",
        "생각하는 감자", "승률3할타자", "A급허당", "배터리1퍼",

        // The regulars come up twice as often.
        "한장남았닭", "눈치백단", "어쩌다일등", "카드부자",
    ];

    public string GenerateRandomLastName() => NICKNAMES[Random.Shared.Next(NICKNAMES.Count)];
}
