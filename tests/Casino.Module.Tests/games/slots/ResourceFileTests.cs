/*
 * Opens the table with different game and state names and checks which auto spin counts come out
 * of the resource file. A name that could change the folder is refused before it is used, and each
 * failure ends in one logged error and an empty list. The second test swaps the shared resource
 * store for a temporary folder holding a bad file.
 */
using Casino.Engine;

namespace Casino.Module.Tests.games.slots;

/// <summary>The per-game resource file: its path is made only of single safe names, and a missing or bad file leaves the counts empty.</summary>
public sealed class ResourceFileTests : SlotTable
{
    [Theory]
    [InlineData("nyrastormhorn", "nj", false, new[] { 5, 10, 25, 50, 100 }, null)]
    [InlineData("nyrastormhorn", "nj", true, new int[0], "no resource file nyrastormhorn/JSONs/SlotGameData_nj")]
    [InlineData("nyrastormhorn", "x/../../nyrastormhornpa/JSONs/SlotGameData", true, new int[0], "is refused")]
    [InlineData("../nyrastormhorn", "nj", false, new int[0], "is refused")]
    [InlineData("", "nj", false, new int[0], "is refused")]
    public void The_file_is_read_only_from_safe_names(string identifier, string state, bool withStates, int[] counts, string? error)
    {
        // The state name joins the file name only when withStates is on, giving SlotGameData_nj.
        // The value with "../" in it would otherwise lead to another game's folder.
        Open(identifier, "{\"state_name\":\"" + state + "\",\"positionalParamters\":[20]}", g => g.AutoSpinResponseWithStates = withStates);
        Assert.Equal(counts, Information.SlotGameDataParams.autoSpinParamters);
        if (error is null)
        {
            Assert.Empty(Errors);
        }
        else
        {
            Assert.Single(Errors, e => e.Text.Contains(error, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_malformed_file_is_logged_and_leaves_the_counts_empty()
    {
        var folder = System.IO.Path.Combine(Folder, "res");
        Directory.CreateDirectory(System.IO.Path.Combine(folder, "nyrastormhorn", "JSONs"));
        // Valid JSON whose root is an array, so it gets past the parser and fails the check for an
        // object.
        File.WriteAllText(System.IO.Path.Combine(folder, "nyrastormhorn", "JSONs", "SlotGameData.json"), "[1,2]");
        // The store is static, so it is put back in the finally block. Otherwise later tests would
        // read from this folder.
        var previous = Resources.Store;
        Resources.Store = new ResourceStore(new FolderResourceProvider(folder));
        try
        {
            Open();
        }
        finally
        {
            Resources.Store = previous;
        }

        Assert.Empty(Information.SlotGameDataParams.autoSpinParamters!);
        Assert.Single(Errors, e => e.Text.Contains("is not a JSON object", StringComparison.Ordinal));
    }
}
