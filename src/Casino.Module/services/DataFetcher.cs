using System.Collections;
using System.Globalization;
using System.Text;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// Batch-request bodies and requests to the operator's web services with an access-id header.
/// Callers pass the addresses and the id from <see cref="WebServiceSettings"/>; the id travels
/// only as a header and is never logged. Failures reach the caller only through its error
/// callback; nothing is retried. The fetches are routines a caller runs on a component.
/// </summary>
public sealed class DataFetcher
{
    /// <summary>Path of the batch service below its address.</summary>
    public const string BatchPath = "/V3/Batch.svc/";

    /// <summary>A batch body with one GET of <paramref name="relativeUri"/>.</summary>
    public string GetJsonContent(string relativeUri) => GetJsonContent([relativeUri]);

    /// <summary>A batch body with one GET per object, each written as its text form.</summary>
    public string GetJsonContent(List<object?> relativeUris)
    {
        ArgumentNullException.ThrowIfNull(relativeUris);
        return GetJsonContent(relativeUris.Select(static u => Convert.ToString(u, CultureInfo.InvariantCulture)).ToArray());
    }

    /// <summary>A batch body with one GET per address, in order: {"Entries":[{"method":"GET","relativeUri":…},…]}.</summary>
    public string GetJsonContent(string?[] relativeUris)
    {
        ArgumentNullException.ThrowIfNull(relativeUris);
        var data = new Data();
        foreach (var uri in relativeUris)
        {
            data.Entries.Add(new Entry { method = "GET", relativeUri = uri });
        }

        return JsonRecord.ToJson(data);
    }

    /// <summary>POSTs a batch body (UTF-8 JSON) to the batch service at <paramref name="apiUrl"/>.</summary>
    public IEnumerator FetchData(string apiUrl, string accessId, string jsonContent, Action<string>? onDataFetched, Action<string>? onError)
    {
        var request = HttpRequest.Post(apiUrl + BatchPath, Encoding.UTF8.GetBytes(jsonContent ?? string.Empty), "application/json");
        request.SetRequestHeader("x-corvane-accessId", accessId ?? string.Empty);

        // The body's content type goes out as the "Content-Type" header; adding it again would send it twice.
        return Run(request, onDataFetched, onError);
    }

    /// <summary>GETs <paramref name="apiUrl"/> with the access-id header.</summary>
    public IEnumerator FetchData(string apiUrl, string accessId, Action<string>? onDataFetched, Action<string>? onError)
    {
        var request = HttpRequest.Get(apiUrl);
        request.SetRequestHeader("x-corvane-accessid", accessId ?? string.Empty);
        return Run(request, onDataFetched, onError);
    }

    private static IEnumerator Run(HttpRequest request, Action<string>? onDataFetched, Action<string>? onError)
    {
        request.Send();
        yield return request;
        if (!request.IsSuccess)
        {
            onError?.Invoke(request.Error);
            yield break;
        }

        onDataFetched?.Invoke(request.ResponseText);
    }
}
