using System.Text.Json;
using Xiake.Desktop.Tests.Support;

namespace Xiake.Desktop.Tests.Look;

// The running game's dump, at the default window and a wide one, mid-battle against the local server.
public sealed class LayoutTests : IDisposable
{
    private readonly TempFolder _home = new("xiake-layout-");

    public void Dispose() => _home.Dispose();

    private sealed record Box(string Path, float Left, float Top, float Width, float Height)
    {
        public bool Overlaps(Box o) =>
            Left < o.Left + o.Width && o.Left < Left + Width && Top < o.Top + o.Height && o.Top < Top + Height;
    }

    // The figures, their names and their bars, and the experience bar.
    private static readonly string[] Figures =
    [
        "main/battle/actor", "main/battle/actor/picture", "main/battle/actor/name",
        "main/battle/enemy", "main/battle/enemy/picture", "main/battle/enemy/name",
        "main/character/exp",
    ];

    private static IEnumerable<JsonElement> Shown(JsonElement dump) =>
        dump.GetProperty("nodes").EnumerateArray().Where(n => n.GetProperty("shown").GetBoolean());

    private static Box BoxOf(JsonElement n) => new(n.GetProperty("path").GetString()!, n.GetProperty("left").GetSingle(),
        n.GetProperty("top").GetSingle(), n.GetProperty("width").GetSingle(), n.GetProperty("height").GetSingle());

    [Theory]
    [InlineData("{\"cmd\":\"dump\"}", 14f, 18f)]
    [InlineData("{\"cmd\":\"dump\",\"width\":1920,\"height\":1080}", 14f, 18f)]
    public void Mid_battle_no_figure_or_bar_overlaps_another_and_no_text_is_below_its_least_size(string ask, float body, float title)
    {
        using var game = DesktopProcess.Start(_home.Path, "--headless");
        // Log in and let a battle play, to a moment when neither figure runs at the other (an
        // attack's run-up brings the attacker up to its target).
        for (int i = 0; i < 400 && !PlayingAtRest(game.Ask("""{"cmd":"dump"}""")); i++) game.Ask("""{"cmd":"frames","n":5}""");
        var dump = game.Ask(ask);
        Assert.True(PlayingAtRest(dump), "no battle is playing: " + game.Stderr);

        var shown = Shown(dump).ToList();
        // The battle area's own controls and texts keep off the figures too.
        var others = shown.Where(n => n.GetProperty("path").GetString()!.Split('/') is ["main", "battle", var name]
            && name is not ("actor" or "enemy")).Select(BoxOf);
        var boxes = Figures.Select(p => BoxOf(shown.Single(n => n.GetProperty("path").GetString() == p))).Concat(others).ToList();
        var overlapping = boxes.SelectMany((a, i) => boxes.Skip(i + 1).Where(a.Overlaps).Select(b => a.Path + " / " + b.Path));
        Assert.True(!overlapping.Any(), string.Join("; ", overlapping) + " in " + string.Join("; ", boxes));

        var texts = shown.Where(n => n.GetProperty("kind").GetString() == "Text" && n.GetProperty("text").GetString() is { Length: > 0 });
        var small = texts.Where(n => n.GetProperty("fontPx").GetSingle() < (IsTitle(n) ? title : body))
            .Select(n => $"{n.GetProperty("path").GetString()} {n.GetProperty("fontPx").GetSingle()} px");
        Assert.Empty(small);
    }

    private static bool IsTitle(JsonElement n) => n.GetProperty("path").GetString()!.Split('/')[^1] is "heading" or "title";

    // The enemy carries a name once the first battle is laid out; figures at rest stand where the scene put them.
    private static bool PlayingAtRest(JsonElement dump)
    {
        if (dump.GetProperty("nodes").ValueKind != JsonValueKind.Array) return false;
        var shown = Shown(dump).ToDictionary(n => n.GetProperty("path").GetString()!);
        return shown.TryGetValue("main/battle/enemy/name", out var name) && name.GetProperty("text").GetString() is { Length: > 0 }
            && shown["main/battle/actor"].GetProperty("x").GetSingle() == ActorHome
            && shown["main/battle/enemy"].GetProperty("x").GetSingle() == EnemyHome;
    }

    private const float ActorHome = 90, EnemyHome = 630;
}
