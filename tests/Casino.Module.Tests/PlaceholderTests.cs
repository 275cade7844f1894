/*
 * Fails if the assembly that holds ModuleInfo cannot be loaded.
 */
namespace Casino.Module.Tests;

public class PlaceholderTests
{
    [Fact]
    public void Module_assembly_loads() => Assert.NotNull(typeof(Casino.Utilities.ModuleInfo).Assembly);
}
