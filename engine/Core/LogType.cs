/*
 * Severity of a log entry; Log captures no stack trace for Info.
 */
namespace Engine.Core;

public enum LogType
{
    Info,
    Warning,
    Error,
    Exception,
}
