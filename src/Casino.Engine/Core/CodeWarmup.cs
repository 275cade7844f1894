using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Casino.Engine;

/// <summary>
/// Compiles the program's own code on background threads at start, ahead of its first use. The
/// framework's code comes precompiled; ours would be compiled method by method as it is first
/// called, which makes the first game open of a process wait 40 to 60 ms on the compiler (the
/// host's request, the scene, the bundle's checks and the game's templates are all first calls).
/// Only compilation happens early: no method runs, and a method already compiled is left alone.
/// </summary>
/// <remarks>
/// Generic code is left to its first call (its instantiations are not known beforehand), and so is
/// the framework's code that ours instantiates over its own value types. The threads run below
/// normal priority, so the frame loop keeps its core.
/// </remarks>
public static class CodeWarmup
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Starts compiling every non-generic method and constructor of <paramref name="assemblies"/>
    /// (in their order) on up to <paramref name="threads"/> background threads (0: a few, by the
    /// machine's cores). The task ends when all are done; it never faults.
    /// </summary>
    public static Task Start(IReadOnlyList<Assembly> assemblies, int threads = 0)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var starter = new Thread(() => Run(assemblies, threads, done))
        {
            IsBackground = true,
            Name = "Code warm-up",
            Priority = ThreadPriority.BelowNormal,
        };
        starter.Start();
        return done.Task;
    }

    /// <summary>The methods and constructors of <paramref name="assemblies"/> that can be compiled before their first call.</summary>
    public static List<RuntimeMethodHandle> Compilable(IReadOnlyList<Assembly> assemblies)
    {
        var handles = new List<RuntimeMethodHandle>();
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException exception)
            {
                types = [.. exception.Types.Where(static t => t is not null)!];
            }

            foreach (var type in types)
            {
                if (type.ContainsGenericParameters || type.IsInterface)
                {
                    continue;
                }

                foreach (var method in type.GetMethods(Declared))
                {
                    if (HasBody(method) && !method.ContainsGenericParameters)
                    {
                        handles.Add(method.MethodHandle);
                    }
                }

                foreach (var constructor in type.GetConstructors(Declared))
                {
                    if (HasBody(constructor))
                    {
                        handles.Add(constructor.MethodHandle);
                    }
                }
            }
        }

        return handles;
    }

    private static bool HasBody(MethodBase method) =>
        !method.IsAbstract
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & MethodImplAttributes.CodeTypeMask) == MethodImplAttributes.IL
        && (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) == 0;

    private static void Run(IReadOnlyList<Assembly> assemblies, int threads, TaskCompletionSource done)
    {
        var watch = Stopwatch.StartNew();
        try
        {
            var handles = Compilable(assemblies);
            var count = threads > 0 ? threads : Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
            var next = new StrongBox<int>(-1);
            var workers = new Thread[count - 1];
            for (var i = 0; i < workers.Length; i++)
            {
                workers[i] = new Thread(() => Compile(handles, next))
                {
                    IsBackground = true,
                    Name = "Code warm-up " + (i + 2),
                    Priority = ThreadPriority.BelowNormal,
                };
                workers[i].Start();
            }

            Compile(handles, next);
            foreach (var worker in workers)
            {
                worker.Join();
            }

            Log.Debug("Code warm-up: " + handles.Count + " methods compiled ahead in " + watch.ElapsedMilliseconds + " ms on " + count + " threads");
        }
        catch (Exception exception)
        {
            // Warming is an optimisation: whatever goes wrong, the code is compiled at its first call.
            Log.Warning("Code warm-up stopped: " + exception.Message);
        }
        finally
        {
            done.TrySetResult();
        }
    }

    private static void Compile(List<RuntimeMethodHandle> handles, StrongBox<int> next)
    {
        for (var i = Interlocked.Increment(ref next.Value); i < handles.Count; i = Interlocked.Increment(ref next.Value))
        {
            try
            {
                RuntimeHelpers.PrepareMethod(handles[i]);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                // A method that cannot be compiled ahead (an unusual signature) waits for its first call.
            }
        }
    }
}
