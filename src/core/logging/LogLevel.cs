/*
 * Orders the levels by severity, with Off above them all.
 */
namespace Talvorn.Core;

public enum LogLevel
{
    Trace = 0,
    Debug = 1,
    Info = 2,
    Warn = 3,
    Error = 4,
    Exception = 5,
    Off = 6,
}
