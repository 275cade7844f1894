using Casino.Engine;

namespace Casino.Utilities;

/// <summary>Raises an event one subscriber at a time, so that one that throws is logged and the others still run.</summary>
internal static class Subscribers
{
    /// <summary>
    /// Calls <paramref name="invoke"/> with each subscriber of <paramref name="handlers"/> in
    /// subscription order; a failure is logged as "<paramref name="what"/> subscriber Type.Method
    /// failed" followed by <paramref name="detail"/>.
    /// </summary>
    public static void Raise<T>(T? handlers, string what, Action<T> invoke, string detail = "")
        where T : Delegate
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                invoke(handler);
            }
            catch (Exception exception)
            {
                LogFailure(what, handler, detail, exception);
            }
        }
    }

    /// <summary>Logs a subscriber's failure as <see cref="Raise"/> does.</summary>
    public static void LogFailure(string what, Delegate handler, string detail, Exception exception) =>
        Log.Exception(what + " subscriber " + handler.Method.DeclaringType?.Name + "." + handler.Method.Name + " failed" + detail, exception);
}
