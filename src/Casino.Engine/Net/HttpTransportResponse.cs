namespace Casino.Engine;

/// <summary>What a transport got back, once the body has been read in full.</summary>
public sealed record HttpTransportResponse(int StatusCode, string ReasonPhrase, IReadOnlyList<HttpHeader> Headers);
