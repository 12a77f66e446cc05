/*
 * Sorts the status codes that a Bundle carries by three tests, which look at the number and not at
 * the name. The groups overlap: the two timeouts, -1003 and -1004, are both network errors and
 * critical, HTTP_ERROR is a network error only, and a negative code in neither list, such as
 * NO_DATA, is just an error. A new constant joins the network or critical group only when it is
 * added to that method's list, whatever its prefix.
 */
namespace Talvorn.Core;

/// <summary>The named status codes. Zero and above mean success, anything below is a failure.</summary>
public static class ErrorCode
{
    /// <summary>
    /// Also the status a new Bundle starts with, so an envelope whose status nobody set counts as a
    /// success.
    /// </summary>
    public const int OK = 0;
    public const int ERROR = -1;

    /// <summary>
    /// The compiler copies constants into the assemblies that use them, so a changed number takes
    /// effect there only after a rebuild.
    /// </summary>
    public const int CRITICAL_INVALID_AUTH = -2;
    public const int UNREGISTER_RESERVED_USER = -3;
    public const int UNREGISTERED_USER = -4;
    public const int ALREADY_REGISTERED = -5;
    public const int GHOST = -7;

    public const int HTTP_ERROR = -1001;
    /// <summary>
    /// In neither list below, so an aborted request does not count as a network failure worth
    /// trying again.
    /// </summary>
    public const int HTTP_ABORTED = -1002;
    public const int CRITICAL_HTTP_CONNECTION_TIMEOUT = -1003;
    public const int CRITICAL_HTTP_TIMEOUT = -1004;

    public const int HUB_ERROR = -1005;
    public const int CRITICAL_HUB_REQUEST_ERROR = -1006;
    public const int CRITICAL_HUB_RESPONSE_ERROR = -1007;

    public const int SOCIAL_ERROR = -1100;
    public const int NOT_KAKAOTALK_USER = -1200;

    public const int TABLE_NOT_EXISTS = -3001;
    public const int TABLE_IS_FULL = -3002;
    public const int MATCH_TRACE_NOT_EXISTS = -3004;

    public const int CRITICAL_UNAUTHORIZED_CONNECTION = -7001;
    public const int MATCH_NOT_AUTHORIZED = -7002;
    public const int MATCH_ALREADY_STARTED = -7003;
    public const int MATCH_INVALID_START_CONDITION = -7004;
    public const int MATCH_OLDER_SEQ = -7005;
    public const int MATCH_NEWER_SEQ = -7006;
    public const int INVALID_MATCH_ID = -7007;

    public const int PARTICIPANT_STATE_CHANGE_INVALID_CONDITION = -7010;
    public const int PARTICIPANT_STATE_CHANGE_OVER_MAX = -7011;
    public const int PARTICIPANT_NOT_ENOUGH_HEART = -7012;
    public const int PARTICIPANT_LAZY_PLAYER = -7013;

    public const int NO_PUSH_ID = -7101;
    public const int NO_PUSH_MESSAGE = -7102;

    public const int QUICK_MATCH_NO_OPPONENT = -7200;
    public const int QUICK_MATCH_ALREADY_SUCCEEDED = -7201;
    public const int QUICK_MATCH_CANCELLED = -7202;

    public const int DATA_ERROR = -9001;
    public const int DUPLICATE_DATA = -9002;
    public const int NO_DATA = -9003;
    public const int NOT_ENOUGHT_PAYMENT = -9004;
    public const int NOT_RENEWAL_DATE = -9005;

    public const int PRESENCE_ERROR = -11001;

    public const int DAILY_FREE_CHARGE_HEART_LIMIT = -12001;
    public const int DAILY_GIFT_ACCEPT_LIMIT = -12002;

    /// <summary>
    /// Looks at the sign alone, so a number without a name here, such as -5000, is a failure too.
    /// </summary>
    public static bool IsError(int code) => code < 0;

    /// <summary>Whether the request never had an answer: the network failed or it timed out, so trying again may work.</summary>
    public static bool IsNetworkError(int code) => code is HTTP_ERROR or CRITICAL_HTTP_CONNECTION_TIMEOUT or CRITICAL_HTTP_TIMEOUT;

    /// <summary>Whether the app cannot go on after this failure.</summary>
    public static bool IsCriticalError(int code) => code
        is CRITICAL_INVALID_AUTH
        or CRITICAL_HTTP_CONNECTION_TIMEOUT
        or CRITICAL_HTTP_TIMEOUT
        or CRITICAL_HUB_REQUEST_ERROR
        or CRITICAL_HUB_RESPONSE_ERROR
        or CRITICAL_UNAUTHORIZED_CONNECTION;
}
