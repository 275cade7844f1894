using Casino.Engine;

namespace Casino.Content;

/// <summary>One bundle of the content build: its name, the game identifiers it serves and how it is made.</summary>
public sealed record BundleRecipe(string Name, IReadOnlyList<string> GameNames, Func<BundleWriter> Build);
