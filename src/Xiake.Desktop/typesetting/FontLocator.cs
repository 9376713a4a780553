/*
 * Finds font files by trying fixed lists of paths in order, where the first file that exists wins.
 * For the Latin and Chinese fonts, fontconfig's fc-list is started only when no listed path
 * exists; the Kai font has no such second step. Each search returns null when it finds nothing,
 * and FontBook.ReadAll then goes on without that face.
 */
using System.Diagnostics;

namespace Xiake.Desktop.Typesetting;

/// <summary>
/// FaceIndex counts from 0 within a collection file and is 0 for a single font; FontCollection.Face
/// uses it to choose the face.
/// </summary>
public sealed record FontFile(string Path, int FaceIndex);

// Finds a Latin font and a font with Chinese characters on this machine: fontconfig first,
// then the usual folders of Linux, Windows and macOS.
public static class FontLocator
{
    public const string MissingCjkAdvice =
        "No font with Chinese characters was found. On Debian or Ubuntu: apt-get install fonts-noto-cjk; " +
        "elsewhere install Noto Sans CJK SC (or any font covering Chinese) and start again.";

    private static readonly string[] LatinCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    ];

    // Noto CJK collections list Japanese, Korean, then Simplified Chinese (face 2).
    private static readonly FontFile[] CjkCandidates =
    [
        new("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc", 2),
        new("/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc", 2),
        new("/usr/share/fonts/google-noto-cjk/NotoSansCJK-Regular.ttc", 2),
        new("/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf", 0),
        new("/usr/share/fonts/truetype/wqy/wqy-microhei.ttc", 0),
        new("/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc", 0),
        new(@"C:\Windows\Fonts\msyh.ttc", 0),
        new(@"C:\Windows\Fonts\simhei.ttf", 0),
        new("/System/Library/Fonts/PingFang.ttc", 0),
        new("/System/Library/Fonts/STHeiti Light.ttc", 0),
    ];

    // The Kai face of titles and buttons (Debian's fonts-lxgw-wenkai); none is fine, the body face serves.
    private static readonly FontFile[] KaiCandidates =
    [
        new("/usr/share/fonts/truetype/lxgw-wenkai/LXGWWenKai-Regular.ttf", 0),
        new("/usr/share/fonts/truetype/lxgw/LXGWWenKai-Regular.ttf", 0),
        new("/usr/share/fonts/lxgw-wenkai/LXGWWenKai-Regular.ttf", 0),
    ];

    /// <summary>
    /// Null is an ordinary result: FontBook.Create then builds the title system from the body faces
    /// alone.
    /// </summary>
    public static FontFile? FindKai() => KaiCandidates.FirstOrDefault(f => File.Exists(f.Path));

    public static FontFile? FindLatin()
    {
        var path = LatinCandidates.FirstOrDefault(File.Exists);
        if (path != null) return new FontFile(path, 0);
        return FromFontconfig(":lang=en:style=Regular", preferFamily: "Sans");
    }

    public static FontFile? FindCjk() =>
        CjkCandidates.FirstOrDefault(f => File.Exists(f.Path)) ?? FromFontconfig(":lang=zh-cn", preferFamily: "SC");

    private static FontFile? FromFontconfig(string pattern, string preferFamily)
    {
        try
        {
            // Asks for one line per face with exactly four fields: path, face index, first family
            // name and first style name. The code below reads them by position, so the format and
            // the indexes must change together.
            var info = new ProcessStartInfo("fc-list", ["-f", "%{file}|%{index}|%{family[0]}|%{style[0]}\n", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var process = Process.Start(info);
            if (process == null) return null;
            // Output is read to its end before waiting, since a child process blocks once a full
            // pipe is not drained. The five seconds therefore only cover the exit after its output
            // has closed.
            var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            process.WaitForExit(5000);
            // A line without exactly four parts is dropped, which includes one whose path or names
            // contain the separator.
            var faces = lines.Select(l => l.Split('|')).Where(p => p.Length == 4 && IsReadable(p[0])).ToList();
            // True sorts before false, so style counts first and family only breaks ties: a
            // Regular face of another family beats a Bold one of the preferred family. Remaining
            // ties keep fc-list's order.
            var best = faces.OrderByDescending(p => p[3].Contains("Regular") || p[3].Contains("Book"))
                .ThenByDescending(p => p[2].Contains(preferFamily))
                .FirstOrDefault();
            return best == null ? null : new FontFile(best[0], int.TryParse(best[1], out int index) ? index : 0);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // no fontconfig on this machine
        }
    }

    /// <summary>
    /// fc-list can also report bitmap and Type 1 fonts, so only TrueType and OpenType extensions
    /// pass.
    /// </summary>
    private static bool IsReadable(string path) =>
        File.Exists(path) && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)
            || path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase)
            || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
}
