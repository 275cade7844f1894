using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// Watches whether the probe page can be reached: from the moment its object is created a
/// background thread fetches the page every 15 seconds and records in a flag whether the answer
/// looked like it, announcing each change through <see cref="OnInternetReachabilityChanged"/>.
/// Nothing in the module reads the result and the host is never told. The thread stops when the
/// object goes (at the latest when the program ends); with no probe address set it never starts.
/// </summary>
/// <remarks>
/// The flag is shared with the probe thread (a volatile boolean). Subscribers of the event run on
/// the probe thread and must not touch scene objects; post to the loop instead.
/// </remarks>
public sealed class InternetValidator : Component
{
    /// <summary>Name of the object that carries the validator.</summary>
    public const string ObjectName = "Internet";

    /// <summary>Time-out of each background probe.</summary>
    public static readonly TimeSpan ProbeTimeout = TimeSpan.FromMilliseconds(15000);

    /// <summary>Pause between background probes.</summary>
    public static readonly TimeSpan ProbeInterval = TimeSpan.FromMilliseconds(15000);

    private static InternetValidator? instance;

    /// <summary>The last probe's result.</summary>
    public volatile bool isInternetAvailable = true;

    private readonly object _gate = new();
    private CancellationTokenSource _stop = new();
    private volatile bool _run;
    private int _threads;

    static InternetValidator()
    {
        Runtime.Resetting += static () =>
        {
            instance = null;
            OnInternetReachabilityChanged = null;
        };
    }

    /// <summary>Raised on the probe thread with the new result when it changes.</summary>
    public static event Action<bool>? OnInternetReachabilityChanged;

    /// <summary>The validator of the object named "Internet", or null.</summary>
    public static InternetValidator? Instance
    {
        get
        {
            if (instance == null)
            {
                instance = SceneObject.Find(ObjectName)?.GetComponent<InternetValidator>();
            }

            return instance;
        }
    }

    /// <summary>Probe threads started and still running.</summary>
    public int RunningThreads => Volatile.Read(ref _threads);

    /// <summary>
    /// The probe threads keep running while true; each setting to true starts one more thread
    /// (none while no probe address is set). False stops them at their next wake-up, at once.
    /// </summary>
    public bool runInternetCheckingThread
    {
        get => _run;
        set
        {
            lock (_gate)
            {
                _run = value;
                if (!value)
                {
                    _stop.Cancel();
                    _stop = new CancellationTokenSource();
                    return;
                }

                var address = Utilities.GetUrlForInternetValidation();
                if (address.Length == 0)
                {
                    Log.Info("InternetValidator: no probe address is set (" + Utilities.ProbeAddressVariable + "); connectivity is not checked");
                    return;
                }

                var stop = _stop.Token;
                var thread = new Thread(() => ProbeLoop(address, stop))
                {
                    IsBackground = true,
                    Name = "Connectivity probe",
                };
                Interlocked.Increment(ref _threads);
                thread.Start();
            }
        }
    }

    /// <summary>
    /// True while the flag is; otherwise probes synchronously (blocking up to 9 seconds, never call
    /// it on the frame loop) and returns the flag afterwards. Setting it writes the flag.
    /// </summary>
    public bool IsInternetAvailable
    {
        get
        {
            if (isInternetAvailable)
            {
                return true;
            }

            Utilities.CheckInternetConnectivity();
            return isInternetAvailable;
        }

        set => isInternetAvailable = value;
    }

    /// <summary>
    /// One background probe of <paramref name="address"/>: the flag takes the result, and a change
    /// is announced (on the calling thread). Returns the result.
    /// </summary>
    internal bool ProbeOnce(string address, TimeSpan timeout)
    {
        var reached = Utilities.LooksReached(Utilities.GetHtmlFromUri(address, timeout));
        if (reached != isInternetAvailable)
        {
            isInternetAvailable = reached;
            Log.Info("InternetValidator: the probe page is " + (reached ? "reachable again" : "not reachable"));
            Subscribers.Raise(OnInternetReachabilityChanged, "InternetValidator: reachability", handler => handler(reached));
        }

        return reached;
    }

    protected override void Awake()
    {
        SceneObject.DontDestroyOnLoad(Owner);
        if (Instance is { } validator)
        {
            validator.runInternetCheckingThread = true;
        }
    }

    protected override void OnDestroy() => runInternetCheckingThread = false;

    private void ProbeLoop(string address, CancellationToken stop)
    {
        try
        {
            while (_run && !stop.IsCancellationRequested)
            {
                ProbeOnce(address, ProbeTimeout);
                if (stop.WaitHandle.WaitOne(ProbeInterval))
                {
                    break;
                }
            }
        }
        catch (Exception exception)
        {
            Log.Exception("InternetValidator: the probe thread failed", exception);
        }
        finally
        {
            Interlocked.Decrement(ref _threads);
        }
    }
}
