#:project ../src/Casino.Content/Casino.Content.csproj

// Writes the module's built-in effect clips (Resources/SoundManager/Sounds) from the content
// synthesiser, so the committed WAV files can be made again byte for byte:
//   dotnet run tools/make-module-sounds.cs
using Casino.Content;

var folder = Path.GetFullPath(Path.Combine(AppContext.GetData("EntryPointFileDirectoryPath") as string ?? ".", "..", "src", "Casino.Module", "Resources", "SoundManager", "Sounds"));
Directory.CreateDirectory(folder);
(string Name, float[] Samples)[] clips =
[
    ("click", SoundSynth.Click()),
    ("chip_clack", SoundSynth.ChipClack()),
    ("card_swish", SoundSynth.CardSwish()),
    ("win_jingle", SoundSynth.WinJingle()),
    ("reel_spin", SoundSynth.ReelSpin()),

    // The slot gambles' sounds, played by name.
    ("cardFlipSound", SoundSynth.Click()),
    ("collectSound", SoundSynth.ChipClack()),
    ("LadderGamble", SoundSynth.MusicLoop()),
    ("LadderWin", SoundSynth.Chime(4)),
    ("ladderCelebSnd", SoundSynth.WinJingle()),
    ("LadderMystery", SoundSynth.Chime(1174.66f, 0.5f)),
    ("LadderLose", SoundSynth.Bust()),
];
foreach (var (name, samples) in clips)
{
    var path = Path.Combine(folder, name + ".wav");
    File.WriteAllBytes(path, WavWriter.Encode(samples, SoundSynth.SampleRate));
    Console.WriteLine(path + " (" + new FileInfo(path).Length + " bytes)");
}
