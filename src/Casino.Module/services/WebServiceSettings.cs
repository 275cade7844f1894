using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// Where the operator's web services are: the content-management service that serves label
/// texts, and the batch service with its access id. They are settings, read from the environment
/// (<see cref="CmsAddressVariable"/>, <see cref="BatchAddressVariable"/>,
/// <see cref="AccessIdVariable"/>) or set by the program; while unset nothing is fetched. The
/// access id is a credential: it is sent as a header and never logged.
/// </summary>
public static class WebServiceSettings
{
    public const string CmsAddressVariable = "CASINO_CMS_URL";
    public const string BatchAddressVariable = "CASINO_BATCH_URL";
    public const string AccessIdVariable = "CASINO_ACCESS_ID";

    static WebServiceSettings()
    {
        Runtime.Resetting += RestoreDefaults;
        RestoreDefaults();
    }

    /// <summary>Scheme and host of the content-management service (no trailing slash); null: unset.</summary>
    public static string? CmsAddress { get; set; }

    /// <summary>Address of the batch service, before "/V3/Batch.svc/"; null: unset.</summary>
    public static string? BatchAddress { get; set; }

    /// <summary>The batch service's access id; null: unset.</summary>
    public static string? AccessId { get; set; }

    private static void RestoreDefaults()
    {
        CmsAddress = Read(CmsAddressVariable)?.TrimEnd('/');
        BatchAddress = Read(BatchAddressVariable)?.TrimEnd('/');
        AccessId = Read(AccessIdVariable);
    }

    private static string? Read(string variable) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value ? value : null;
}
