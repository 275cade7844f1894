namespace Casino.Utilities;

/// <summary>Placeholder until the host bridge lands.</summary>
internal static class ModuleInfo
{
}
