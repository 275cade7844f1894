#:project ../src/Casino.Content/Casino.Content.csproj

// Writes the chip faces the module loads from its own resources (Resources/BlackJack/Chips), one
// per chip value named as the table looks it up (the value in units, "." written "_": 2.5 is
// "2_5"), and "ChipInsurance":
//   dotnet run tools/make-chip-faces.cs
using System.Globalization;
using Casino.Content;

var folder = Path.GetFullPath(Path.Combine(AppContext.GetData("EntryPointFileDirectoryPath") as string ?? ".", "..", "src", "Casino.Module", "Resources", "BlackJack", "Chips"));
Directory.CreateDirectory(folder);
foreach (var value in ChipFaceArt.Values)
{
    var name = (value / 100m).ToString("0.##", CultureInfo.InvariantCulture).Replace('.', '_');
    Write(name, ChipFaceArt.Face(value));
}

Write("ChipInsurance", ChipFaceArt.Insurance());

void Write(string name, byte[] png)
{
    var path = Path.Combine(folder, name + ".png");
    File.WriteAllBytes(path, png);
    Console.WriteLine(path + " (" + png.Length + " bytes)");
}
