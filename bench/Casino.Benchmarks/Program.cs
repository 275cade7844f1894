/*
 * Lets the command line choose which of this assembly's benchmarks to run.
 */
using BenchmarkDotNet.Running;

namespace Casino.Benchmarks;

public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
