namespace Xiake.Desktop.Tests.Support;

public sealed class TempHome : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("xiake-desktop-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { /* a child may still hold its log open for a moment */ }
    }
}
