namespace Engine.Net;

public enum WebRequestResult
{
    InProgress,
    Success,

    /// <summary>No answer: the address was refused, the connection failed or broke, or the time-out passed.</summary>
    ConnectionError,

    /// <summary>The server answered with an error code (400 and above).</summary>
    ProtocolError,

    Aborted,
}
