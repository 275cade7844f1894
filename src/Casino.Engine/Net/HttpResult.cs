namespace Casino.Engine;

/// <summary>Where a request stands, or how it ended.</summary>
public enum HttpResult
{
    /// <summary>Not sent yet, or the transfer is running.</summary>
    InProgress,

    /// <summary>A 2xx answer whose body arrived in full.</summary>
    Success,

    /// <summary>No answer: bad address, refused or dropped connection, a body cut short, a time-out.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status (not 2xx).</summary>
    ProtocolError,

    /// <summary>The answer arrived but could not be kept or used (disk full, not a bundle).</summary>
    DataError,

    /// <summary>Stopped by <see cref="HttpRequest.Abort"/>.</summary>
    Cancelled,
}
