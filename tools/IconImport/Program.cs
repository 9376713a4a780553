using IconImport;

// Renders every picture the game names from the game-icons set into assets/, with the credits.
// Usage: IconImport PACKAGE_FOLDER REPOSITORY_ROOT (tools/IconImport/import.sh fetches the package).
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: IconImport PACKAGE_FOLDER REPOSITORY_ROOT");
    return 2;
}
string package = args[0], root = args[1];
string assets = Path.Combine(root, "assets");
var icons = IconSet.Load(package);
var mapping = Mapping.Load(Path.Combine(assets, "pictures.tsv"));
int written = 0;
foreach (var entry in mapping)
{
    var body = icons.Body(entry.Icon) ?? throw new InvalidOperationException($"{entry.Picture}: no icon '{entry.Icon}' in the set");
    string target = Path.Combine(assets, entry.Picture + ".png");
    Directory.CreateDirectory(Path.GetDirectoryName(target)!);
    File.WriteAllBytes(target, Renderer.Png(body, icons.Width, icons.Height, Tints.Of(entry)));
    written++;
}
File.WriteAllText(Path.Combine(assets, "CREDITS.md"), icons.Credits(mapping.Select(e => e.Icon).Distinct().Count()));
Console.WriteLine($"{written} pictures written to {assets}");
return 0;
