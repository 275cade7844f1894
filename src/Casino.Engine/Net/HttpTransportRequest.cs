namespace Casino.Engine;

/// <summary>What a transport sends: method, absolute address, checked header pairs and an optional body.</summary>
public sealed record HttpTransportRequest(
    string Method,
    Uri Url,
    IReadOnlyList<HttpHeader> Headers,
    byte[]? Body,
    string? ContentType);
