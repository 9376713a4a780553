/*
 * Feeds protocol lines straight to an AutomationSession in the test process, without starting the
 * game. The constructor loads a hand-built scene, and Ask passes a line to Handle and reads the
 * answer back from the StringWriter. Handlers on some controls append to _events, so a test can
 * tell what a command really triggered, and in which order, apart from what its answer claims.
 */
using System.Text.Json;
using Xiake.Desktop.Automation;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Tests.Automation;

// The player's actions of the protocol on a scene holding one control of each kind.
public sealed class AutomationSessionTests : IDisposable
{
    private readonly TempFolder _folder = new("xiake-automation-");
    private readonly GamePlatform _platform;
    private readonly StringWriter _output = new();
    private readonly AutomationSession _session;
    private readonly List<string> _events = [];

    /// <summary>
    /// The scene must be registered before it can be loaded by name. The frame run at the end
    /// leaves its own answer in _output, ahead of those the tests ask for.
    /// </summary>
    public AutomationSessionTests()
    {
        _platform = GamePlatform.ForTests(_folder.File("settings.json"));
        _platform.Scenes.Register("gallery", BuildGallery);
        _platform.Scenes.Load("gallery");
        _session = new AutomationSession(_platform, _output);
        _session.Handle("""{"cmd":"frames","n":1}""");
    }

    public void Dispose() => _folder.Dispose();

    private Scene BuildGallery()
    {
        var scene = new Scene("gallery");
        var r = scene.Root;
        // The limit of 4 is what the typing test runs into with its five characters.
        var name = new InputField("name") { X = 0, Y = 0, Width = 400, Height = 80, CharacterLimit = 4 };
        name.EndEdit += t => _events.Add("end:" + t);
        var volume = new Slider("volume") { X = 0, Y = 100, Width = 400, Height = 40 };
        var auto = new Toggle("auto") { X = 0, Y = 200, Width = 60, Height = 60 };
        var crop = new Dropdown("crop") { X = 0, Y = 300, Width = 400, Height = 80 };
        crop.AddOptions(["小麦", "水稻"]);
        crop.ValueChanged += v => _events.Add("crop:" + v);
        // Two siblings share a name on purpose, so that their paths need an index to tell them
        // apart.
        var cell = new Button("cell") { X = 0, Y = 500, Width = 100, Height = 100 };
        var cell2 = new Button("cell") { X = 200, Y = 500, Width = 100, Height = 100 };
        cell.Clicked += () => _events.Add("cell0");
        cell2.Clicked += () => _events.Add("cell1");
        var covered = new Button("covered") { X = 0, Y = 700, Width = 100, Height = 100 };
        // Spans x 0 to 400 and y 650 to 950 and so hides the whole covered button, which lies at y
        // 700 to 800, but not the cells, which end at 600.
        var panel = new Image("panel") { X = 0, Y = 650, Width = 400, Height = 300 };
        var disabled = new Button("disabled") { X = 600, Y = 0, Width = 100, Height = 100, Interactive = false };
        // The order matters: panel is added after covered and therefore lies on top of it.
        foreach (var n in new Node[] { name, volume, auto, crop, cell, cell2, covered, panel, disabled }) r.Add(n);
        return scene;
    }

    /// <summary>
    /// The output keeps growing over the test, so only the last line answers this command. Clone
    /// gives an element that does not depend on the parsed document.
    /// </summary>
    private JsonElement Ask(string line)
    {
        _session.Handle(line);
        var lines = _output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return JsonDocument.Parse(lines[^1]).RootElement.Clone();
    }

    /// <summary>
    /// The null-forgiving mark fits paths the scene is known to contain; a mistyped path surfaces
    /// as a null reference in the test.
    /// </summary>
    private Node At(string path) => NodePaths.Resolve(_platform.Scenes.Current!.Root, path)!;

    [Fact]
    public void Type_sets_the_text_within_the_field_limit_and_ends_the_edit()
    {
        var answer = Ask("""{"cmd":"type","path":"name","text":"侠客行天下"}""");
        Assert.True(answer.GetProperty("ok").GetBoolean());
        // Five characters go in and four remain. EndEdit is raised once, with the shortened text,
        // and the field gives up its focus.
        Assert.Equal("侠客行天", answer.GetProperty("text").GetString());
        Assert.Equal(["end:侠客行天"], _events);
        Assert.False(((InputField)At("name")).IsFocused);
    }

    [Fact]
    public void Slide_toggle_and_choose_change_their_controls_as_the_player_would()
    {
        // 1.5 lies past the slider's end and is held at 1.
        Assert.Equal(1f, Ask("""{"cmd":"slide","path":"volume","value":1.5}""").GetProperty("value").GetSingle());
        Assert.True(Ask("""{"cmd":"toggle","path":"auto","on":true}""").GetProperty("ok").GetBoolean());
        // The command sets a state and does not flip it: a second "on" succeeds and leaves the
        // toggle on.
        Assert.True(Ask("""{"cmd":"toggle","path":"auto","on":true}""").GetProperty("ok").GetBoolean());
        Assert.True(((Toggle)At("auto")).IsOn);
        Assert.True(Ask("""{"cmd":"choose","path":"crop","index":1}""").GetProperty("ok").GetBoolean());
        // Choosing raises ValueChanged once, with the option's index. The slider and the toggle
        // have no handler in this scene, so they add nothing.
        Assert.Equal(["crop:1"], _events);

        var dump = Ask("""{"cmd":"dump"}""").GetProperty("nodes").EnumerateArray().ToList();
        Assert.Equal(1.0, dump.Single(n => n.GetProperty("path").GetString() == "volume").GetProperty("value").GetDouble());
        var crop = dump.Single(n => n.GetProperty("path").GetString() == "crop");
        Assert.Equal("水稻", crop.GetProperty("text").GetString());
    }

    [Fact]
    public void Elements_of_the_same_name_get_distinct_paths_and_each_is_reached()
    {
        var paths = Ask("""{"cmd":"dump"}""").GetProperty("nodes").EnumerateArray().Select(n => n.GetProperty("path").GetString()).ToList();
        Assert.Equal(paths.Count, paths.Distinct().Count());
        // The first of the two keeps the bare name, the second gets [1].
        Assert.Contains("cell[1]", paths);
        // Clicked in reverse order, so the recorded events show that each path reaches its own
        // button.
        Ask("""{"cmd":"click","path":"cell[1]"}""");
        Ask("""{"cmd":"click","path":"cell"}""");
        Assert.Equal(["cell1", "cell0"], _events);
    }

    /// <summary>
    /// The messages are compared in full here, so rewording one in the session means changing it
    /// here too.
    /// </summary>
    [Theory]
    [InlineData("""{"cmd":"click","path":"covered"}""", "'covered' is covered by 'panel'")]
    [InlineData("""{"cmd":"click","path":"disabled"}""", "'disabled' is not interactive")]
    [InlineData("""{"cmd":"choose","path":"crop","index":5}""", "no option 5 (the list has 2)")]
    [InlineData("""{"cmd":"slide","path":"volume"}""", "\"value\" must be a number")]
    [InlineData("""{"cmd":"toggle","path":"auto","on":"yes"}""", "\"on\" must be true or false")]
    [InlineData("""{"cmd":"toggle","path":"crop","on":true}""", "'crop' is a Dropdown, not a Toggle")]
    public void Unreachable_controls_and_bad_arguments_are_refused(string command, string error)
    {
        var answer = Ask(command);
        Assert.False(answer.GetProperty("ok").GetBoolean());
        Assert.Equal(error, answer.GetProperty("error").GetString());
        // A refused command must leave the controls alone: had the choice of option 5 gone through
        // to crop, its handler would have recorded it.
        Assert.Empty(_events);
    }

    [Fact]
    public void A_hidden_element_is_refused_and_its_dump_entry_says_so()
    {
        At("cell").SetShown(false);
        var answer = Ask("""{"cmd":"click","path":"cell"}""");
        Assert.Equal("'cell' is not shown", answer.GetProperty("error").GetString());
        var entry = Ask("""{"cmd":"dump"}""").GetProperty("nodes").EnumerateArray().First(n => n.GetProperty("path").GetString() == "cell");
        Assert.False(entry.GetProperty("shown").GetBoolean());
        // Hiding shows up as alpha 0 in its own field, while the colour is still reported opaque
        // white.
        Assert.Equal(0, entry.GetProperty("alpha").GetDouble());
        Assert.Equal("#FFFFFFFF", entry.GetProperty("color").GetString());
    }
}
