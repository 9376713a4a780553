namespace Xiake.Testing;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
public sealed class TempFolder(string prefix = "xiake-test-") : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory(prefix).FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { /* a child process may still hold a file open for a moment */ }
    }
}
